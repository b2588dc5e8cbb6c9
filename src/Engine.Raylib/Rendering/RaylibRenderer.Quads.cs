using Engine.Rendering;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    private const int RlQuads = 0x0007;

    /// <summary>
    /// One textured quad with any four corners (top-left, top-right, bottom-right, bottom-left of the
    /// source region) and texture coordinates from the top-left. The one primitive everything else uses.
    /// </summary>
    public void EmitQuad(uint textureId, float u0, float v0, float u1, float v1, in Quad c, RlColor tint)
    {
        if (tracing is not null)
        {
            TraceQuad(textureId, u0, v0, u1, v1, c, tint);
            return;
        }

        if (Culled(c))
        {
            return;
        }

        Rlgl.CheckRenderBatchLimit(4);
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(RlQuads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Rlgl.TexCoord2f(u0, v0);
        Rlgl.Vertex2f(c.TopLeft.X, c.TopLeft.Y);
        Rlgl.TexCoord2f(u0, v1);
        Rlgl.Vertex2f(c.BottomLeft.X, c.BottomLeft.Y);
        Rlgl.TexCoord2f(u1, v1);
        Rlgl.Vertex2f(c.BottomRight.X, c.BottomRight.Y);
        Rlgl.TexCoord2f(u1, v0);
        Rlgl.Vertex2f(c.TopRight.X, c.TopRight.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>An axis-aligned textured rectangle in screen pixels.</summary>
    public void EmitRect(uint textureId, float u0, float v0, float u1, float v1, float x, float y, float width, float height, RlColor tint) =>
        EmitQuad(textureId, u0, v0, u1, v1, Quad.FromRect(new RectF(x, y, width, height)), tint);
}
