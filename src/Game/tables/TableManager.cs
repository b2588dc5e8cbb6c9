namespace Game.Tables;

/// <summary>
/// The game's configuration: every table loads once at login (<see cref="Init"/>), then rows are
/// read by id or all at once in file order. Lookups before loading find nothing.
/// </summary>
public sealed class TableManager
{
    private static readonly object Gate = new();
    private static TableManager? instance;

    private readonly TableRegistry registry;

    private TableManager(TableRegistry registry) => this.registry = registry;

    public static TableManager Instance
    {
        get
        {
            lock (Gate)
            {
                return instance ??= new TableManager(new TableRegistry());
            }
        }
    }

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

    /// <summary>Forgets every table, as when the registry's scene object is destroyed.</summary>
    public void OnDestroy() => registry.Clear();

    /// <summary>Replaces the process-wide registry; for tests that load their own tables.</summary>
    internal static void ResetForTests(Func<string, string?>? loadText = null)
    {
        lock (Gate)
        {
            instance = loadText is null ? null : new TableManager(new TableRegistry(loadText));
        }
    }
}
