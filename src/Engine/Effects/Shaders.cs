using System.Numerics;
using Engine.UI;

namespace Engine.Effects;

/// <summary>
/// The engine's shaders and their parameters. The backend builds each from GLSL; these names and the
/// parameter names are what materials set.
/// </summary>
public static class Shaders
{
    /// <summary>
    /// A ring that ripples out from "_startPos" (uv; (0, 0) means the screen's centre) at distance
    /// "_curWaveDis" (in screen heights), "_waveWidth" wide; "_distanceFactor" and "_timeFactor" shape the
    /// ripples, "_totalFactor" their strength. Starts far off screen, so it copies plainly until a wave starts.
    /// </summary>
    public const string WaterWave = "Game/WaterWave";

    /// <summary>The picture towards grey by "_Gray" (0 none, 1 all) and towards black by "_Black" (1 none, 0 black).</summary>
    public const string ScreenGray = "Game/ScreenGray";

    /// <summary>
    /// The tutorial mask: darkens with the image's colour everywhere but a hole at "_Center" (canvas units
    /// from the screen's centre, y up): a circle of "_Radius" when "_toggle" is 1, else a "_RectW" × "_RectH"
    /// rectangle; the edge softens over "_BlurRate" units.
    /// </summary>
    public const string GuideMask = "Game/GuideMask";

    /// <summary>
    /// Images in grey (a locked or unavailable control); the UI's own grey material. Labels and solid
    /// fills grey their colour instead (<see cref="UiMaterials.ToGrey"/>).
    /// </summary>
    public const string UIGray = UiMaterials.GreyShader;

    internal static void RegisterBuiltIns()
    {
        ShaderLibrary.Register(
            WaterWave,
            new Dictionary<string, float>
            {
                ["_distanceFactor"] = 60f,
                ["_timeFactor"] = -30f,
                ["_totalFactor"] = 1f,
                ["_waveWidth"] = 0.3f,
                ["_curWaveDis"] = 10f,
            },
            new Dictionary<string, Vector4> { ["_startPos"] = new(0.5f, 0.5f, 0f, 0f) });
        ShaderLibrary.Register(ScreenGray, new Dictionary<string, float> { ["_Gray"] = 0f, ["_Black"] = 1f });
        ShaderLibrary.Register(
            GuideMask,
            new Dictionary<string, float> { ["_toggle"] = 1f, ["_Radius"] = 120f, ["_RectW"] = 200f, ["_RectH"] = 120f, ["_BlurRate"] = 24f },
            new Dictionary<string, Vector4> { ["_Center"] = Vector4.Zero });
        ShaderLibrary.Register(UIGray);
    }
}
