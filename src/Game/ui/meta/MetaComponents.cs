/*
 * Registers the component types of the role, resource, shop, sign-in, task, ranking and settings
 * panels.
 */
using Engine.Templates;

namespace Game.UI;

/// <summary>The components the meta panels' templates name.</summary>
public static class MetaComponents
{
    /// <summary>
    /// Call this before building a template that names one of these types, and add a line here for
    /// a new one.
    /// </summary>
    public static void RegisterAll()
    {
        ComponentRegistry.Register<UIRolePanelEntity>();
        ComponentRegistry.Register<UIResourcePanelEntity>();
        ComponentRegistry.Register<UIShopPanelEntity>();
        ComponentRegistry.Register<ShopItem>();
        ComponentRegistry.Register<SignInPanelEntity>();
        ComponentRegistry.Register<SignInItem>();
        ComponentRegistry.Register<UITaskPanelEntity>();
        ComponentRegistry.Register<TaskItem>();
        ComponentRegistry.Register<UIRankListEntity>();
        ComponentRegistry.Register<RankItem>();
        ComponentRegistry.Register<UISetPanelEntity>();
    }
}
