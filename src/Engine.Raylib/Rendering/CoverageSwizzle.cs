using System.Runtime.InteropServices;
using Raylib_cs;

namespace Engine.Raylib.Rendering;

/// <summary>
/// Makes a one-channel texture sample as white with that channel as alpha, as a two-channel glyph atlas
/// did: text keeps the default shader (no shader switch between text and images) at half the memory.
/// </summary>
internal static partial class CoverageSwizzle
{
    private const int GlTexture2D = 0x0DE1;
    private const int GlTextureSwizzleRgba = 0x8E46;
    private const int GlRed = 0x1903;
    private const int GlOne = 1;

    private static readonly int[] WhiteWithAlpha = [GlOne, GlOne, GlOne, GlRed];

    public static unsafe void Apply(Texture2D texture)
    {
        if (texture.Format != PixelFormat.UncompressedGrayscale || texture.Id == 0)
        {
            return;
        }

        Rlgl.DrawRenderBatchActive();
        try
        {
            GlBindTexture(GlTexture2D, texture.Id);
            fixed (int* mask = WhiteWithAlpha)
            {
                GlTexParameteriv(GlTexture2D, GlTextureSwizzleRgba, mask);
            }

            GlBindTexture(GlTexture2D, 0);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Engine.Diagnostics.Log.Error("The glyph atlas cannot be swizzled here (no libGL): text draws as blocks. " + e.Message);
        }
    }

    [LibraryImport("libGL.so.1", EntryPoint = "glBindTexture")]
    private static partial void GlBindTexture(int target, uint texture);

    [LibraryImport("libGL.so.1", EntryPoint = "glTexParameteriv")]
    private static unsafe partial void GlTexParameteriv(int target, int name, int* values);
}
