/*
 * Enters the UI's component types in the engine's ComponentRegistry, one call per type, so that
 * panel templates can name them. Panel logic such as UIConfirmPanel is not a component and has no
 * entry; its view, UIConfirmPanelEntity, has one, and UIBasePanel finds that view on the cloned
 * template's root.
 */
using Engine.Templates;

namespace Game.UI;

/// <summary>The UI framework's components that panel templates name.</summary>
public static class UIComponents
{
    public static void RegisterAll()
    {
        ComponentRegistry.Register<UIManager>();
        ComponentRegistry.Register<UIEvent>();
        ComponentRegistry.Register<UIButton>();
        ComponentRegistry.Register<UIIgnoreAlphaButton>();
        ComponentRegistry.Register<UIBornButton>();
        ComponentRegistry.Register<EmptyImage>();
        // Registered beside its subclasses because it is a concrete view too, for a panel that
        // needs just the common canvas and flags.
        ComponentRegistry.Register<UIBasePanelEntity>();
        ComponentRegistry.Register<TipPanelEntity>();
        ComponentRegistry.Register<TipItem>();
        ComponentRegistry.Register<UIConfirmPanelEntity>();
        ComponentRegistry.Register<UIGetRewardEntity>();
        ComponentRegistry.Register<UIRewardItem>();
        ComponentRegistry.Register<ItemInfoPanelEntity>();
        ComponentRegistry.Register<ShowItemInfo>();
        ComponentRegistry.Register<MaskEntity>();
        ComponentRegistry.Register<MaskEvent>();
        ComponentRegistry.Register<GuideComponent>();
        ComponentRegistry.Register<UiSpineEntity>();
        ComponentRegistry.Register<StoryGuidancePanelEntity>();
        ComponentRegistry.Register<MandatoryGuidancePanelEntity>();
        ComponentRegistry.Register<VoluntaryGuidancePanelEntity>();
        ComponentRegistry.Register<VoluntaryGuidanceConent>();
        ComponentRegistry.Register<Board.AdaptUICamera>();
    }
}
