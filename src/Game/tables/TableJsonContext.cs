using System.Text.Json.Serialization;

namespace Game.Tables;

/// <summary>Source-generated readers of the table files: no reflection at load time.</summary>
[JsonSourceGenerationOptions(
    PropertyNameCaseInsensitive = false,
    ReadCommentHandling = System.Text.Json.JsonCommentHandling.Skip,
    AllowTrailingCommas = true,
    Converters = [typeof(NullAsEmptyStringConverter), typeof(NullAsEmptyIntListConverter)])]
[JsonSerializable(typeof(TableConfig))]
[JsonSerializable(typeof(HeroTables))]
[JsonSerializable(typeof(RaceTables))]
[JsonSerializable(typeof(SkillTables))]
[JsonSerializable(typeof(WeaponTables))]
[JsonSerializable(typeof(DrugTables))]
[JsonSerializable(typeof(TreasureTables))]
[JsonSerializable(typeof(MonsterTables))]
[JsonSerializable(typeof(MonsterGroupTables))]
[JsonSerializable(typeof(GameLevelTables))]
[JsonSerializable(typeof(GameMazeTables))]
[JsonSerializable(typeof(UnlimitedLevelTables))]
[JsonSerializable(typeof(DropGroupTables))]
[JsonSerializable(typeof(InitConfigTables))]
[JsonSerializable(typeof(StarratingTables))]
[JsonSerializable(typeof(MapTables))]
[JsonSerializable(typeof(RewardTables))]
[JsonSerializable(typeof(RewardBagTables))]
[JsonSerializable(typeof(ShopTables))]
[JsonSerializable(typeof(RateTables))]
[JsonSerializable(typeof(MallTables))]
[JsonSerializable(typeof(SignTables))]
[JsonSerializable(typeof(DailyTaskTables))]
[JsonSerializable(typeof(AchieveTaskTables))]
[JsonSerializable(typeof(RankingTables))]
[JsonSerializable(typeof(TimeTables))]
[JsonSerializable(typeof(RotaryTableTables))]
[JsonSerializable(typeof(AdsTables))]
[JsonSerializable(typeof(AudioTables))]
[JsonSerializable(typeof(EffectTables))]
[JsonSerializable(typeof(TalkTables))]
[JsonSerializable(typeof(GuidanceTables))]
internal sealed partial class TableJsonContext : JsonSerializerContext
{
}
