using Engine.Rendering;

namespace Engine.UI;

/// <summary>A piece of a line in one colour; null colour means the label's own.</summary>
public sealed record TextRun(string Text, Color? Color, float X, float Width);
