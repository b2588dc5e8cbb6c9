using System.Numerics;
using Engine.Raylib.Text;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    private Texture2D atlas;
    private MipmapJob? pendingMipmaps;

    /// <summary>
    /// Upload the glyph atlas at once without mipmaps and add them when a worker has built them. Making
    /// them on the GPU holds the first frame about 160 ms in software GL; until they come text is
    /// filtered bilinearly. Screenshot runs leave it off, so their pictures do not depend on timing.
    /// </summary>
    public bool DeferAtlasMipmaps { get; }

    public uint AtlasTextureId => atlas.Id;

    public void DrawText(string text, Vector2 position, float pixelSize, Color color)
    {
        if (text.Length == 0)
        {
            return;
        }

        BindMaterial(null);
        var sink = new GlyphQuads(this, color.ToRaylib());
        Fonts.Layout(text, position, pixelSize, ref sink);
    }

    private void UploadAtlas(GlyphAtlas built)
    {
        // Quads already batched still sample the old atlas: draw them before it goes.
        Rlgl.DrawRenderBatchActive();
        UnloadAtlas();
        atlas = RL.LoadTextureFromImage(built.Image);
        CoverageSwizzle.Apply(atlas);
        if (!DeferAtlasMipmaps)
        {
            RL.GenTextureMipmaps(ref atlas);
            RL.SetTextureFilter(atlas, TextureFilter.Trilinear);
            return;
        }

        RL.SetTextureFilter(atlas, TextureFilter.Bilinear);
        pendingMipmaps = new MipmapJob(RL.ImageCopy(built.Image));
    }

    /// <summary>Swaps in the mipmapped atlas once its worker is done; called once a frame.</summary>
    public void FinishAtlas()
    {
        if (pendingMipmaps is not { Done.IsCompleted: true } job)
        {
            return;
        }

        pendingMipmaps = null;
        if (!job.Done.IsCompletedSuccessfully)
        {
            Engine.Diagnostics.Log.Warning("The glyph atlas's mipmaps could not be made; text stays bilinear: " + job.Done.Exception?.GetBaseException().Message);
            return;
        }

        var image = job.Image;
        Rlgl.DrawRenderBatchActive();
        var mipmapped = RL.LoadTextureFromImage(image);
        CoverageSwizzle.Apply(mipmapped);
        RL.UnloadImage(image);
        RL.SetTextureFilter(mipmapped, TextureFilter.Trilinear);
        RL.UnloadTexture(atlas);
        atlas = mipmapped;
        NativeHeap.Trim();
    }

    private void UnloadAtlas()
    {
        // Mipmaps still on their way belong to the atlas that goes: free them when they arrive.
        if (pendingMipmaps is { } pending)
        {
            pendingMipmaps = null;
            pending.Done.ContinueWith(_ => RL.UnloadImage(pending.Image), TaskContinuationOptions.OnlyOnRanToCompletion);
        }

        if (atlas.Id != 0)
        {
            RL.UnloadTexture(atlas);
            atlas = default;
        }
    }

    private readonly struct GlyphQuads(RaylibRenderer renderer, RlColor tint) : IGlyphSink
    {
        public void Glyph(in Glyph glyph, float x, float y, float scale) =>
            renderer.EmitRect(renderer.atlas.Id, glyph.U0, glyph.V0, glyph.U1, glyph.V1, x, y, glyph.Width * scale, glyph.Height * scale, tint);
    }
}
