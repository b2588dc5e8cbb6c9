using System.Globalization;
using System.Text.Json;

namespace ArtGen.Tables;

/// <summary>One row of a table file, read leniently: a missing column reads as 0, "" or an empty list.</summary>
public sealed class TableRow(JsonElement element)
{
    public int Id => Int("Id");

    public int Int(string column)
    {
        if (!element.TryGetProperty(column, out var value))
        {
            return 0;
        }

        return value.ValueKind switch
        {
            JsonValueKind.Number when value.TryGetInt32(out var n) => n,
            JsonValueKind.String when int.TryParse(value.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) => n,
            _ => 0,
        };
    }

    public string Text(string column)
    {
        if (!element.TryGetProperty(column, out var value))
        {
            return "";
        }

        return value.ValueKind switch
        {
            JsonValueKind.String => value.GetString() ?? "",
            JsonValueKind.Number => value.GetRawText(),
            _ => "",
        };
    }

    public IReadOnlyList<int> Ints(string column)
    {
        if (!element.TryGetProperty(column, out var value) || value.ValueKind != JsonValueKind.Array)
        {
            return [];
        }

        var list = new List<int>();
        foreach (var item in value.EnumerateArray())
        {
            if (item.ValueKind == JsonValueKind.Number && item.TryGetInt32(out var n))
            {
                list.Add(n);
            }
        }

        return list;
    }
}
