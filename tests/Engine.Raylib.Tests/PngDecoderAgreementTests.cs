/*
 * Decodes each PNG under the content folder with PngDecoder and with raylib's loader, and expects
 * equal sizes and equal RGBA bytes.
 */
using Engine.Assets;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Tests;

public class PngDecoderAgreementTests
{
    [Fact]
    public void Every_picture_of_the_game_decodes_to_the_pixels_raylib_reads()
    {
        // The generator picks a row filter per row, so the game's own files use all five.
        var files = Directory.GetFiles(ContentLocator.Find(), "*.png", SearchOption.AllDirectories);
        // With no files the loop would pass without comparing anything.
        Assert.NotEmpty(files);
        foreach (var file in files)
        {
            var decoded = PngDecoder.Decode(File.ReadAllBytes(file), maxSide: 8192);
            Assert.True(decoded is not null, file);
            var image = RL.LoadImage(file);
            try
            {
                // raylib can load a picture with fewer channels, while Bytes counts four bytes a
                // pixel.
                RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
                Assert.Equal((image.Width, image.Height), (decoded.Width, decoded.Height));
                Assert.True(decoded.Rgba.AsSpan().SequenceEqual(Bytes(image)), file);
            }
            finally
            {
                RL.UnloadImage(image);
            }
        }
    }

    /// <summary>
    /// The span points into the image's own memory, so it must be read before UnloadImage.
    /// </summary>
    private static unsafe ReadOnlySpan<byte> Bytes(Image image) => new(image.Data, image.Width * image.Height * 4);
}
