using System.Numerics;
using Engine.Scenes;

namespace Game.Board;

/// <summary>The base of every skeleton wrapper: the keep-idle flag and the object's transform.</summary>
public abstract class SpineEntityBase : Component
{
    /// <summary>When set, every animation played falls back to a looping "Idle".</summary>
    public bool KeepIdle { get; private set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Vector3 LocalPosition
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    public Vector3 LocalScale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 LocalRotation
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    public bool Active
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public virtual void InitSpine(bool keepIdle) => KeepIdle = keepIdle;
}
