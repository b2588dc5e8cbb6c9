using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// A copy of the glyph atlas whose mipmaps a worker makes; the image is read only once <see cref="Done"/>
/// has completed, so the frame never blocks on it.
/// </summary>
internal sealed class MipmapJob
{
    private Image image;

    public MipmapJob(Image copy)
    {
        image = copy;
        Done = Task.Run(() => RL.ImageMipmaps(ref image));
    }

    public Task Done { get; }

    public Image Image => image;
}
