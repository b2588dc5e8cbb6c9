using System.Numerics;

namespace Engine.Skeletons;

/// <summary>Maps a point of the skeleton's own space to screen pixels.</summary>
public interface IPointMapper
{
    Vector2 Map(Vector2 point);
}
