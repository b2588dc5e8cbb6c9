namespace Game.Core;

/// <summary>The few process-wide values that login, the day change and screen fitting share.</summary>
public static class GlobalGameData
{
    static GlobalGameData() => StateRegistry.Register(static () =>
    {
        ResetSingleton = false;
        PlayerCode = null;
        LoginInit = false;
        PackageDays = 0;
        ResetData = false;
        StandardH = GameConfig.TEXADAPTPIXCEL_H;
        StandardW = GameConfig.TEXADAPTPIXCEL_W;
        CameraFactor = 0;
    });

    /// <summary>Lets a destroyed scene-object manager be found or made again; nothing in the game sets it.</summary>
    public static bool ResetSingleton;

    /// <summary>The host login code or the device id; until it is set only the version request goes out.</summary>
    public static string? PlayerCode;

    public static bool LoginInit;

    public static int PackageDays;

    /// <summary>True once the day change has been announced; cleared by the next version reply.</summary>
    public static bool ResetData;

    public static float StandardH = GameConfig.TEXADAPTPIXCEL_H;

    public static float StandardW = GameConfig.TEXADAPTPIXCEL_W;

    public static float CameraFactor;
}
