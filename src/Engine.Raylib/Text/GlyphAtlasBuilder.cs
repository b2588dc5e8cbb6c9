using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Text;

/// <summary>
/// Rasterises a set of codepoints from a list of faces into one atlas. Each codepoint comes from the first
/// face that has it, so a Latin face listed first keeps its letters and the CJK face fills in the rest.
/// Faces are scaled to one em size and share one baseline. Runs on the CPU only: no window needed.
/// </summary>
public static class GlyphAtlasBuilder
{
    public const int Padding = 4;

    public static unsafe GlyphAtlas Build(IReadOnlyList<FontFace> faces, IEnumerable<int> codepoints, int baseSize)
    {
        var perFace = new List<int>[faces.Count];
        for (var f = 0; f < faces.Count; f++)
        {
            perFace[f] = [];
        }

        var missing = new List<int>();
        foreach (var cp in new SortedSet<int>(codepoints))
        {
            var face = FaceFor(faces, cp);
            if (face < 0)
            {
                missing.Add(cp);
            }
            else
            {
                perFace[face].Add(cp);
            }
        }

        // The em that lets the tallest face fit its ascent and descent in the line.
        var emPixels = float.MaxValue;
        var baseline = 0f;
        foreach (var face in faces)
        {
            var info = face.Info;
            emPixels = MathF.Min(emPixels, baseSize * (float)info.UnitsPerEm / (info.Ascender - info.Descender));
        }

        foreach (var face in faces)
        {
            baseline = MathF.Max(baseline, emPixels * face.Info.Ascender / face.Info.UnitsPerEm);
        }

        var loaded = new List<(IntPtr Glyphs, int Count, byte Face)>();
        var total = 0;
        for (var f = 0; f < faces.Count; f++)
        {
            if (perFace[f].Count == 0)
            {
                continue;
            }

            var info = faces[f].Info;
            var size = (int)MathF.Round(emPixels * (info.Ascender - info.Descender) / info.UnitsPerEm);
            var ids = perFace[f].ToArray();
            GlyphInfo* glyphs;
            fixed (byte* data = faces[f].Data)
            fixed (int* cps = ids)
            {
                glyphs = RL.LoadFontData(data, faces[f].Data.Length, size, cps, ids.Length, FontType.Default);
            }

            if (glyphs == null)
            {
                missing.AddRange(ids);
                continue;
            }

            // LoadFontData puts each face's own ascent at the top of the line; move it to the shared baseline.
            var shift = (int)MathF.Round(baseline - (size * (float)info.Ascender / (info.Ascender - info.Descender)));
            for (var i = 0; i < ids.Length; i++)
            {
                glyphs[i].OffsetY += shift;
            }

            loaded.Add(((IntPtr)glyphs, ids.Length, (byte)f));
            total += ids.Length;
        }

        return Pack(loaded, total, baseSize, missing);
    }

    // The packer gives white with the glyphs' coverage as alpha, two bytes a pixel; one byte of coverage
    // is all a glyph needs (the texture's swizzle turns it back into white with that alpha).
    private static unsafe Image Coverage(Image grayAlpha)
    {
        if (grayAlpha.Format != PixelFormat.UncompressedGrayAlpha)
        {
            return grayAlpha;
        }

        var count = grayAlpha.Width * grayAlpha.Height;
        var source = (byte*)grayAlpha.Data;
        var data = (byte*)RL.MemAlloc((uint)count);
        for (var i = 0; i < count; i++)
        {
            data[i] = source[(i * 2) + 1];
        }

        var coverage = new Image { Data = data, Width = grayAlpha.Width, Height = grayAlpha.Height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayscale };
        RL.UnloadImage(grayAlpha);
        return coverage;
    }

    private static int FaceFor(IReadOnlyList<FontFace> faces, int codepoint)
    {
        for (var f = 0; f < faces.Count; f++)
        {
            if (faces[f].Info.HasGlyph(codepoint))
            {
                return f;
            }
        }

        return -1;
    }

    private static unsafe GlyphAtlas Pack(List<(IntPtr Glyphs, int Count, byte Face)> loaded, int total, int baseSize, List<int> missing)
    {
        var glyphs = new Dictionary<int, Glyph>(total);
        if (total == 0)
        {
            return new GlyphAtlas(RL.GenImageColor(1, 1, new Raylib_cs.Color(0, 0, 0, 0)), glyphs, baseSize, missing);
        }

        // One array for all faces: the atlas packer wants them together, and UnloadFontData frees them together.
        var all = (GlyphInfo*)RL.MemAlloc((uint)(total * sizeof(GlyphInfo)));
        var faceOf = new byte[total];
        var at = 0;
        foreach (var (ptr, count, face) in loaded)
        {
            var src = (GlyphInfo*)ptr;
            for (var i = 0; i < count; i++)
            {
                all[at] = src[i];
                faceOf[at++] = face;
            }

            RL.MemFree(src);
        }

        Rectangle* recs = null;
        var image = RL.GenImageFontAtlas(all, &recs, total, baseSize, Padding, 1);
        float w = image.Width, h = image.Height;
        for (var i = 0; i < total; i++)
        {
            var r = recs[i];
            var g = all[i];
            var advance = g.AdvanceX != 0 ? g.AdvanceX : r.Width;
            glyphs[g.Value] = new Glyph(r.X / w, r.Y / h, (r.X + r.Width) / w, (r.Y + r.Height) / h, r.Width, r.Height, g.OffsetX, g.OffsetY, advance, faceOf[i]);
        }

        RL.UnloadFontData(all, total);
        RL.MemFree(recs);
        return new GlyphAtlas(Coverage(image), glyphs, baseSize, missing);
    }
}
