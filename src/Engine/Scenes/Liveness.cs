using System.Diagnostics.CodeAnalysis;

namespace Engine.Scenes;

/// <summary>A destroyed object or component counts as absent: test references with these.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this Component? component) =>
        component is not null && !component.IsDestroyed;

    public static bool IsAlive([NotNullWhen(true)] this SceneObject? sceneObject) =>
        sceneObject is not null && !sceneObject.IsDestroyed;

    public static bool IsAlive([NotNullWhen(true)] this Transform? transform) =>
        transform is not null && !transform.SceneObject.IsDestroyed;

    /// <summary>The reference itself when alive, else null; for ?. chains.</summary>
    public static T? OrNull<T>(this T? component) where T : Component =>
        component is not null && !component.IsDestroyed ? component : null;
}
