/*
 * Checks TableManager, the shared instance that gives the game its table lookups, from loading to
 * teardown. Lookups give null until Init has run, so a test that wants its own tables must call
 * UseLoader first.
 */
using Game.Tables;
using Game.Tests.Core;

namespace Game.Tests.Tables;

public sealed class TableManagerTests : CoreTestBase
{
    [Fact]
    public void Lookups_find_nothing_before_loading_and_nothing_after_the_registry_is_destroyed()
    {
        var tables = TableManager.Instance!;
        tables.UseLoader(new InMemoryTables().List("RaceTable").Table("RaceTable", "[{\"Id\":19001,\"Name\":\"冒险者\"}]").Load);

        Assert.Null(tables.GetTableById<RaceTable>(19001));
        tables.Init();
        Assert.Equal("冒险者", tables.GetTableById<RaceTable>(19001)!.Name);
        Assert.Single(tables.GetTables<RaceTable>()!);

        // Destroying the manager's scene object also empties its tables, so the same lookup gives
        // null again.
        tables.SceneObject.DestroyNow();
        Assert.Null(tables.GetTables<RaceTable>());
    }

    [Fact]
    public void The_game_content_loads_through_the_resource_service()
    {
        // No loader is set here, so Init reads the game's real tables.
        TableManager.Instance!.Init();

        Assert.Equal(10001, TableManager.Instance!.GetTableById<InitConfigTable>(83001)!.Num);
        Assert.Equal(typeof(InitConfigTables), TableManager.GetTableType<InitConfigTable>());
    }
}
