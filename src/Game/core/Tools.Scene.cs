using System.Numerics;
using Engine.Scenes;

namespace Game.Core;

public static partial class Tools
{
    /// <summary>Re-parents the child and resets its local placement; with first, makes it the first child.</summary>
    public static void SetParent(Transform child, Transform? parent, bool first)
    {
        child.SetParent(parent, keepWorld: true);
        child.LocalPosition = Vector3.Zero;
        child.LocalEulerAngles = Vector3.Zero;
        child.LocalScale = Vector3.One;
        if (first)
        {
            child.SetAsFirstSibling();
        }
    }

    /// <summary>Re-parents the child and zeroes its local position and rotation, keeping its scale.</summary>
    public static void SetParentKeepScale(Transform child, Transform? parent)
    {
        child.SetParent(parent, keepWorld: true);
        child.LocalPosition = Vector3.Zero;
        child.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>The object's component of type T, added first when it has none.</summary>
    public static T GetComponent<T>(SceneObject sceneObject)
        where T : Component, new() => sceneObject.GetOrAddComponent<T>();

    public static void DeleteComponent<T>(SceneObject sceneObject)
        where T : Component
    {
        sceneObject.GetComponent<T>()?.Destroy();
    }

    /// <summary>The angle of the direction from one transform to the other; see the vector overload.</summary>
    public static float GetAngle(Transform from, Transform to) => GetAngle(from.Position, to.Position);
}
