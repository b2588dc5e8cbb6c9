using Engine.Rendering;
using Engine.UI;

namespace Engine.Effects;

/// <summary>
/// A canvas graphic that fills its rectangle in its colour through its material: the tutorial mask (a
/// full-screen one with the guide-mask material) and any other shaded overlay without a sprite.
/// </summary>
public sealed class ShaderGraphic : Graphic
{
    /// <summary>A white pixel the backend provides, so solid fills can run through a shader.</summary>
    public static Texture White { get; } = new("engine:white", 1, 1);

    public override void DrawUi(UiDrawContext context)
    {
        var colour = DrawColor;
        if (colour.A <= 0f)
        {
            return;
        }

        var rt = RectTransform;
        context.Renderer.DrawQuad(White, new RectF(0f, 0f, 1f, 1f), context.ToScreen(rt, rt.Rect), colour, Material);
    }
}
