using Engine.Scenes;

namespace Game.UI;

/// <summary>Marks a widget that a tutorial step points at.</summary>
public sealed class GuideComponent : Component
{
    public int GuideId { get; set; }
}
