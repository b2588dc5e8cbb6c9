using System.Globalization;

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

    /// <summary>Hero skill ids run up to this one; monster skills come after it.</summary>
    public const int LastHeroSkillId = 20999;

    /// <summary>Whether the row is a monster's skill.</summary>
    public bool IsMonster => Id > LastHeroSkillId;

    /// <summary>Whether <see cref="Type"/> gives a value; other types give 0 and an empty placeholder.</summary>
    public bool HasValue => Type is >= 1 and <= 4;

    /// <summary>The weapon skills whose preview shows the skill's name instead of a weapon id.</summary>
    public bool PreviewShowsName => Id is >= 20039 and <= 20042;

    /// <summary>The skill's value at a level, by <see cref="Type"/>.</summary>
    public int GetValue(int level) => Type switch
    {
        1 => BasNum + (AddNum * (level - 1)),
        2 => BasNum - (AddNum * (level - 1)),
        3 => level * AddNum,
        4 => BasNum,
        _ => 0,
    };

    /// <summary>What a preview puts into the description's placeholder at a level.</summary>
    public string GetPreviewValueText(int level)
    {
        if (PreviewShowsName)
        {
            return Name;
        }

        return HasValue ? GetValue(level).ToString(CultureInfo.InvariantCulture) : "";
    }
}
