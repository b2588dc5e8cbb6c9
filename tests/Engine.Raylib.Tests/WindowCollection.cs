namespace Engine.Raylib.Tests;

/// <summary>The tests that draw share one window: raylib has one at a time.</summary>
[CollectionDefinition(Name)]
public sealed class WindowCollection : ICollectionFixture<TestWindow>
{
    public const string Name = "window";
}
