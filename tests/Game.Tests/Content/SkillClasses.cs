namespace Game.Tests.Content;

/// <summary>The concrete skill classes, and what their table rows must hold.</summary>
internal static class SkillClasses
{
    public static readonly HashSet<string> Hero =
    [
        .. Enumerable.Range(1, 25).Select(Name),
        .. Enumerable.Range(30, 18).Select(Name),
    ];

    public static readonly HashSet<string> Monster =
    [
        .. Enumerable.Range(26, 4).Select(Name),
        .. Enumerable.Range(48, 14).Select(Name),
    ];

    /// <summary>Timed monster skills: LaunchNum is the period in hundredths of a second.</summary>
    public static readonly HashSet<string> Timed = ["Skill48", "Skill49", "Skill50", "Skill51", "Skill52", "Skill54", "Skill55", "Skill56", "Skill57"];

    /// <summary>Skills whose LaunchNum is a count of moves (and taps) between casts.</summary>
    public static readonly HashSet<string> LaunchPeriod = ["Skill05", "Skill06", "Skill26"];

    /// <summary>Skills whose value is a period in moves, so it must stay at 1 or more at every level.</summary>
    public static readonly HashSet<string> ValuePeriod = ["Skill17", "Skill18", "Skill31", "Skill36", "Skill40", "Skill41"];

    /// <summary>Skills whose value is a weapon id.</summary>
    public static readonly HashSet<string> WeaponGiving = ["Skill43", "Skill44", "Skill45", "Skill46"];

    /// <summary>Monster skills that only act when the hero walks onto an invisible monster.</summary>
    public static readonly HashSet<string> WalkOnOnly = ["Skill58", "Skill59", "Skill60"];

    /// <summary>Monster skills that cast on other monsters and show their visual on them.</summary>
    public static readonly HashSet<string> WithTargets = ["Skill27", "Skill28", "Skill29"];

    private static string Name(int n) => "Skill" + n.ToString("00", System.Globalization.CultureInfo.InvariantCulture);
}
