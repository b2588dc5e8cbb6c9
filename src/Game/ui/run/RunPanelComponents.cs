/*
 * Registers the component types of the refresh, box, skill drop, skill replace and shop dialogs;
 * RunComponents.RegisterAll already calls it, so its callers need no second call.
 */
using Engine.Templates;

namespace Game.UI;

/// <summary>The run dialogs' components that their templates name.</summary>
public static class RunPanelComponents
{
    public static void RegisterAll()
    {
        ComponentRegistry.Register<UIRefreshSquarePanelEntity>();
        ComponentRegistry.Register<UIBoxPanelEntity>();
        ComponentRegistry.Register<UISkillDropPanelEntity>();
        ComponentRegistry.Register<UISkillReplacePanelEntity>();
        ComponentRegistry.Register<RelpaceSkillItem>();
        ComponentRegistry.Register<GameShopItem>();
    }
}
