/*
 * Names the body MonsterBodies.Paint draws; MonsterLook.For casts a hash modulo 14 to it, so order
 * and count matter.
 */
namespace ArtGen.Creatures;

public enum MonsterKind
{
    Slime,
    Bat,
    Skull,
    Ghost,
    Golem,
    Spider,
    Mushroom,
    Dragon,
    Beast,
    Eyeball,
    Bird,
    Mimic,
    Humanoid,
    Wisp,
}
