/*
 * Checks how TableRegistry loads the tables named in a list and answers lookups by row class. Init
 * reads the list first and then each table in list order; a table that fails is reported and ends
 * the load, while those before it stay usable. The tests feed it text through InMemoryTables,
 * whose Load method is handed to the registry, so each kind of broken or partial JSON can be tried
 * without files. Messages expected in the log are declared before the load and looked up in the
 * capture afterwards. The last test ties the catalogue of row classes to the container and key
 * names the JSON must use.
 */
using Engine.Diagnostics;
using Engine.Testing;
using Game.Tables;

namespace Game.Tests.Tables;

public class TableRegistryTests
{
    private const string TwoHeroes = "[{\"Id\":10001,\"Name\":\"甲\"},{\"Id\":10002,\"Name\":\"乙\"}]";

    /// <summary>
    /// Init runs here, so a log capture or an expected fault has to be in place before this is
    /// called.
    /// </summary>
    private static TableRegistry Load(InMemoryTables tables)
    {
        var registry = new TableRegistry(tables.Load);
        registry.Init();
        return registry;
    }

    /// <summary>
    /// A table that exists as a class but was not listed gives null without a message, unlike an
    /// unknown Id in a loaded table, which is reported.
    /// </summary>
    [Fact]
    public void An_empty_list_registers_only_the_list_and_lookups_stay_silent()
    {
        using var cap = Log.Capture();
        var registry = Load(new InMemoryTables().List());

        Assert.NotNull(registry.Config);
        Assert.Null(registry.GetTables<HeroTable>());
        Assert.Null(registry.GetTableById<HeroTable>(10001));
        Assert.Empty(cap.Entries);
    }

    /// <summary>
    /// RaceTable has good text but stands after the unknown name, so it stays unloaded, while the
    /// two heroes before it are kept.
    /// </summary>
    [Fact]
    public void An_unknown_name_stops_the_load_and_keeps_the_tables_before_it()
    {
        Faults.Expect("NoSuchTable 类型转换异常，找不到对应的类！-->NoSuchTable");
        using var cap = Log.Capture();
        var registry = Load(new InMemoryTables()
            .List("HeroTable", "NoSuchTable", "RaceTable")
            .Table("HeroTable", TwoHeroes)
            .Table("RaceTable", "[{\"Id\":19001}]"));

        Assert.True(cap.Contains("NoSuchTable 类型转换异常，找不到对应的类！-->NoSuchTable"));
        Assert.Equal(2, registry.GetTables<HeroTable>()!.Count);
        Assert.Null(registry.GetTables<RaceTable>());
    }

    /// <summary>
    /// SkillTable's text is present; it stays unloaded just because the missing RaceTable comes
    /// before it in the list.
    /// </summary>
    [Fact]
    public void A_missing_table_file_stops_the_load_there()
    {
        Faults.Expect("RaceTable 初始化失败！");
        using var cap = Log.Capture();
        var registry = Load(new InMemoryTables()
            .List("HeroTable", "RaceTable", "SkillTable")
            .Table("HeroTable", TwoHeroes)
            .Table("SkillTable", "[{\"Id\":20001}]"));

        Assert.True(cap.Contains("RaceTable 初始化失败！"));
        Assert.True(registry.IsLoaded<HeroTable>());
        Assert.False(registry.IsLoaded<SkillTable>());
    }

    /// <summary>
    /// The cases cover broken JSON, a top level that is no object, and values of the wrong kind:
    /// text for a number, a fraction for a whole number, text within a number list, a number for
    /// text, and an Id beyond the int limit of 2147483647. Nothing is converted leniently, and one
    /// bad value rejects the whole table.
    /// </summary>
    [Theory]
    [InlineData("{not json")]
    [InlineData("[1,2,3]")]
    [InlineData("null")]
    [InlineData("{\"HeroArray\":[{\"Id\":\"10001\"}]}")]
    [InlineData("{\"HeroArray\":[{\"Id\":10001,\"Hp\":1.5}]}")]
    [InlineData("{\"HeroArray\":[{\"Id\":10001,\"UnlockSkill\":[1,\"5\"]}]}")]
    [InlineData("{\"HeroArray\":[{\"Id\":10001,\"Name\":7}]}")]
    [InlineData("{\"HeroArray\":[{\"Id\":99999999999}]}")]
    public void A_table_text_that_does_not_read_as_its_container_is_reported_and_stops(string text)
    {
        Faults.Expect("HeroTables 反序列化失败！");
        using var cap = Log.Capture();
        // The failing table stands between two good ones, so the asserts can show both that
        // earlier tables stay and that later ones are not tried. Set stores the text as it is,
        // with the HeroArray key as part of the case.
        var registry = Load(new InMemoryTables()
            .List("RaceTable", "HeroTable", "SkillTable")
            .Table("RaceTable", "[{\"Id\":19001}]")
            .Set("Jsons/HeroTable", text)
            .Table("SkillTable", "[]"));

        Assert.True(cap.Contains("HeroTables 反序列化失败！"));
        Assert.True(registry.IsLoaded<RaceTable>());
        Assert.False(registry.IsLoaded<HeroTable>());
        Assert.False(registry.IsLoaded<SkillTable>());
    }

