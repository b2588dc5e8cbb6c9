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
        RL.GenTextureMipmaps(ref atlas);
        RL.SetTextureFilter(atlas, TextureFilter.Trilinear);
    }

    private void UnloadAtlas()
    {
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
