/*
 * Parses a fixed set of colours once, when the type is initialised, and offers a cycling choice
 * among the distinct ones. Painters read the named fields directly, while Hue maps an arbitrary
 * index to an entry of Hues.
 */
namespace ArtGen.Drawing;

/// <summary>The one warm palette every picture is drawn from.</summary>
public static class Palette
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so the colours listed in Hues
    /// have to stay above it, or it would hold default, fully clear values.
    /// </summary>
    public static readonly Rgba Ink = Rgba.Hex("3b2418");
    public static readonly Rgba Cream = Rgba.Hex("fff3d6");
    public static readonly Rgba Sand = Rgba.Hex("f2d7a0");
    public static readonly Rgba Parchment = Rgba.Hex("e8c48a");
    public static readonly Rgba Wood = Rgba.Hex("a0643c");
    public static readonly Rgba DarkWood = Rgba.Hex("6e3f25");
    public static readonly Rgba Coral = Rgba.Hex("e04a3c");
    public static readonly Rgba Orange = Rgba.Hex("f08a3a");
    public static readonly Rgba Amber = Rgba.Hex("f4b63c");
    public static readonly Rgba Gold = Rgba.Hex("ffd24a");
    public static readonly Rgba Olive = Rgba.Hex("9aae48");
    public static readonly Rgba Leaf = Rgba.Hex("5fa85a");
    public static readonly Rgba Teal = Rgba.Hex("3f9c94");
    public static readonly Rgba Sky = Rgba.Hex("5fa0d0");
    public static readonly Rgba Plum = Rgba.Hex("8a5aa8");
    public static readonly Rgba Violet = Rgba.Hex("6a4c9c");
    public static readonly Rgba Rose = Rgba.Hex("e8718d");
    public static readonly Rgba Terracotta = Rgba.Hex("c8643a");
    public static readonly Rgba Slate = Rgba.Hex("6b6e80");
    public static readonly Rgba Stone = Rgba.Hex("b89c7c");

    /// <summary>Hues that stay apart from one another, for telling rows of one kind apart.</summary>
    public static readonly Rgba[] Hues = [Coral, Sky, Amber, Leaf, Plum, Orange, Teal, Rose, Olive, Violet, Terracotta, Slate];

    /// <summary>
    /// The remainder is negative for a negative index, so the length is added and the remainder
    /// taken again: with 12 hues, -1 gives Slate and 12 gives Coral.
    /// </summary>
    public static Rgba Hue(int index) => Hues[((index % Hues.Length) + Hues.Length) % Hues.Length];
}
