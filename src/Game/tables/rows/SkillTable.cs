namespace Game.Tables;

/// <summary>A row of the table file: a skill of a hero or a monster.</summary>
public sealed class SkillTable : BaseTable
{
    public string SkillName { get; init; } = "";

    public string Name { get; init; } = "";

    public string Describe { get; init; } = "";

    public int Price { get; init; }

    public int Path { get; init; }

    public int SkLevel { get; init; }

    public int MaxLevel { get; init; }

    public int LaunchNum { get; init; }

    public int BasNum { get; init; }

    public int AddNum { get; init; }

    public int SkEffectId { get; init; }

    public int EffectObject { get; init; }

    public int SkHitId { get; init; }

    public int HitObject { get; init; }

    public int HitObjectType { get; init; }

    public int SkAudioId { get; init; }

    public int Type { get; init; }

    public string Reveal { get; init; } = "";
}
