using ArtGen.Drawing;

namespace ArtGen.Icons;

/// <summary>The square icons: skills, weapons and the common items.</summary>
public static class IconArt
{
    public const int Size = 128;

    public static Canvas Skill(string skillName, int id, int variant)
    {
        var (motif, hue) = SkillDesign.For(skillName, id);
        var canvas = new Canvas(Size, Size);
        var monster = id > 20999;
        Badge.Paint(canvas, monster ? BadgeShape.Octagon : BadgeShape.RoundedSquare, monster ? hue.Darker(0.3f) : hue);
        MotifPainter.Paint(canvas, motif, Size / 2f, Size * 0.48f, Size * 0.33f, Palette.Cream.Lerp(hue, 0.2f));
        if (variant > 0)
        {
            Badge.Pips(canvas, Math.Min(variant + 1, 5));
        }

        return canvas;
    }

    /// <summary>Weapon kinds by emblem; a kind's better weapons climb from bronze to ruby.</summary>
    /// <summary>What a weapon's name says it is, looked for in this order; "长剑" is a sword, "长枪" a spear.</summary>
    private static readonly (string Word, Motif Motif)[] NamedKinds =
    [
        ("斗篷", Motif.Cloak), ("披风", Motif.Cloak), ("弓", Motif.Bow), ("杖", Motif.Staff), ("枪", Motif.Spear), ("矛", Motif.Spear),
        ("斧", Motif.Axe), ("锤", Motif.Hammer), ("匕", Motif.Dagger), ("刀", Motif.Dagger), ("剑", Motif.Sword),
    ];

    /// <summary>The weapon's picture: the name decides what it shows where it says, else its kind; wood looks like wood.</summary>
    public static Canvas Weapon(string name, int type, int tier)
    {
        var named = Array.FindIndex(NamedKinds, k => name.Contains(k.Word, StringComparison.Ordinal));
        var motif = named >= 0
            ? NamedKinds[named].Motif
            : type switch
            {
                1 => Motif.Dagger,
                2 => Motif.Axe,
                3 => Motif.Spear,
                4 => Motif.Bow,
                _ => Motif.Sword,
            };
        Rgba[] metals = [Palette.Terracotta, Palette.Slate.Lighter(0.3f), Palette.Gold, Palette.Sky, Palette.Coral, Palette.Plum];
        var metal = name.Contains('木', StringComparison.Ordinal) ? Palette.Wood.Lighter(0.15f)
            : motif == Motif.Cloak ? Palette.Violet
            : metals[Math.Clamp(tier, 0, metals.Length - 1)];
        var canvas = new Canvas(Size, Size);
        Badge.Paint(canvas, BadgeShape.Disc, Palette.Sand);
        MotifPainter.Paint(canvas, motif, Size / 2f, Size / 2f, Size * 0.36f, metal);
        if (tier >= metals.Length)
        {
            Badge.Pips(canvas, Math.Min(tier - metals.Length + 1, 5));
        }

        return canvas;
    }

    /// <summary>An item shown bare, one to three emblems deep for bigger amounts.</summary>
    public static Canvas Item(Motif motif, Rgba hue, int count = 1, int size = Size)
    {
        var canvas = new Canvas(size, size);
        var s = size * (count == 1 ? 0.4f : 0.3f);
        (float X, float Y)[] spots = count switch
        {
            1 => [(0.5f, 0.5f)],
            2 => [(0.38f, 0.42f), (0.62f, 0.6f)],
            _ => [(0.5f, 0.34f), (0.32f, 0.64f), (0.68f, 0.64f)],
        };
        canvas.Fill(new Ellipse(size / 2f, size * 0.88f, size * 0.32f, size * 0.06f), Palette.Ink.WithAlpha(0.25f));
        foreach (var (x, y) in spots)
        {
            MotifPainter.Paint(canvas, motif, size * x, size * y, s, hue);
        }

        return canvas;
    }
}
