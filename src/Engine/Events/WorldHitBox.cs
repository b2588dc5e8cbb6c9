using System.Numerics;
using Engine.Scenes;

namespace Engine.Events;

/// <summary>
/// A rectangle in its object's space that the pointer hits (size and offset in units, scaled and turned
/// with the object). A hit goes to the nearest handler at or above the object.
/// </summary>
public sealed class WorldHitBox : Component, IWorldHitArea
{
    public Vector2 Size { get; set; } = Vector2.One;

    public Vector2 Offset { get; set; }

    public bool ContainsWorldPoint(Vector3 world)
    {
        var local = Transform.InverseTransformPoint(world);
        var half = Size * 0.5f;
        return MathF.Abs(local.X - Offset.X) <= half.X && MathF.Abs(local.Y - Offset.Y) <= half.Y;
    }

    protected override void Awake() => _ = PointerRouter.Current;
}
