using System.Numerics;

namespace Engine.Events;

/// <summary>A world object's pointer area (the board's squares), tested after every canvas.</summary>
public interface IWorldHitArea
{
    /// <summary>Whether the world point (z ignored) lies in the area.</summary>
    bool ContainsWorldPoint(Vector3 world);
}
