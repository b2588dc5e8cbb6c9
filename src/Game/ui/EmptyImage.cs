using Engine.UI;

namespace Game.UI;

/// <summary>An image that draws nothing and only catches taps.</summary>
public sealed class EmptyImage : EmptyGraphic
{
}
