using Engine.Rendering;

namespace Engine.Templates;

/// <summary>
/// The engine's own component types that templates can name. Engine parts add a line here for their
/// components (UI widgets, skeletons, audio sources); the game registers its own at start.
/// </summary>
internal static class EngineComponentTypes
{
    public static void RegisterAll()
    {
        ComponentRegistry.Register<SpriteRenderer>();
        ComponentRegistry.Register<WorldLabel>();
        ComponentRegistry.Register<SortingGroup>();
        ComponentRegistry.Register<Camera>();
    }
}
