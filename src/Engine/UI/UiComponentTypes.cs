/*
 * Adds UI component types to ComponentRegistry through one generic call per type, which is what
 * lets a template refer to them.
 */
using Engine.Events;
using Engine.Templates;

namespace Engine.UI;

/// <summary>The UI toolkit's components that templates can name, so panels are authored as data.</summary>
internal static class UiComponentTypes
{
    /// <summary>
    /// The list is explicit and nothing here scans for types, so a new component gets no
    /// registration from this method until a line is added. The abstract Selectable has no entry
    /// while its concrete subclass Toggle does, and SkeletonGraphic is not in the list.
    /// </summary>
    public static void RegisterAll()
    {
        ComponentRegistry.Register<Canvas>();
        ComponentRegistry.Register<CanvasScaler>();
        ComponentRegistry.Register<RectTransform>();
        ComponentRegistry.Register<RectMask2D>();
        ComponentRegistry.Register<Image>();
        ComponentRegistry.Register<EmptyGraphic>();
        ComponentRegistry.Register<TextLabel>();
        ComponentRegistry.Register<SpriteTextLabel>();
        ComponentRegistry.Register<Button>();
        ComponentRegistry.Register<Toggle>();
        ComponentRegistry.Register<ToggleGroup>();
        ComponentRegistry.Register<ScrollRect>();
        ComponentRegistry.Register<InputField>();
        ComponentRegistry.Register<LayoutElement>();
        ComponentRegistry.Register<HorizontalLayoutGroup>();
        ComponentRegistry.Register<VerticalLayoutGroup>();
        ComponentRegistry.Register<ContentSizeFitter>();
        ComponentRegistry.Register<WorldHitBox>();
        ComponentRegistry.Register<ScreenBlocker>();
    }
}
