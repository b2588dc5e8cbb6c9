namespace ArtGen.Drawing;

/// <summary>A region given by its signed distance: negative inside, in pixels.</summary>
public interface IShape
{
    (float MinX, float MinY, float MaxX, float MaxY) Bounds { get; }

    float Distance(float x, float y);
}
