/*
 * Draws the board's pictures in code and gathers them into two atlas builders, which the caller
 * still has to emit. Each helper paints a new canvas from back to front, so the order of its fills
 * decides what stays visible. BoardTemplates refers to these pictures by atlas and sprite name,
 * partly through the name arrays here and partly through literal strings, so a renamed picture has
 * to be renamed there too.
 */
using ArtGen.Atlas;
using ArtGen.Drawing;
using ArtGen.Icons;

namespace ArtGen.Board;

/// <summary>
/// The board's pictures: the square tile (146 px, 1.46 units), the four collectibles, the two reachable
/// marks, the monster-skill badge, the plates behind monster numbers, and the clouds.
/// </summary>
public static class BoardArt
{
    public const int Square = 146;

    /// <summary>
    /// The order matters twice: Atlas pairs these names with its motifs by index, and the
    /// SquareItem template lists them in the same order.
    /// </summary>
    public static readonly string[] ItemNames = ["ItemLife", "ItemAtk", "ItemShadow", "ItemGold"];
    /// <summary>
    /// The plain mark comes first; the template also uses it as the Select node's starting sprite.
    /// </summary>
    public static readonly string[] SelectNames = ["SelectNormal", "SelectMonster"];

    public static AtlasBuilder Atlas()
    {
        var atlas = new AtlasBuilder("Board");
        // The tile's rounded corners end about 21 px in (a 5 px margin and a 16 px radius), so 24
        // px slices hold them whole and only straight edges stretch.
        atlas.Add(["Square"], Tile(Palette.Sand), border: (24, 24, 24, 24));
        atlas.Add(["SquareStart"], Tile(Palette.Parchment.Lerp(Palette.Leaf, 0.25f)));
        var items = new (Motif Motif, Rgba Hue)[] { (Motif.Heart, Palette.Coral), (Motif.Sword, Palette.Sky), (Motif.Moon, Palette.Plum), (Motif.Coin, Palette.Gold) };
        // The loop runs over the motifs, so a motif added without a matching entry in ItemNames
        // would index past that array.
        for (var i = 0; i < items.Length; i++)
        {
            atlas.Add([ItemNames[i]], IconArt.Item(items[i].Motif, items[i].Hue, 1, 96));
        }

        atlas.Add([SelectNames[0]], Mark(Palette.Gold, monster: false));
        atlas.Add([SelectNames[1]], Mark(Palette.Coral, monster: true));
        var badge = new Canvas(40, 40);
        badge.FillOutlined(Polygon.Regular(20, 20, 17, 8, MathF.PI / 8f), Palette.Plum, Palette.Ink, 2.5f);
        MotifPainter.Paint(badge, Motif.Bolt, 20, 20, 12, Palette.Gold);
        atlas.Add(["MonsterSkill"], badge);
        atlas.Add(["PlateAtk"], Plate(Palette.Coral, Motif.Sword));
        atlas.Add(["PlateLife"], Plate(Palette.Leaf, Motif.Heart));
        atlas.Add(["Cloud1"], Cloud(360, 140, 0));
        atlas.Add(["Cloud2"], Cloud(300, 120, 1));
        return atlas;
    }

    public static AtlasBuilder Numbers()
    {
        var atlas = new AtlasBuilder("HurtNumber");
        // All glyphs have one size and the packer keeps the order of adding on ties, so the sheet
        // holds them in the order of Characters.
        foreach (var c in NumberGlyphs.Characters)
        {
            atlas.Add([c.ToString()], NumberGlyphs.Glyph(c, Palette.Coral));
        }

        return atlas;
    }

    private static Canvas Tile(Rgba face)
    {
        var c = new Canvas(Square, Square);
        // Centred at 73 with a half size of 68, the tile leaves 5 px on each side; the ink rim
        // drawn first takes 2.5 px of that.
        var tile = new Box(Square / 2f, Square / 2f, (Square / 2f) - 5f, (Square / 2f) - 5f, 16f);
        c.Fill(new Offset(tile, 2.5f), Palette.Ink.WithAlpha(0.8f));
        c.Fill(tile, Palette.Wood);
        // The face is shifted up and made shorter than the wood: it spans 8 to 130 while the wood
        // spans 5 to 141. The 11 px left at the bottom against 3 px at the top make the tile look
        // thick.
        var top = new Box(Square / 2f, (Square / 2f) - 4f, (Square / 2f) - 9f, (Square / 2f) - 12f, 12f);
        var light = face.Lighter(0.25f);
        // The blend runs diagonally, from the light colour at 0 in the top left to the plain face
        // at (146 + 146) / 292 = 1 in the bottom right.
        c.Fill(top, (x, y) => light.Lerp(face, (x + y) / (2f * Square)));
        c.Stroke(new Offset(top, -4f), 2f, face.Lighter(0.5f).WithAlpha(0.7f));
        c.Fill(new Capsule(30, 108, 46, 112, 1.5f), face.Darker(0.2f));
        c.Fill(new Capsule(104, 36, 114, 42, 1.5f), face.Darker(0.2f));
        return c;
    }

