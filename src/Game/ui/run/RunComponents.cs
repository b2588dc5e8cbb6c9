/*
 * Registers the component types that the main scene's templates refer to by name. RegisterAll also
 * runs the lists in RunPanelComponents and MetaComponents, so one call covers all three. A new
 * component that a template names has to be added to one of these lists, and the call has to come
 * before such a template is built.
 */
using Engine.Templates;

namespace Game.UI;

/// <summary>The components the main scene's templates name: the run panels' and the board's.</summary>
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
        RunPanelComponents.RegisterAll();
        MetaComponents.RegisterAll();
        ComponentRegistry.Register<UISimplePanelEntity>();
        ComponentRegistry.Register<EffectUISpineEntity>();
        ComponentRegistry.Register<Board.SquareItem>();
        ComponentRegistry.Register<Board.NumberEntity>();
        ComponentRegistry.Register<Board.TextNumberFont>();
        ComponentRegistry.Register<Skills.TriggerComp>();
        ComponentRegistry.Register<Skills.TriggerCompContainer>();
    }
}
