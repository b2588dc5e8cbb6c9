/*
 * Probes a loaded screenshot by single pixel or by area, in image coordinates from the top left,
 * without taking ownership of the image.
 */
using System.Numerics;
using Raylib_cs;
using Image = Raylib_cs.Image;

namespace Game.Desktop.Tests;

/// <summary>Reading a screenshot's pixels for the window tests.</summary>
internal static class Pixels
{
    public static Color At(Image image, Vector2 p) => Raylib.GetImageColor(image, (int)p.X, (int)p.Y);

    /// <summary>
    /// The right and bottom edges are left out, so a 100 x 100 area tests 10,000 pixels.
    /// </summary>
    public static int Count(Image image, Rectangle area, Func<Color, bool> match)
    {
        var n = 0;
        for (var y = (int)area.Y; y < area.Y + area.Height; y++)
        {
            for (var x = (int)area.X; x < area.X + area.Width; x++)
            {
                n += match(Raylib.GetImageColor(image, x, y)) ? 1 : 0;
            }
        }

        return n;
    }

    public static string Show(Color c) => c.R + "," + c.G + "," + c.B;
}
