using Engine.Scenes;

namespace Engine.Physics;

/// <summary>Components on a collider's object that want to hear of a contact beginning.</summary>
public interface ITriggerEnter2D
{
    /// <summary>A contact with <paramref name="other"/>'s collider began on this fixed step.</summary>
    void OnTriggerEnter2D(SceneObject other);
}
