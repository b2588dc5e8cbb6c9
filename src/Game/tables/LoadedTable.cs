namespace Game.Tables;

/// <summary>A loaded container with an index by id that keeps the first row of each id in file order.</summary>
internal sealed class LoadedTable
{
    private readonly Dictionary<int, BaseTable> byId = [];

    public LoadedTable(BaseTable container)
    {
        Container = container;
        foreach (var row in container.DataArray)
        {
            byId.TryAdd(row.Id, row);
        }
    }

    public BaseTable Container { get; }

    public BaseTable? FindById(int id) => byId.GetValueOrDefault(id);
}
