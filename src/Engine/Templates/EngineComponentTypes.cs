using Engine.Audio;
using Engine.Effects;
using Engine.Physics;
using Engine.Rendering;
using Engine.Skeletons;
using Engine.UI;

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
        ComponentRegistry.Register<WorldSkeleton>();
        ComponentRegistry.Register<SkeletonRenderer>();
        ComponentRegistry.Register<CanvasSkeleton>();
        ComponentRegistry.Register<ShaderGraphic>();
        ComponentRegistry.Register<MaterialScreenEffect>();
        SkeletonAssets.RegisterTemplateValue();
        ComponentRegistry.Register<BoxCollider2D>();
        ComponentRegistry.Register<Rigidbody2D>();
        ComponentRegistry.Register<AudioSource>();
        UiComponentTypes.RegisterAll();
    }
}
