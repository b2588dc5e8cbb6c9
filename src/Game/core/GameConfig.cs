using Wire;

namespace Game.Core;

/// <summary>Numeric game constants.</summary>
public static class GameConfig
{
    public const float I2F_FACTOR = 0.01f;
    // The server shares the envelope codes through the wire, so they are defined there once.
    public const int HTTPERROR = ReplyCodes.Error;
    public const int HTTPRIGHT = ReplyCodes.Success;
    public const float PIXCELSPERUNIT = 100.0f;
    public const float TEXADAPTPIXCEL_W = 1080.0f;
    public const float TEXADAPTPIXCEL_H = 1920.0f;
    public const int SQUARE_lENGTH = 5;
    public const int INIT_STARTINDEX = 12;
    public const string ExitSpineId = "25000";
    public const int DragonBoat_Reward = 74003;
}
