/*
 * Reads a render target's pixels back into CPU memory, turns them upright and exports them beside
 * the destination before the rename; the result tells the caller whether the picture is in place.
 */
using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

/// <summary>Writes a render target as a PNG: to a temporary file first, renamed into place.</summary>
public static class Screenshot
{
    public static bool Write(RenderTexture2D target, string path)
    {
        var image = RL.LoadImageFromTexture(target.Texture);
        try
        {
            // Render targets are stored bottom-up.
            RL.ImageFlipVertical(ref image);
            var folder = Path.GetDirectoryName(path);
            // A bare name such as "shot.png" gives an empty folder, so nothing is created.
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            // ExportImage picks the format by extension, so the temporary name must end in .png
            // too: "shot.png" becomes "shot.png.tmp.png".
            var temporary = path + ".tmp.png";
            if (!RL.ExportImage(image, temporary))
            {
                Log.Error("The screenshot could not be written to " + temporary);
                return false;
            }

            File.Move(temporary, path, overwrite: true);
            Log.Info("Screenshot written to " + path);
            return true;
        }
        catch (IOException e)
        {
            Log.Error("The screenshot could not be moved to " + path + ": " + e.Message);
            return false;
        }
        finally
        {
            // Native memory the garbage collector does not free; the target stays the caller's.
            RL.UnloadImage(image);
        }
    }
}
