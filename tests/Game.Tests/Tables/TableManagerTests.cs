using Game.Tables;

namespace Game.Tests.Tables;

public sealed class TableManagerTests : IDisposable
{
    public void Dispose() => TableManager.ResetForTests();

    [Fact]
    public void Lookups_find_nothing_before_loading_and_nothing_after_the_registry_is_destroyed()
    {
        TableManager.ResetForTests(new InMemoryTables().List("RaceTable").Table("RaceTable", "[{\"Id\":19001,\"Name\":\"冒险者\"}]").Load);
        var tables = TableManager.Instance;

        Assert.Null(tables.GetTableById<RaceTable>(19001));
        tables.Init();
        Assert.Equal("冒险者", tables.GetTableById<RaceTable>(19001)!.Name);
        Assert.Single(tables.GetTables<RaceTable>()!);

        tables.OnDestroy();
        Assert.Null(tables.GetTables<RaceTable>());
    }

    [Fact]
    public void The_game_content_loads_through_the_process_wide_registry()
    {
        TableManager.Instance.Init();

        Assert.Equal(10001, TableManager.Instance.GetTableById<InitConfigTable>(83001)!.Num);
    }

    [Fact]
    public void A_cast_keeps_the_visuals_of_its_row()
    {
        var row = new SkillTable { Id = 21004, EffectObject = 0, SkEffectId = 78204, HitObject = 1, SkHitId = 78211, SkAudioId = 80027 };

        var visuals = SkillCastVisuals.From(row);
        row.SkHitId = 0;

        Assert.True(visuals.IsMonster);
        Assert.Equal(("78204", 1, "78211", 80027), (visuals.EffectId, visuals.HitType, visuals.EffectHitId, visuals.SkAudioId));
        Assert.False(SkillCastVisuals.From(new SkillTable { Id = 20999 }).IsMonster);
    }
}
