namespace Game.Core;

/// <summary>Numeric game constants.</summary>
public static class GameConfig
{
    public const float I2F_FACTOR = 0.01f;
    public const int HTTPERROR = 400;
    public const int HTTPRIGHT = 200;
    public const float PIXCELSPERUNIT = 100.0f;
    public const float TEXADAPTPIXCEL_W = 1080.0f;
    public const float TEXADAPTPIXCEL_H = 1920.0f;
    public const int SQUARE_lENGTH = 5;
    public const int INIT_STARTINDEX = 12;
    public const string ExitSpineId = "25000";
    public const int DragonBoat_Reward = 74003;
}