    /// <summary>
    /// Without a readable list there is nothing to go through, so Config stays null and the failure
    /// is logged under its name.
    /// </summary>
    [Theory]
    [InlineData("{\"tables\":")]
    [InlineData("{\"tables\":[1]}")]
    [InlineData("\"HeroTable\"")]
    public void A_table_list_that_does_not_read_is_reported(string text)
    {
        Faults.Expect("Config 初始化失败！");
        using var cap = Log.Capture();
        var registry = Load(new InMemoryTables().Set("Jsons/TableConfig", text));

        Assert.True(cap.Contains("Config 初始化失败！"));
        Assert.Null(registry.Config);
    }

    /// <summary>
    /// A list that is absent or blank is treated as no content, not as a failure: Config is null as
    /// for unreadable text, but the log stays empty.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void A_missing_or_empty_table_list_registers_nothing_without_a_message(string? text)
    {
        using var cap = Log.Capture();
        var tables = new InMemoryTables();
        if (text is not null)
        {
            tables.Set("Jsons/TableConfig", text);
        }

        var registry = Load(tables);

        Assert.Null(registry.Config);
        Assert.Empty(cap.Entries);
    }

    /// <summary>
    /// An object without the expected key is still valid, so it yields an empty list and not null.
    /// Callers can thus tell a loaded but empty table from one that was not loaded.
    /// </summary>
    [Fact]
    public void Missing_keys_load_as_empty_lists()
    {
        var registry = Load(new InMemoryTables()
            .Set("Jsons/TableConfig", "{}"));
        Assert.Empty(registry.Config!.tables);

        registry = Load(new InMemoryTables().List("HeroTable").Set("Jsons/HeroTable", "{\"Other\":1}"));
        Assert.Empty(registry.GetTables<HeroTable>()!);
    }

    [Fact]
    public void A_row_without_some_columns_reads_them_as_zero_empty_text_or_empty_list()
    {
        // One text holds several edge cases: an unknown column with nested values is skipped, a
        // null text reads as empty, UnlockSkill appears twice and the later [1, 5] replaces the
        // null, and the null entry at the end makes no row, which leaves a count of 2.
        var registry = Load(new InMemoryTables()
            .List("HeroTable")
            .Table("HeroTable", "[{\"Id\":10001,\"Extra\":[1,{\"a\":2}]},{\"Id\":10002,\"Name\":null,\"UnlockSkill\":null,\"Hp\":40,\"UnlockSkill\":[1,5]},null]"));

        var first = registry.GetTableById<HeroTable>(10001)!;
        Assert.Equal(0, first.Hp);
        Assert.Equal("", first.Name);
        Assert.Empty(first.UnlockSkill);
        var second = registry.GetTableById<HeroTable>(10002)!;
        Assert.Equal(40, second.Hp);
        Assert.Equal("", second.Name);
        Assert.Equal([1, 5], second.UnlockSkill);
        Assert.Equal(2, registry.GetTables<HeroTable>()!.Count);
    }

    /// <summary>
    /// Id 1 occurs twice. The lookup gives the earlier row, but the full list keeps both and is not
    /// sorted by Id.
    /// </summary>
    [Fact]
    public void Lookups_by_id_take_the_first_row_and_all_rows_keep_file_order()
    {
        var registry = Load(new InMemoryTables()
            .List("RaceTable")
            .Table("RaceTable", "[{\"Id\":2,\"Name\":\"b\"},{\"Id\":1,\"Name\":\"first\"},{\"Id\":1,\"Name\":\"second\"}]"));

        Assert.Equal("first", registry.GetTableById<RaceTable>(1)!.Name);
        Assert.Equal(["b", "first", "second"], registry.GetTables<RaceTable>()!.Select(r => r.Name));
    }

