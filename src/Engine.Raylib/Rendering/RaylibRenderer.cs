using Engine.Raylib.Text;
using Engine.Rendering;
using Raylib_cs;
using Material = Engine.Rendering.Material;
using Color = Engine.Rendering.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

/// <summary>
/// The engine's renderer over rlgl, drawing in reference-screen pixels into whatever target is bound.
/// Split by kind: quads here and in RaylibRenderer.Quads, text in RaylibRenderer.Text, clips in
/// RaylibRenderer.Clip. Other kinds of drawing (widgets, skeletons) go through <see cref="EmitQuad"/>;
/// shaders plug in through <see cref="Materials"/>.
/// </summary>
public sealed partial class RaylibRenderer : IRenderer, IDisposable
{
    private Texture2D white;
    private System.Numerics.Vector2 targetScale = System.Numerics.Vector2.One;

    /// <param name="fonts">The text font the renderer draws with.</param>
    /// <param name="deferAtlasMipmaps">See <see cref="DeferAtlasMipmaps"/>.</param>
    public RaylibRenderer(FontSet fonts, bool deferAtlasMipmaps = false)
    {
        Fonts = fonts;
        DeferAtlasMipmaps = deferAtlasMipmaps;
        var image = RL.GenImageColor(1, 1, Raylib_cs.Color.White);
        white = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);

        // Mirrored sprites (flips, a half turn about y) wind the other way; draw both faces.
        Rlgl.DisableBackfaceCulling();
        fonts.AtlasBuilt = UploadAtlas;
        if (fonts.RebuildCount > 0 && atlas.Id == 0)
        {
            // Measured before the window opened and handed to someone else: build it again for this window.
            fonts.Rebuild();
        }
    }

    public TextureCache Textures { get; } = new();

    public MaterialBinder Materials { get; } = new();

    public FontSet Fonts { get; }

    /// <summary>A 1 × 1 white texture for solid fills.</summary>
    public uint WhiteTextureId => white.Id;

    public void DrawQuad(Engine.Rendering.Texture texture, RectF source, in Quad corners, Color tint, Material? material)
    {
        var gpu = Textures.Resolve(texture);
        if (gpu is null)
        {
            return;
        }

        BindMaterial(material);
        var w = (float)gpu.Texture.Width;
        var h = (float)gpu.Texture.Height;
        EmitQuad(gpu.Id, source.X / w, source.Y / h, source.Right / w, source.Bottom / h, corners, tint.ToRaylib());
    }

    public void FillQuad(in Quad corners, Color color)
    {
        BindMaterial(null);
        EmitQuad(white.Id, 0f, 0f, 1f, 1f, corners, color.ToRaylib());
    }

    /// <summary>Target pixels per reference pixel of the bound target.</summary>
    public System.Numerics.Vector2 TargetScale => targetScale;

    /// <summary>
    /// Binds a target that holds the whole reference screen at its own size (the window's, say): drawing
    /// stays in reference pixels, scaled on the way in, and clips scale with it. Texture modes do not nest:
    /// end the bound one first.
    /// </summary>
    public void BeginTarget(RenderTexture2D target)
    {
        RL.BeginTextureMode(target);
        targetScale = new System.Numerics.Vector2(target.Texture.Width / (float)Screen.Width, target.Texture.Height / (float)Screen.Height);
        if (targetScale != System.Numerics.Vector2.One)
        {
            Rlgl.Scalef(targetScale.X, targetScale.Y, 1f);
        }

        RestoreScissor();
    }

    public void EndTarget()
    {
        RL.EndTextureMode();
        targetScale = System.Numerics.Vector2.One;
    }

    /// <summary>Binds a material for the next quads, or only notes it while tracing.</summary>
    public void BindMaterial(Material? material)
    {
        if (tracing is not null)
        {
            TraceMaterial(material);
            return;
        }

        Materials.Bind(material);
    }

    /// <summary>Ends a pass: clips popped, default shader, batch drawn.</summary>
    public void EndPass()
    {
        if (tracing is not null)
        {
            ResetTraceState();
            return;
        }

        ClearClips();
        Materials.Reset();
        Rlgl.DrawRenderBatchActive();
    }

    public void Dispose()
    {
        Fonts.AtlasBuilt = null;
        Textures.Dispose();
        UnloadAtlas();
        RL.UnloadTexture(white);
        white = default;
    }
}
