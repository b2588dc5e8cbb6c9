/*
 * Links scene objects into a tree and derives world matrix, position, rotation and scale from
 * local values. Changing a local value calls Invalidate, which marks this transform and its
 * descendants dirty; LocalToWorld rebuilds the matrix on the next read, using the parent's matrix.
 * An object is listed among its parent's children or, without a parent, among its scene's roots.
 * SetParent keeps those lists, the subtree's scene and the lifecycle state in step.
 */
using System.Numerics;

namespace Engine.Scenes;

/// <summary>
/// Position, rotation (Euler degrees, applied z then x then y) and scale relative to the parent, and the
/// object's place among its siblings. World values are derived and cached. World space is y-up, in units;
/// z orders nothing and never draws.
/// </summary>
public sealed class Transform
{
    private Transform? parent;
    private readonly List<Transform> children = [];
    private Vector3 localPosition;
    /// <summary>
    /// Kept beside localRotation so that callers read back the angles they set; code that changes
    /// one must update the other.
    /// </summary>
    private Vector3 localEuler;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;
    private Matrix4x4 world = Matrix4x4.Identity;
    private bool worldDirty = true;

    internal Transform(SceneObject owner) => SceneObject = owner;

    public SceneObject SceneObject { get; }

    public Transform? Parent
    {
        get => parent;
        private set
        {
            // Assignments go through this setter so that Hierarchy hears of each new link.
            parent = value;
            Hierarchy.Changed();
        }
    }

    public int ChildCount => children.Count;

    public IReadOnlyList<Transform> Children => children;

    internal List<Transform> ChildList => children;

    /// <summary>Bumped on every change of this transform or an ancestor; lets dependants cache.</summary>
    public int Version { get; private set; }

    public Transform GetChild(int index) => children[index];

    public Vector3 LocalPosition
    {
        get => localPosition;
        set
        {
            localPosition = value;
            Invalidate();
        }
    }

    public Vector3 LocalEulerAngles
    {
        get => localEuler;
        set
        {
            localEuler = value;
            localRotation = FromEuler(value);
            Invalidate();
        }
    }

