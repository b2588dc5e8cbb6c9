using Engine.Rendering;

namespace Engine.UI;

/// <summary>The UI's shared materials by shader name; the backend knows these names.</summary>
public static class UiMaterials
{
    public const string GreyShader = "UI/Grey";

    /// <summary>Draws a graphic desaturated (greyed-out buttons and icons).</summary>
    public static Material Grey { get; } = new(GreyShader);

    public static bool IsGrey(Material? material) => material?.ShaderName == GreyShader;

    /// <summary>The grey of a colour by luminance, keeping its alpha.</summary>
    public static Color ToGrey(Color c)
    {
        var l = (c.R * 0.299f) + (c.G * 0.587f) + (c.B * 0.114f);
        return new Color(l, l, l, c.A);
    }
}
