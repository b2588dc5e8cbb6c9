/*
 * Selects which parts and motion EffectSkeleton.Build gives an effect.
 */
namespace ArtGen.Effects;

public enum EffectStyle
{
    Burst,
    Slash,
    Heal,
    Bolt,
    RowBeam,
    ColumnBeam,
    Surround,
    Warning,
    Orb,
    Wave,
}
