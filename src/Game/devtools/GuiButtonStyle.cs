using Engine.Rendering;
using Engine.UI;

namespace Game.DevTools;

/// <summary>The look of the developer buttons: background, text colour and size, alignment.</summary>
public sealed record GuiButtonStyle(Sprite? Background, Color TextColor, float FontSize, TextAnchor Alignment);
