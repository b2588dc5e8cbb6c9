/*
 * Lays the composed setup pose of each skeleton into a grid of framed cells, eight to a row, and
 * returns the sheet as PNG bytes.
 */
using ArtGen.Drawing;
using ArtGen.Encoding;
using ArtGen.Skeletons;

namespace ArtGen;

/// <summary>Setup poses of skeletons side by side, for looking at the art without the game.</summary>
public static class Preview
{
    public static byte[] Sheet(IReadOnlyList<SkeletonDef> skeletons)
    {
        const int cell = 160;
        var columns = 8;
        // Rounds up, so 9 skeletons give (9 + 7) / 8 = 2 rows; an empty list still gets one row of
        // bare background.
        var rows = Math.Max(1, (skeletons.Count + columns - 1) / columns);
        var sheet = new Canvas(cell * columns, cell * rows);
        sheet.Fill(Box.FromEdges(0, 0, sheet.Width, sheet.Height), Palette.Sand);
        for (var i = 0; i < skeletons.Count; i++)
        {
            var x = i % columns * cell;
            var y = i / columns * cell;
            sheet.Stroke(Box.FromEdges(x + 7, y + 7, x + cell - 7, y + cell - 7), 1f, Palette.Wood);
            sheet.Draw(skeletons[i].Compose(cell, cell, cell / 2f, cell / 2f), x, y);
        }

        return PngWriter.Encode(sheet.Width, sheet.Height, sheet.ToBytes());
    }
}