    // The reachable mark: four bright corners; a monster's mark adds crossed points toward its centre.
    private static Canvas Mark(Rgba color, bool monster)
    {
        var c = new Canvas(Square, Square);
        float a = 10f, b = 42f, e = Square - 10f;
        var corners = new List<IShape>();
        // Each row is a corner and the directions that lead inward from it. The top right one
        // starts at (136, 10) and draws arms of 32 px to (104, 10) and (136, 42).
        foreach (var (x, y, dx, dy) in new[] { (a, a, 1f, 1f), (e, a, -1f, 1f), (a, e, 1f, -1f), (e, e, -1f, -1f) })
        {
            corners.Add(new Capsule(x, y, x + (dx * (b - a)), y, 5f));
            corners.Add(new Capsule(x, y, x, y + (dy * (b - a)), 5f));
        }

        // The faint frame runs 10 px from the edge, the same inset as the corner arms, which are
        // painted over it. Change both insets together.
        c.Stroke(new Box(Square / 2f, Square / 2f, (Square / 2f) - 10f, (Square / 2f) - 10f, 14f), 6f, color.WithAlpha(0.35f));
        c.FillOutlined(new Union([.. corners]), color, Palette.Ink, 2.5f);
        if (monster)
        {
            // Four triangles, one per side, each with its tip 14 px from the edge and a 16 px wide
            // base at 28 px.
            float m = Square / 2f;
            var points = new Union(
                new Polygon((m, 14), (m + 8, 28), (m - 8, 28)),
                new Polygon((m, Square - 14), (m + 8, Square - 28), (m - 8, Square - 28)),
                new Polygon((14, m), (28, m + 8), (28, m - 8)),
                new Polygon((Square - 14, m), (Square - 28, m + 8), (Square - 28, m - 8)));
            c.FillOutlined(points, color, Palette.Ink, 2f);
        }

        return c;
    }

    /// <summary>
    /// The motif sits at x 15 of 64, which leaves the right part free for the number that the
    /// template lays over the plate.
    /// </summary>
    private static Canvas Plate(Rgba color, Motif motif)
    {
        var c = new Canvas(64, 34);
        c.FillOutlined(new Box(32, 17, 29, 14, 12), color.Darker(0.35f).WithAlpha(0.85f), Palette.Ink, 2f);
        MotifPainter.Paint(c, motif, 15, 17, 10, color.Lighter(0.2f));
        return c;
    }

    /// <summary>
    /// The puffs are fractions of the canvas, so the cloud scales with the size asked for. Variant
    /// 0 has three round puffs; any other value gives the form with two.
    /// </summary>
    public static Canvas Cloud(int width, int height, int variant)
    {
        var c = new Canvas(width, height);
        float w = width, h = height;
        var puffs = variant == 0
            ? new IShape[] { new Circle(w * 0.3f, h * 0.55f, h * 0.3f), new Circle(w * 0.5f, h * 0.42f, h * 0.38f), new Circle(w * 0.7f, h * 0.55f, h * 0.28f), new Box(w * 0.5f, h * 0.7f, w * 0.36f, h * 0.16f, h * 0.16f) }
            : new IShape[] { new Circle(w * 0.35f, h * 0.5f, h * 0.34f), new Circle(w * 0.62f, h * 0.48f, h * 0.3f), new Box(w * 0.5f, h * 0.68f, w * 0.34f, h * 0.16f, h * 0.16f) };
        var cloud = new Union(puffs);
        // The colour depends on height alone, from cream at the top to sand at the bottom.
        c.Fill(cloud, (_, y) => Palette.Cream.Lerp(Palette.Sand, y / h).WithAlpha(0.9f));
        return c;
    }
}
