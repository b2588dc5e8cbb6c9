using System.Text.Json.Serialization;

namespace Game.Tables;

/// <summary>
/// Base of every table row, of every container and of the table list. Rows are shared by all
/// readers: their setters exist for the table reader only, and nothing changes a row after loading.
/// </summary>
public abstract class BaseTable
{
    private List<BaseTable> dataArray = [];

    /// <summary>The row's key, the column "Id" of every table file.</summary>
    public int Id { get; set; }

    /// <summary>In a container: its rows in file order. Never read from the file.</summary>
    [JsonIgnore]
    public IReadOnlyList<BaseTable> DataArray => dataArray;

    public virtual void Init() => dataArray = [];

    /// <summary>Appends a container's rows in file order; a null entry in the file is passed over.</summary>
    protected void AddRows<T>(T[]? rows)
        where T : BaseTable
    {
        if (rows is null)
        {
            return;
        }

        foreach (var row in rows)
        {
            if (row is not null)
            {
                dataArray.Add(row);
            }
        }
    }
}
