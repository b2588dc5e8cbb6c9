namespace ArtGen.Sounds;

public enum SkillSound
{
    Slash,
    Heal,
    Zap,
    Strike,
    Burst,
    Teleport,
    Shadow,
    Coin,
    Buff,
    Roar,
    Weapon,
}
