/*
 * Maps container class names to the TableContainerType entries that parse them with
 * source-generated JSON metadata. TableRegistry looks entries up by a name from the table list or
 * by a row type, and both ways append "s", so SkillTable leads to SkillTables. An unlisted name
 * gives null, which stops the registry's loading at that name and makes its row lookups return
 * null. The map is filled during static initialization and only read afterwards.
 */
namespace Game.Tables;

/// <summary>
/// The container classes the registry can load, by class name. Listed by hand rather than found by
/// reflection, so trimming keeps them and a new table is one line here.
/// </summary>
internal static class TableCatalog
{
    /// <summary>
    /// A new container also needs its JsonSerializable attribute on TableJsonContext, which
    /// supplies the Default property used here. The order of entries does not set the load order;
    /// the table list does.
    /// </summary>
    private static readonly Dictionary<string, TableContainerType> ByName = Build(
        TableContainerType.Of(TableJsonContext.Default.HeroTables),
        TableContainerType.Of(TableJsonContext.Default.RaceTables),
        TableContainerType.Of(TableJsonContext.Default.SkillTables),
        TableContainerType.Of(TableJsonContext.Default.WeaponTables),
        TableContainerType.Of(TableJsonContext.Default.DrugTables),
        TableContainerType.Of(TableJsonContext.Default.TreasureTables),
        TableContainerType.Of(TableJsonContext.Default.MonsterTables),
        TableContainerType.Of(TableJsonContext.Default.MonsterGroupTables),
        TableContainerType.Of(TableJsonContext.Default.GameLevelTables),
        TableContainerType.Of(TableJsonContext.Default.GameMazeTables),
        TableContainerType.Of(TableJsonContext.Default.UnlimitedLevelTables),
        TableContainerType.Of(TableJsonContext.Default.DropGroupTables),
        TableContainerType.Of(TableJsonContext.Default.InitConfigTables),
        TableContainerType.Of(TableJsonContext.Default.StarratingTables),
        TableContainerType.Of(TableJsonContext.Default.MapTables),
        TableContainerType.Of(TableJsonContext.Default.RewardTables),
        TableContainerType.Of(TableJsonContext.Default.RewardBagTables),
        TableContainerType.Of(TableJsonContext.Default.ShopTables),
        TableContainerType.Of(TableJsonContext.Default.RateTables),
        TableContainerType.Of(TableJsonContext.Default.MallTables),
        TableContainerType.Of(TableJsonContext.Default.SignTables),
        TableContainerType.Of(TableJsonContext.Default.DailyTaskTables),
        TableContainerType.Of(TableJsonContext.Default.AchieveTaskTables),
        TableContainerType.Of(TableJsonContext.Default.RankingTables),
        TableContainerType.Of(TableJsonContext.Default.TimeTables),
        TableContainerType.Of(TableJsonContext.Default.RotaryTableTables),
        TableContainerType.Of(TableJsonContext.Default.AdsTables),
        TableContainerType.Of(TableJsonContext.Default.AudioTables),
        TableContainerType.Of(TableJsonContext.Default.EffectTables),
        TableContainerType.Of(TableJsonContext.Default.TalkTables),
        TableContainerType.Of(TableJsonContext.Default.GuidanceTables));

    /// <summary>The container class named <paramref name="containerName"/>, or null.</summary>
    public static TableContainerType? Find(string containerName) =>
        ByName.GetValueOrDefault(containerName);

    /// <summary>The container class of a row class: its name followed by "s".</summary>
    public static TableContainerType? ForRow(Type rowType) => Find(rowType.Name + "s");

    /// <summary>
    /// Drops the last character of each container name, so HeroTables gives HeroTable, the reverse
    /// of ForRow.
    /// </summary>
    public static IEnumerable<string> RowClassNames => ByName.Values.Select(t => t.RowClassName);

    /// <summary>
    /// Ordinal keys make names case-sensitive: "skillTables" finds nothing. ToDictionary throws on
    /// a repeated name, so a container listed twice fails the whole catalog's initialization.
    /// </summary>
    private static Dictionary<string, TableContainerType> Build(params TableContainerType[] types) =>
        types.ToDictionary(t => t.Name, StringComparer.Ordinal);
}