    /// <summary>
    /// The message names the container, HeroTables, and not the row class, so a search of the log
    /// has to use the plural.
    /// </summary>
    [Fact]
    public void An_unknown_id_is_reported_with_the_container_name()
    {
        Faults.Expect("HeroTables表没有找到 Id：10009");
        using var cap = Log.Capture();
        var registry = Load(new InMemoryTables().List("HeroTable").Table("HeroTable", TwoHeroes));

        Assert.Null(registry.GetTableById<HeroTable>(10009));
        Assert.True(cap.Contains("HeroTables表没有找到 Id：10009"));
    }

    [Fact]
    public void The_list_of_all_rows_belongs_to_the_caller()
    {
        var registry = Load(new InMemoryTables().List("HeroTable").Table("HeroTable", TwoHeroes));

        var rows = registry.GetTables<HeroTable>()!;
        // Clearing the returned list leaves the registry's rows alone, as the second call still
        // finds both heroes.
        rows.Clear();

        Assert.Equal([10001, 10002], registry.GetTables<HeroTable>()!.Select(r => r.Id));
    }

    /// <summary>
    /// A row class with no matching container is reported, whereas a known table that is not loaded
    /// gives null in silence.
    /// </summary>
    [Fact]
    public void A_row_class_without_a_container_is_reported()
    {
        Faults.Expect(" 没有此类型的Table：OrphanTable");
        using var cap = Log.Capture();
        var registry = Load(new InMemoryTables().List());

        Assert.Null(registry.GetTables<OrphanTable>());
        Assert.Null(registry.GetTableById<OrphanTable>(1));
        Assert.Null(TableRegistry.GetTableType<OrphanTable>());
        Assert.Equal(typeof(HeroTables), TableRegistry.GetTableType<HeroTable>());
        Assert.True(cap.Contains(" 没有此类型的Table：OrphanTable"));
    }

    [Fact]
    public void Loading_again_keeps_the_tables_and_a_name_listed_twice_loads_once()
    {
        var tables = new InMemoryTables().List("HeroTable", "HeroTable", "RaceTable")
            .Table("HeroTable", TwoHeroes)
            .Table("RaceTable", "[{\"Id\":19001}]");
        var registry = Load(tables);
        // The source now holds no heroes. If the second Init read it again the count would drop to
        // 0, so the 2 below proves that loaded tables are kept.
        tables.Table("HeroTable", "[]");

        registry.Init();

        Assert.Equal(2, registry.GetTables<HeroTable>()!.Count);
        // RaceTable follows the repeated name, so its presence shows that a duplicate does not end
        // the load.
        Assert.True(registry.IsLoaded<RaceTable>());
    }

    [Fact]
    public void Clearing_empties_the_registry()
    {
        var registry = Load(new InMemoryTables().List("HeroTable").Table("HeroTable", TwoHeroes));

        registry.Clear();

        Assert.Null(registry.GetTables<HeroTable>());
        Assert.Null(registry.GetTableById<HeroTable>(10001));
    }

    [Fact]
    public void Every_declared_table_has_a_container_named_after_its_row_class()
    {
        string[] declared =
        [
            "HeroTable", "SkillTable", "WeaponTable", "DrugTable", "RaceTable", "TreasureTable", "MonsterTable",
            "MonsterGroupTable", "GameLevelTable", "GameMazeTable", "UnlimitedLevelTable", "DropGroupTable",
            "InitConfigTable", "StarratingTable", "MapTable", "RewardTable", "RewardBagTable", "ShopTable",
            "RateTable", "MallTable", "SignTable", "DailyTaskTable", "AchieveTaskTable", "RankingTable",
            "TimeTable", "RotaryTableTable", "AdsTable", "AudioTable", "EffectTable", "TalkTable", "GuidanceTable",
        ];

        // Both sides are sorted because the catalogue's order does not matter, only that the names
        // match. A new table class needs its name added to this list.
        Assert.Equal(declared.Order(), TableCatalog.RowClassNames.Order());
        foreach (var name in declared)
        {
            var type = TableCatalog.Find(name + "s")!;
            // Only the last "Table" is cut off: HeroTable gives HeroArray and RotaryTableTable
            // gives RotaryTableArray, while the container is found under the full name plus "s".
            var arrayKey = name[..^"Table".Length] + "Array";
            var container = type.Parse("{\"" + arrayKey + "\":[{\"Id\":7}]}")!;
            container.Init();
            Assert.Equal(7, Assert.Single(container.DataArray).Id);
            // A container could read the Id and still build rows of another class, so the row's
            // own type is compared with the name too.
            Assert.Equal(name, container.DataArray[0].GetType().Name);
        }
    }

    /// <summary>
    /// Exists so that a lookup can be made for a row class to which no container belongs.
    /// </summary>
    private sealed class OrphanTable : BaseTable
    {
    }
}
