using System.Text.Json;
using Engine.Diagnostics;

namespace Game.Tables;

/// <summary>
/// Loads the table list and every listed table once, and answers lookups by row class.
/// The first failure ends the loading; the tables registered before it stay usable.
/// </summary>
internal sealed class TableRegistry
{
    private const string ConfigPath = "Jsons/TableConfig";
    private const string TablePathPrefix = "Jsons/";

    private readonly Func<string, string?> loadText;
    private readonly Dictionary<Type, LoadedTable> tableMap = [];
    private TableConfig? config;

    public TableRegistry(Func<string, string?> loadText) => this.loadText = loadText;

    /// <summary>The table list, once it has loaded.</summary>
    public TableConfig? Config => config;

    public void Init()
    {
        // Loaded once per process: a second call keeps what the first one registered.
        if (config is not null)
        {
            return;
        }

        var configText = loadText(ConfigPath);
        if (string.IsNullOrEmpty(configText))
        {
            return;
        }

        var parsed = TableText.Read(configText, t => JsonSerializer.Deserialize(t, TableJsonContext.Default.TableConfig));
        if (parsed is null)
        {
            Log.Error("Config 初始化失败！");
            return;
        }

        config = parsed;
        foreach (var name in parsed.tables)
        {
            if (!LoadTable(name ?? ""))
            {
                return;
            }
        }
    }

    public List<T>? GetTables<T>()
        where T : BaseTable
    {
        var type = TableCatalog.ForRow(typeof(T));
        if (type is null)
        {
            Log.Error(" 没有此类型的Table：" + typeof(T).Name);
            return null;
        }

        if (!tableMap.TryGetValue(type.Type, out var table))
        {
            return null;
        }

        var rows = new List<T>(table.Container.DataArray.Count);
        foreach (var row in table.Container.DataArray)
        {
            if (row is T typed)
            {
                rows.Add(typed);
            }
        }

        return rows;
    }

    public T? GetTableById<T>(int id)
        where T : BaseTable
    {
        var type = TableCatalog.ForRow(typeof(T));
        if (type is null || !tableMap.TryGetValue(type.Type, out var table))
        {
            return null;
        }

        if (table.FindById(id) is T row)
        {
            return row;
        }

        Log.Error(type.Name + "表没有找到 Id：" + id.ToString(System.Globalization.CultureInfo.InvariantCulture));
        return null;
    }

    /// <summary>The container class of row class <typeparamref name="T"/>: its name followed by "s", or null.</summary>
    public static Type? GetTableType<T>()
        where T : BaseTable => TableCatalog.ForRow(typeof(T))?.Type;

    /// <summary>The rows of a table by its row class name, in file order, or null when it is not loaded.</summary>
    public IReadOnlyList<BaseTable>? GetRows(string rowClassName)
    {
        var type = TableCatalog.Find(rowClassName + "s");
        return type is not null && tableMap.TryGetValue(type.Type, out var table) ? table.Container.DataArray : null;
    }

    /// <summary>Whether the table of row class <typeparamref name="T"/> is loaded.</summary>
    public bool IsLoaded<T>()
        where T : BaseTable
    {
        var type = TableCatalog.ForRow(typeof(T));
        return type is not null && tableMap.ContainsKey(type.Type);
    }

    public void Clear()
    {
        tableMap.Clear();
        config = null;
    }

    private bool LoadTable(string name)
    {
        var type = TableCatalog.Find(name + "s");
        if (type is null)
        {
            Log.Error(name + " 类型转换异常，找不到对应的类！-->" + name);
            return false;
        }

        // A name listed twice loads once.
        if (tableMap.ContainsKey(type.Type))
        {
            return true;
        }

        var text = loadText(TablePathPrefix + name);
        if (text is null)
        {
            Log.Error(name + " 初始化失败！");
            return false;
        }

        var container = type.Parse(text);
        if (container is null)
        {
            Log.Error(type.Name + " 反序列化失败！");
            return false;
        }

        container.Init();
        tableMap[type.Type] = new LoadedTable(container);
        return true;
    }
}
