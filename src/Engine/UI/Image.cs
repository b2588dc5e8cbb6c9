using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// A sprite (or a solid colour when there is none) over its rectangle: simple, nine-sliced or filled.
/// With an alpha threshold above zero, pixels of the sprite below it let the pointer through.
/// </summary>
public sealed class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>0 fills from the left (or bottom), 1 from the right (or top).</summary>
    public int FillOrigin { get; set; }

    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Math.Clamp(value, 0f, 1f);
    }

    /// <summary>0 hits everywhere in the rectangle; above it, only sprite pixels with at least this alpha.</summary>
    public float AlphaHitTestMinimumThreshold { get; set; }

    private float fillAmount = 1f;

    public override Vector2 PreferredSize =>
        Sprite is { } s ? new Vector2(s.Rect.Width, s.Rect.Height) * (ScreenMapping.DefaultPixelsPerUnit / s.PixelsPerUnit) : new Vector2(-1f, -1f);

    public override void DrawUi(UiDrawContext context)
    {
        var rt = RectTransform;
        var rect = rt.Rect;
        var sprite = Sprite;
        if (sprite is null)
        {
            var solid = DrawColor;
            if (solid.A <= 0f)
            {
                return;
            }

            // A shader other than grey needs a texture to run on.
            if (Material is { } m && !UiMaterials.IsGrey(m) && UiMaterials.White is { } white)
            {
                context.Renderer.DrawQuad(white.Texture, white.Rect, context.ToScreen(rt, Fill(rect)), Color * Tint, m);
            }
            else
            {
                context.Renderer.FillQuad(context.ToScreen(rt, Fill(rect)), solid);
            }

            return;
        }

        var tint = Color * Tint;
        if (tint.A <= 0f)
        {
            return;
        }

        switch (Type)
        {
            case ImageType.Sliced when sprite.Border != Vector4.Zero:
                DrawSliced(context, rt, rect, sprite, tint);
                break;
            case ImageType.Filled:
                var filled = Fill(rect);
                if (filled.Width > 0f && filled.Height > 0f)
                {
                    context.Renderer.DrawQuad(sprite.Texture, FillSource(sprite.Rect), context.ToScreen(rt, filled), tint, Material);
                }

                break;
            default:
                context.Renderer.DrawQuad(sprite.Texture, sprite.Rect, context.ToScreen(rt, rect), tint, Material);
                break;
        }
    }

    public override bool HitsLocalPoint(Vector2 local)
    {
        if (!base.HitsLocalPoint(local))
        {
            return false;
        }

        var sprite = Sprite;
        if (AlphaHitTestMinimumThreshold <= 0f || sprite is null)
        {
            return true;
        }

        var r = RectTransform.Rect;
        if (r.Width <= 0f || r.Height <= 0f)
        {
            return false;
        }

        var u = (local.X - r.X) / r.Width;
        var v = (local.Y - r.Y) / r.Height;
        var px = (int)MathF.Min(sprite.Rect.X + (u * sprite.Rect.Width), sprite.Rect.Right - 1);
        var py = (int)MathF.Min(sprite.Rect.Y + ((1f - v) * sprite.Rect.Height), sprite.Rect.Bottom - 1);
        var alpha = TexturePixels.Alpha(sprite.Texture, px, py);
        return alpha is null || alpha.Value >= AlphaHitTestMinimumThreshold;
    }

    /// <summary>The part of the rectangle a filled image covers (all of it for the other kinds).</summary>
    private RectF Fill(RectF r)
    {
        if (Type != ImageType.Filled)
        {
            return r;
        }

        var a = fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = r.Width * a;
            return FillOrigin == 0 ? r with { Width = w } : new RectF(r.Right - w, r.Y, w, r.Height);
        }

        var h = r.Height * a;
        return FillOrigin == 0 ? r with { Height = h } : new RectF(r.X, r.Bottom - h, r.Width, h);
    }

    /// <summary>The texture region matching <see cref="Fill"/>; texture rows run top-down.</summary>
    private RectF FillSource(RectF s)
    {
        var a = fillAmount;
        if (FillMethod == FillMethod.Horizontal)
        {
            var w = s.Width * a;
            return FillOrigin == 0 ? s with { Width = w } : new RectF(s.Right - w, s.Y, w, s.Height);
        }

        var h = s.Height * a;
        return FillOrigin == 0 ? new RectF(s.X, s.Bottom - h, s.Width, h) : s with { Height = h };
    }

    private void DrawSliced(UiDrawContext context, RectTransform rt, RectF r, Sprite sprite, Color tint)
    {
        // Border is (left, bottom, right, top) in sprite pixels; one sprite pixel is one canvas unit.
        var unit = ScreenMapping.DefaultPixelsPerUnit / sprite.PixelsPerUnit;
        var b = sprite.Border;
        var left = b.X * unit;
        var bottom = b.Y * unit;
        var right = b.Z * unit;
        var top = b.W * unit;
        var sx = left + right > r.Width && left + right > 0f ? r.Width / (left + right) : 1f;
        var sy = bottom + top > r.Height && bottom + top > 0f ? r.Height / (bottom + top) : 1f;
        left *= sx;
        right *= sx;
        bottom *= sy;
        top *= sy;

        Span<float> xs = [r.X, r.X + left, r.Right - right, r.Right];
        Span<float> ys = [r.Y, r.Y + bottom, r.Bottom - top, r.Bottom];
        var s = sprite.Rect;
        Span<float> us = [s.X, s.X + b.X, s.Right - b.Z, s.Right];
        Span<float> vs = [s.Bottom, s.Bottom - b.Y, s.Y + b.W, s.Y];
        for (var row = 0; row < 3; row++)
        {
            for (var col = 0; col < 3; col++)
            {
                var cell = new RectF(xs[col], ys[row], xs[col + 1] - xs[col], ys[row + 1] - ys[row]);
                if (cell.Width <= 0f || cell.Height <= 0f)
                {
                    continue;
                }

                var source = new RectF(us[col], vs[row + 1], us[col + 1] - us[col], vs[row] - vs[row + 1]);
                context.Renderer.DrawQuad(sprite.Texture, source, context.ToScreen(rt, cell), tint, Material);
            }
        }
    }
}
