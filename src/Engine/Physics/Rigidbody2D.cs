using Engine.Scenes;

namespace Engine.Physics;

/// <summary>
/// Marks its object (and the colliders below it) as a moving body. There is no simulation: bodies move
/// only by their transforms; the body only decides which pairs are tested.
/// </summary>
public sealed class Rigidbody2D : Component
{
    public bool IsKinematic { get; set; } = true;

    /// <summary>
    /// Continuous detection: the boxes under this body are also tested along the way they moved since
    /// the last step, so a fast one that passes right through another between two steps still meets it.
    /// </summary>
    public bool Continuous { get; set; }
}
