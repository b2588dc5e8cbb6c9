/*
 * Represents a colour as an immutable value that is read from hex, mixed in floating point and
 * rounded to bytes only on output through ToByte.
 */
using System.Globalization;

namespace ArtGen.Drawing;

/// <summary>A straight-alpha colour with channels in [0, 1].</summary>
public readonly record struct Rgba(float R, float G, float B, float A = 1f)
{
    public static readonly Rgba Transparent = new(0, 0, 0, 0);
    public static readonly Rgba White = new(1, 1, 1);

    /// <summary>
    /// Eight digits carry alpha last; any other length is read as RRGGBB with alpha 1. Text that is
    /// not hex throws.
    /// </summary>
    public static Rgba Hex(string hex)
    {
        var value = uint.Parse(hex.TrimStart('#'), NumberStyles.HexNumber, CultureInfo.InvariantCulture);
        return hex.TrimStart('#').Length == 8
            ? new Rgba(((value >> 24) & 0xFF) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f)
            : new Rgba(((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
    }

    public Rgba WithAlpha(float alpha) => this with { A = alpha };

    public Rgba Lerp(Rgba other, float t) => new(
        R + ((other.R - R) * t),
        G + ((other.G - G) * t),
        B + ((other.B - B) * t),
        A + ((other.A - A) * t));

    /// <summary>
    /// Passing this colour's own A to the target keeps the alpha unchanged while the channels move;
    /// Darker does the same.
    /// </summary>
    public Rgba Lighter(float t) => Lerp(new Rgba(1f, 0.97f, 0.9f, A), t);

    public Rgba Darker(float t) => Lerp(new Rgba(0.16f, 0.08f, 0.05f, A), t);

    /// <summary>Eight hex digits, RRGGBBAA, as the skeleton files store colours.</summary>
    public string ToHex() => string.Create(CultureInfo.InvariantCulture, $"{ToByte(R):x2}{ToByte(G):x2}{ToByte(B):x2}{ToByte(A):x2}");

    /// <summary>
    /// Clamping comes before the cast so that values outside the range cannot wrap: 1.2 gives 255,
    /// and 0.5 gives 128.
    /// </summary>
    public static byte ToByte(float channel) => (byte)MathF.Round(Math.Clamp(channel, 0f, 1f) * 255f);
}
