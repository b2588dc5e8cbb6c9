/*
 * Stores four floats per pixel, row by row, and changes them through distance-based painting. Fill
 * walks the pixels within a shape's bounds, turns the distance at the pixel centre into coverage
 * and passes colour and coverage to Blend; FillOutlined and Stroke wrap the shape and reuse Fill.
 * Draw sends another canvas's pixels through the same Blend, so the order of calls decides what
 * lies on top. ToBytes converts the floats once painting is done.
 */
namespace ArtGen.Drawing;

/// <summary>
/// An RGBA raster that shapes are painted onto with anti-aliased edges: a shape's signed distance gives
/// each pixel its coverage. Y grows downwards, as in the image file.
/// </summary>
public sealed class Canvas
{
    private readonly float[] pixels;

    public Canvas(int width, int height)
    {
        Width = width;
        Height = height;
        pixels = new float[width * height * 4];
    }

    public int Width { get; }

    public int Height { get; }

    public void Fill(IShape shape, Rgba color) => Fill(shape, (_, _) => color);

    public void Fill(IShape shape, Func<float, float, Rgba> paint)
    {
        var (minX, minY, maxX, maxY) = shape.Bounds;
        // One pixel of margin keeps the soft edge, which reaches half a pixel past the shape.
        // Clamping to the canvas keeps Blend's index valid, and a shape wholly outside leaves the
        // loops empty.
        var x0 = Math.Max(0, (int)MathF.Floor(minX) - 1);
        var y0 = Math.Max(0, (int)MathF.Floor(minY) - 1);
        var x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX) + 1);
        var y1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY) + 1);
        for (var y = y0; y <= y1; y++)
        {
            for (var x = x0; x <= x1; x++)
            {
                var px = x + 0.5f;
                var py = y + 0.5f;
                // The ramp is one pixel wide and centred on the edge: distance -0.5 gives 1, 0
                // gives 0.5 and 0.5 gives 0.
                var coverage = Math.Clamp(0.5f - shape.Distance(px, py), 0f, 1f);
                if (coverage > 0f)
                {
                    Blend(x, y, paint(px, py), coverage);
                }
            }
        }
    }

    /// <summary>The shape with a dark rim, the house look for every figure and icon.</summary>
    public void FillOutlined(IShape shape, Rgba color, Rgba outline, float width)
    {
        // The grown shape must go first, since the second fill covers its middle and leaves the
        // rim outside the original edge.
        Fill(new Offset(shape, width), outline);
        Fill(shape, color);
    }

    public void Stroke(IShape shape, float width, Rgba color) => Fill(new Rim(shape, width), color);

    /// <summary>Paints another canvas on this one at an offset, alpha-composited.</summary>
    public void Draw(Canvas source, int atX, int atY, float opacity = 1f)
    {
        for (var y = 0; y < source.Height; y++)
        {
            for (var x = 0; x < source.Width; x++)
            {
                var c = source.Get(x, y);
                // The target is tested here because Blend expects coordinates inside the canvas.
                if (c.A > 0f && x + atX >= 0 && x + atX < Width && y + atY >= 0 && y + atY < Height)
                {
                    Blend(x + atX, y + atY, c, opacity);
                }
            }
        }
    }

    /// <summary>Keeps only what lies inside the shape, its edge anti-aliased like a fill's.</summary>
    public void Clip(IShape shape)
    {
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < Width; x++)
            {
                var i = ((y * Width) + x) * 4;
                // Scaling alpha alone is enough, as the colour is not premultiplied.
                pixels[i + 3] *= Math.Clamp(0.5f - shape.Distance(x + 0.5f, y + 0.5f), 0f, 1f);
            }
        }
    }

    /// <summary>
    /// Needs x and y in range: x equal to Width would address the first pixel of the next row.
    /// </summary>
    public Rgba Get(int x, int y)
    {
        var i = ((y * Width) + x) * 4;
        return new Rgba(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    public void Set(int x, int y, Rgba c)
    {
        var i = ((y * Width) + x) * 4;
        pixels[i] = c.R;
        pixels[i + 1] = c.G;
        pixels[i + 2] = c.B;
        pixels[i + 3] = c.A;
    }

    public byte[] ToBytes()
    {
        var bytes = new byte[pixels.Length];
        for (var i = 0; i < pixels.Length; i += 4)
        {
            var a = pixels[i + 3];
            if (a <= 0f)
            {
                continue; // fully clear pixels stay zero so they compress well
            }

            bytes[i] = Rgba.ToByte(pixels[i]);
            bytes[i + 1] = Rgba.ToByte(pixels[i + 1]);
            bytes[i + 2] = Rgba.ToByte(pixels[i + 2]);
            bytes[i + 3] = Rgba.ToByte(a);
        }

        return bytes;
    }

    /// <summary>
    /// Source-over for straight alpha: colours are weighted by alpha, then divided by the combined
    /// alpha. Half-opaque over half-opaque gives 0.5 + 0.5 * 0.5 = 0.75. The early return also
    /// avoids dividing by zero when both alphas are zero.
    /// </summary>
    private void Blend(int x, int y, Rgba c, float coverage)
    {
        var i = ((y * Width) + x) * 4;
        var srcA = c.A * coverage;
        if (srcA <= 0f)
        {
            return;
        }

        var dstA = pixels[i + 3];
        var outA = srcA + (dstA * (1f - srcA));
        pixels[i] = ((c.R * srcA) + (pixels[i] * dstA * (1f - srcA))) / outA;
        pixels[i + 1] = ((c.G * srcA) + (pixels[i + 1] * dstA * (1f - srcA))) / outA;
        pixels[i + 2] = ((c.B * srcA) + (pixels[i + 2] * dstA * (1f - srcA))) / outA;
        pixels[i + 3] = outA;
    }
}
