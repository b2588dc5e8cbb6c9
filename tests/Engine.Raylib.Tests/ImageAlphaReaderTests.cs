using Engine.Assets;
using Engine.Raylib.Rendering;
using Engine.Rendering;

namespace Engine.Raylib.Tests;

public class ImageAlphaReaderTests
{
    [Fact]
    public void Alpha_is_read_from_the_image_file_by_pixel_and_an_unreadable_file_counts_as_unknown()
    {
        // The placeholder square is opaque inside and clear in its rounded corners.
        var path = Path.Combine(ContentLocator.Find(), "placeholder", "square.png");
        using var reader = new ImageAlphaReader();
        var texture = new Texture(path, 100, 100);
        Assert.Equal(1f, reader.Alpha(texture, 50, 50));
        Assert.Equal(0f, reader.Alpha(texture, 0, 0));
        Assert.Equal(0f, reader.Alpha(texture, 100, 50));
        Assert.Null(reader.Alpha(new Texture(Path.Combine(Path.GetTempPath(), "no-such-image.png"), 4, 4), 1, 1));

        // A picture made in memory has no file: its own pixels answer.
        var made = new Texture("download", new ImagePixels(2, 1, [0, 0, 0, 255, 0, 0, 0, 51]));
        Assert.Equal([1f, 0.2f, 0f], new[] { reader.Alpha(made, 0, 0), reader.Alpha(made, 1, 0), reader.Alpha(made, 2, 0) });
    }
}
