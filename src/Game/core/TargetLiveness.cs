using Engine.Scenes;

namespace Game.Core;

/// <summary>Whether a callback's target still exists: a destroyed engine object must not be called into.</summary>
internal static class TargetLiveness
{
    public static bool IsAlive(object? target) => target switch
    {
        Component component => !component.IsDestroyed,
        SceneObject sceneObject => !sceneObject.IsDestroyed,
        _ => true,
    };
}
