using Engine.Assets;

namespace Game.Tests.Art;

/// <summary>Decodes the 8-bit RGBA PNGs the art generator writes, so tests compare pixels rather than compressed bytes.</summary>
internal static class PngPixels
{
    public static (int Width, int Height, byte[] Rgba) Decode(byte[] png)
    {
        // The generator writes 8-bit RGBA only: bit depth and colour type of the header.
        Assert.True(png.Length > 25, "too short for a PNG");
        Assert.Equal(8, png[24]);
        Assert.Equal(6, png[25]);
        var image = PngDecoder.Decode(png, maxSide: 8192);
        Assert.NotNull(image);
        return (image.Width, image.Height, image.Rgba);
    }
}
