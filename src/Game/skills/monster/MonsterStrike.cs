using Engine.Scenes;
using Game.Core;

namespace Game.Skills;

/// <summary>What the monsters' strikes share: the hit box, the payload against the hero, late effects.</summary>
internal static class MonsterStrike
{
    /// <summary>The hero's own box: a strike box of this size on a square reaches only that square.</summary>
    public const float HitBox = 1.46f;

    public static TriggerComp.EntityTriggerData AgainstHero(int hurt) =>
        new([GlobalEnum.EntityType.Role], TriggerComp.TriggerType.Hurt, hurt, 0);

    public static string Address(int id) => Tools.FormatPath(id);

    /// <summary>
    /// An effect that arrives after its skill has ended (or with no square to go to) goes straight back
    /// to the pool instead of staying shown, unregistered, where the loader put it.
    /// </summary>
    public static void Discard(SceneObject? effect)
    {
        if (effect.IsAlive() && !SkillStage.Current.DisposeEntity(effect) && effect.IsAlive())
        {
            effect.Destroy();
        }
    }

    /// <summary>Ceiling of the integer product taken in single precision, as the tables were tuned.</summary>
    public static int Percent(int value, int percent) => (int)MathF.Ceiling((float)(value * percent) * GameConfig.I2F_FACTOR);
}
