/*
 * Picks the outline Badge.Paint draws; RoundedSquare falls to its default arm.
 */
namespace ArtGen.Icons;

public enum BadgeShape
{
    RoundedSquare,
    Octagon,
    Disc,
}
