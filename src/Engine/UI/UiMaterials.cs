using Engine.Assets;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>The UI's shared materials and the white sprite that solid images with a shader draw with.</summary>
public static class UiMaterials
{
    /// <summary>The grey shader's name; the effect backend builds it (as <c>Shaders.UIGray</c>).</summary>
    public const string GreyShader = "UI/Grey";

    /// <summary>The atlas sprite a solid image draws with when it has a material: a plain white patch.</summary>
    public const string WhiteSprite = "Atlases/UI#White";

    private static Sprite? white;
    private static string? whiteRoot;

    /// <summary>Draws a graphic desaturated (greyed-out buttons and icons).</summary>
    public static Material Grey { get; } = new(GreyShader);

    public static bool IsGrey(Material? material) => material?.ShaderName == GreyShader;

    /// <summary>The grey of a colour by luminance, keeping its alpha.</summary>
    public static Color ToGrey(Color c)
    {
        var l = (c.R * 0.299f) + (c.G * 0.587f) + (c.B * 0.114f);
        return new Color(l, l, l, c.A);
    }

    /// <summary>
    /// The middle of the UI atlas's white sprite, or null without content: a solid image with a shader (the
    /// tutorial's mask) needs a texture for the shader to run on.
    /// </summary>
    public static Sprite? White
    {
        get
        {
            // Looked up once per content folder (tests switch folders).
            if (whiteRoot != Resources.Root)
            {
                whiteRoot = Resources.Root;
                var hash = WhiteSprite.IndexOf('#');
                var s = Resources.LoadAtlas(WhiteSprite[..hash])?.GetSprite(WhiteSprite[(hash + 1)..]);
                white = s is null ? null : new Sprite(s.Name, s.Texture, new RectF(s.Rect.X + (s.Rect.Width * 0.5f) - 1f, s.Rect.Y + (s.Rect.Height * 0.5f) - 1f, 2f, 2f), s.Pivot);
            }

            return white;
        }
    }
}
