using System.Globalization;

namespace Game.Tables;

/// <summary>A row of the table file: a skill of a hero or a monster.</summary>
public sealed class SkillTable : BaseTable
{
    public string SkillName { get; set; } = "";

    public string Name { get; set; } = "";

    public string Describe { get; set; } = "";

    public int Price { get; set; }

    public int Path { get; set; }

    public int SkLevel { get; set; }

    public int MaxLevel { get; set; }

    public int LaunchNum { get; set; }

    public int BasNum { get; set; }

    public int AddNum { get; set; }

    public int SkEffectId { get; set; }

    public int EffectObject { get; set; }

    public int SkHitId { get; set; }

    public int HitObject { get; set; }

    public int HitObjectType { get; set; }

    public int SkAudioId { get; set; }

    public int Type { get; set; }

    public string Reveal { get; set; } = "";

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