    public Quaternion LocalRotation => localRotation;

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            Invalidate();
        }
    }

    public Matrix4x4 LocalToWorld
    {
        get
        {
            if (worldDirty)
            {
                // Vectors are rows here, so the leftmost factor applies first: scale, then
                // rotation, then translation. With scale 2, a z rotation of 90 and position (5, 0,
                // 0), the point (1, 0, 0) becomes (2, 0, 0), then (0, 2, 0), then (5, 2, 0).
                var local = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation) * Matrix4x4.CreateTranslation(localPosition);
                world = Parent is null ? local : local * Parent.LocalToWorld;
                worldDirty = false;
            }

            return world;
        }
    }

    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        // The world point is converted into the parent's space before it is stored. Under a parent
        // whose matrix cannot be inverted, such as one with zero scale, the local position becomes
        // zero.
        set => LocalPosition = Parent is null ? value : Parent.InverseTransformPoint(value);
    }

    /// <summary>
    /// Concatenate applies its first argument first: the local rotation, then the parent's. The
    /// value is recomputed up the chain on each read.
    /// </summary>
    public Quaternion Rotation => Parent is null ? localRotation : Quaternion.Concatenate(localRotation, Parent.Rotation);

    /// <summary>The scale in world space, ignoring skew.</summary>
    public Vector3 LossyScale => Parent is null ? localScale : localScale * Parent.LossyScale;

    public Vector3 TransformPoint(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    public Vector3 InverseTransformPoint(Vector3 worldPoint) =>
        Matrix4x4.Invert(LocalToWorld, out var inverse) ? Vector3.Transform(worldPoint, inverse) : Vector3.Zero;

    /// <summary>
    /// Moves under <paramref name="parent"/> (null for the scene root). With <paramref name="keepWorld"/> the
    /// world position, rotation and scale stay; otherwise the local values stay.
    /// </summary>
    public void SetParent(Transform? parent, bool keepWorld = true)
    {
        // An unchanged parent ends the call early, so passing null for a template's root does not
        // bring it into a scene.
        if (parent == Parent)
        {
            return;
        }

        // The check runs before anything is changed, so a rejected move leaves the hierarchy
        // intact.
        for (var p = parent; p is not null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("A transform cannot become its own descendant.");
            }
        }

        var owner = SceneObject;
        // Active state and world values depend on the old ancestors, so they must be read before
        // the link is cut.
        var wasActive = owner.ActiveInHierarchy;
        var worldPosition = Position;
        var worldRotation = Rotation;
        var worldScale = LossyScale;

        if (Parent is not null)
        {
            Parent.children.Remove(this);
        }
        else
        {
            owner.Scene?.RemoveRoot(owner);
        }

        Parent = parent;
        if (parent is not null)
        {
            parent.children.Add(this);
            // The subtree takes the new parent's scene, which is null when that parent belongs to
            // a template.
            MoveToScene(owner, parent.SceneObject.Scene);
        }
        else
        {
            var scene = owner.Scene;
            // A child taken out of a template has no scene, so it joins the active one; otherwise
            // the object becomes a root of the scene it is already in.
            if (scene is null && !owner.IsDestroyed)
            {
                scene = EngineHost.Current.Scenes.ActiveScene;
                MoveToScene(owner, scene);
            }

            scene?.AddRoot(owner);
        }

        if (keepWorld)
        {
            var parentRotation = parent?.Rotation ?? Quaternion.Identity;
            // World rotation is local followed by parent, so following it with the parent's
            // inverse leaves the local part. The Euler angles are then refreshed to match.
            localRotation = Quaternion.Normalize(Quaternion.Concatenate(worldRotation, Quaternion.Inverse(parentRotation)));
            localEuler = ToEuler(localRotation);
            var parentScale = parent?.LossyScale ?? Vector3.One;
            // Each axis is divided separately: world scale 6 under a parent scale of 2 gives a
            // local scale of 3.
            localScale = new Vector3(SafeDivide(worldScale.X, parentScale.X), SafeDivide(worldScale.Y, parentScale.Y), SafeDivide(worldScale.Z, parentScale.Z));
            Invalidate();
            Position = worldPosition;
        }
        else
        {
            // The local values are unchanged, but the cached matrices of this subtree still
            // reflect the old parent.
            Invalidate();
        }

        // Compared only after the links and scene are final, since both the active state and
        // IsLive depend on them.
        var nowActive = owner.ActiveInHierarchy;
        if (wasActive != nowActive && owner.IsLive)
        {
            if (nowActive)
            {
                owner.Lifecycle.Activate(owner);
            }
            else
            {
                owner.Lifecycle.Deactivate(owner);
            }
        }
        else if (nowActive && owner.IsLive)
        {
            // Moving a template's clone into a live scene wakes what has not woken yet.
            owner.Lifecycle.Activate(owner);
        }
    }

    /// <summary>Zeroes the local position and rotation and sets the scale to one.</summary>
    public void ResetLocal()
    {
        localPosition = Vector3.Zero;
        localEuler = Vector3.Zero;
        localRotation = Quaternion.Identity;
        localScale = Vector3.One;
        Invalidate();
    }

    /// <summary>
    /// A root's index comes from its scene's list; a root without a scene reports 0.
    /// </summary>
    public int GetSiblingIndex() => Parent is null ? SceneObject.Scene?.RootIndex(SceneObject) ?? 0 : Parent.children.IndexOf(this);

    public void SetSiblingIndex(int index)
    {
        if (Parent is null)
        {
            SceneObject.Scene?.MoveRoot(SceneObject, index);
            return;
        }

        var list = Parent.children;
        list.Remove(this);
        // The index applies after removal: moving A to 1 in A, B, C gives B, A, C. Clamping lets
        // SetAsLastSibling pass int.MaxValue.
        list.Insert(Math.Clamp(index, 0, list.Count), this);
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// <summary>
    /// Removes the object from whichever list holds it. This changes the parent's child list or the
    /// scene's roots, so a caller looping over that list must allow for it.
    /// </summary>
    internal void DetachForDestroy()
    {
        if (Parent is not null)
        {
            Parent.children.Remove(this);
            Parent = null;
        }
        else
        {
            SceneObject.Scene?.RemoveRoot(SceneObject);
        }
    }

    /// <summary>Links under a parent without lifecycle work; the cloner builds detached trees this way.</summary>
    internal void AttachChildSilently(Transform parent)
    {
        Parent = parent;
        parent.children.Add(this);
        // Only this node takes the parent's scene, not its descendants. That suffices for the
        // cloner, whose nodes all have a null scene at this point.
        SceneObject.Scene = parent.SceneObject.Scene;
        Invalidate();
    }

    internal void CopyLocalFrom(Transform other)
    {
        localPosition = other.localPosition;
        localEuler = other.localEuler;
        localRotation = other.localRotation;
        localScale = other.localScale;
        Invalidate();
    }

    internal static void MoveToScene(SceneObject node, Scene? scene)
    {
        // The early return relies on a subtree sharing its top node's scene. Root lists are not
        // touched here; callers update them.
        if (node.Scene == scene)
        {
            return;
        }

        node.Scene = scene;
        var list = node.Transform.children;
        for (var i = 0; i < list.Count; i++)
        {
            MoveToScene(list[i].SceneObject, scene);
        }
    }

    private void Invalidate()
    {
        worldDirty = true;
        Version++;
        // The walk continues even below transforms that are already dirty, because each
        // descendant's Version must change as well.
        for (var i = 0; i < children.Count; i++)
        {
            children[i].Invalidate();
        }
    }

    /// <summary>
    /// A zero parent scale gives a local scale of 0 rather than infinity or NaN.
    /// </summary>
    private static float SafeDivide(float a, float b) => b == 0 ? 0 : a / b;

    private const float Deg = MathF.PI / 180f;

    /// <summary>
    /// Roll about z applies first, then pitch about x, then yaw about y; ToEuler relies on this
    /// order.
    /// </summary>
    internal static Quaternion FromEuler(Vector3 degrees) =>
        Quaternion.CreateFromYawPitchRoll(degrees.Y * Deg, degrees.X * Deg, degrees.Z * Deg);

    internal static Vector3 ToEuler(Quaternion q)
    {
        var m = Matrix4x4.CreateFromQuaternion(q);
        // In this rotation order M32 is minus the sine of x. Clamping keeps rounding error from
        // pushing it beyond 1, where Asin returns NaN.
        var sinX = Math.Clamp(-m.M32, -1f, 1f);
        float x = MathF.Asin(sinX), y, z;
        if (MathF.Abs(sinX) < 0.9999f)
        {
            y = MathF.Atan2(m.M31, m.M33);
            z = MathF.Atan2(m.M12, m.M22);
        }
        else
        {
            // Close to x = 90 or -90 degrees, y and z turn about the same axis and cannot be told
            // apart, so z is set to 0 and y carries the combined turn.
            y = MathF.Atan2(-m.M13, m.M11);
            z = 0;
        }

        return new Vector3(Normalize(x / Deg), Normalize(y / Deg), Normalize(z / Deg));
    }

    private static float Normalize(float degrees)
    {
        // Rounds to thousandths and wraps into 0 up to but not including 360, so -90 becomes 270.
        // Rounding first makes -0.0004 come out as zero instead of nearly 360.
        var d = MathF.Round(degrees * 1000f) / 1000f % 360f;
        return d < 0 ? d + 360f : d;
    }
}
