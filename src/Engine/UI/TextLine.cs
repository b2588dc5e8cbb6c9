namespace Engine.UI;

/// <summary>One laid-out line: its runs left to right and its width, in canvas units.</summary>
public sealed record TextLine(IReadOnlyList<TextRun> Runs, float Width);
