using System.Numerics;
using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// An axis-aligned box centred on its object. Its world size is <see cref="Size"/> times the object's world
/// scale; rotation does not turn it. It takes part in contacts while it is enabled on an active object.
/// </summary>
public sealed class BoxCollider2D : Component
{
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>A trigger reports contacts; a pair needs at least one trigger and one body.</summary>
    public bool IsTrigger { get; set; }

    internal int Id { get; set; }

    /// <summary>The world centre at the end of the last step it took part in; unset when it (re)joins.</summary>
    internal Vector2? LastCentre { get; set; }

    /// <summary>The world box: centre and half extents.</summary>
    public (Vector2 Centre, Vector2 Half) WorldBox
    {
        get
        {
            var p = Transform.Position;
            var s = Transform.LossyScale;
            return (new Vector2(p.X, p.Y), new Vector2(MathF.Abs(Size.X * s.X), MathF.Abs(Size.Y * s.Y)) * 0.5f);
        }
    }

    protected override void OnEnable()
    {
        LastCentre = null;
        PhysicsWorld2D.Current.Add(this);
    }

    protected override void OnDisable() => PhysicsWorld2D.Current.Remove(this);

    protected override void OnDestroy() => PhysicsWorld2D.Current.Remove(this);
}
