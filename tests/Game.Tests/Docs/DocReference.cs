namespace Game.Tests.Docs;

/// <summary>A code name or a path of the tree that a document names, on a line of it.</summary>
internal readonly record struct DocReference(int Line, string Text, bool IsPath);
