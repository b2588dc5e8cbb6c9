using Engine.Scenes;

namespace Engine.Events;

/// <summary>
/// While its object is active, the pointer hits this object first, everywhere on the screen: it takes
/// every event and nothing below receives any.
/// </summary>
public sealed class ScreenBlocker : Component
{
    protected override void Awake() => _ = PointerRouter.Current;
}
