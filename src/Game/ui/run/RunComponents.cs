using Engine.Templates;

namespace Game.UI;

/// <summary>The run and main-screen panels' components that templates name.</summary>
public static class RunComponents
{
    public static void RegisterAll()
    {
        ComponentRegistry.Register<MainPanelEntity>();
        ComponentRegistry.Register<MapItem>();
        ComponentRegistry.Register<UIBattlePanelEntity>();
        ComponentRegistry.Register<ItemSkill>();
        ComponentRegistry.Register<UIFloorChangePanelEntity>();
        ComponentRegistry.Register<UIFloorResaultPanelEntity>();
        ComponentRegistry.Register<AccountPanelEntity>();
        ComponentRegistry.Register<GameShopPanelEntity>();
        ComponentRegistry.Register<UISimplePanelEntity>();
        ComponentRegistry.Register<EffectUISpineEntity>();
    }
}
