/*
 * Registers the board's component types with the engine's ComponentRegistry, one generic call per
 * type, so that templates can refer to them. A further board component that a template names needs
 * its own call here.
 */
using Engine.Templates;

namespace Game.Board;

/// <summary>The board's components that templates name.</summary>
public static class BoardComponents
{
    public static void RegisterAll()
    {
        ComponentRegistry.Register<SquareItem>();
        ComponentRegistry.Register<NumberEntity>();
        ComponentRegistry.Register<TextNumberFont>();
        ComponentRegistry.Register<RoleEntity>();
        ComponentRegistry.Register<MonsterSpineEntity>();
        ComponentRegistry.Register<BossMonsterSpineEntity>();
        ComponentRegistry.Register<ExitSpineEntity>();
        ComponentRegistry.Register<EffectSpineEntity>();
        ComponentRegistry.Register<SquareTween>();
    }
}
