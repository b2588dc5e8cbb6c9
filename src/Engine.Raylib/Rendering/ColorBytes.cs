/*
 * Converts float colours to Raylib bytes, rounding to nearest and clamping: 0.5 becomes 128.
 */
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib.Rendering;

internal static class ColorBytes
{
    public static RlColor ToRaylib(this Engine.Rendering.Color c) => new(Byte(c.R), Byte(c.G), Byte(c.B), Byte(c.A));

    private static byte Byte(float v) => (byte)Math.Clamp((int)((v * 255f) + 0.5f), 0, 255);
}
