using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Render targets with a colour texture only: nothing here tests depth, so a depth buffer would be
/// memory spent for nothing (about 8 MB at the reference size). Every target is sampled bilinearly and
/// clamped at its edges, so a scaled copy's edge pixels take no texel of the opposite side.
/// </summary>
public static class ColorTarget
{
    public static unsafe RenderTexture2D Load(int width, int height)
    {
        var fbo = Rlgl.LoadFramebuffer();
        if (fbo == 0)
        {
            Log.Warning("A framebuffer could not be made; using one with a depth buffer.");
            return Sampled(RL.LoadRenderTexture(width, height));
        }

        Rlgl.EnableFramebuffer(fbo);
        var texture = Rlgl.LoadTexture(null, width, height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.FramebufferAttach(fbo, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        var complete = Rlgl.FramebufferComplete(fbo);
        Rlgl.DisableFramebuffer();
        var target = new RenderTexture2D
        {
            Id = fbo,
            Texture = new Texture2D { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
        };
        if (!complete)
        {
            RL.UnloadRenderTexture(target);
            Log.Warning("A colour-only framebuffer is incomplete here; using one with a depth buffer.");
            return Sampled(RL.LoadRenderTexture(width, height));
        }

        return Sampled(target);
    }

    private static RenderTexture2D Sampled(RenderTexture2D target)
    {
        RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(target.Texture, TextureWrap.Clamp);
        return target;
    }
}
