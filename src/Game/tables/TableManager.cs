using Game.Core;

namespace Game.Tables;

/// <summary>
/// The game's configuration: every table loads once at login (<see cref="Init"/>), then rows are
/// read by id or all at once in file order. Lookups before loading find nothing. Lives on a scene
/// object that survives scene loads; destroying it forgets every table.
/// </summary>
public sealed class TableManager : Singleton<TableManager>
{
    private TableRegistry registry = new(LoadThroughResourceService);

    /// <summary>Loads the table list "Jsons/TableConfig" and every table it names, in its order.</summary>
    public void Init() => registry.Init();

    /// <summary>A new list of every row of <typeparamref name="T"/>'s table in file order, or null when it is not loaded.</summary>
    public List<T>? GetTables<T>()
        where T : BaseTable => registry.GetTables<T>();

    /// <summary>The first row of <typeparamref name="T"/>'s table with the id, or null.</summary>
    public T? GetTableById<T>(int id)
        where T : BaseTable => registry.GetTableById<T>(id);

    internal static Type? GetTableType<T>()
        where T : BaseTable => TableRegistry.GetTableType<T>();

    /// <summary>Reads the tables from <paramref name="loadText"/> instead of the content folder; for tests.</summary>
    internal void UseLoader(Func<string, string?> loadText) => registry = new TableRegistry(loadText);

    protected override void Awake() => KeepAcrossScenes();

    protected override void OnDestroy()
    {
        registry.Clear();
        base.OnDestroy();
    }

    // The resource service logs a text it cannot find; the load adds its own message after it.
    private static string? LoadThroughResourceService(string path) =>
        ResourceMgr.GetManager(LoadType.Resource)?.Load<string>(path, AssetType.TextAsset);
}
