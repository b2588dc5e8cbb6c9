using System.Text.Json;

namespace ArtGen.Tables;

/// <summary>
/// The configuration tables of a Jsons folder, one file per row class holding {"&lt;Kind&gt;Array":[...]}.
/// A missing or unreadable file is an empty table: the art for what exists is still made.
/// </summary>
public sealed class TableSet
{
    private readonly Dictionary<string, IReadOnlyList<TableRow>> tables = new(StringComparer.Ordinal);

    public TableSet(string jsonsFolder)
    {
        if (!Directory.Exists(jsonsFolder))
        {
            return;
        }

        foreach (var file in Directory.GetFiles(jsonsFolder, "*.json").Order(StringComparer.Ordinal))
        {
            var rows = Read(file);
            if (rows is not null)
            {
                tables[Path.GetFileNameWithoutExtension(file)] = rows;
            }
        }
    }

    public IReadOnlyList<TableRow> this[string rowClass] => tables.TryGetValue(rowClass, out var rows) ? rows : [];

    public TableRow? Find(string rowClass, int id) => this[rowClass].FirstOrDefault(r => r.Id == id);

    private static List<TableRow>? Read(string file)
    {
        try
        {
            using var document = JsonDocument.Parse(File.ReadAllBytes(file), new JsonDocumentOptions { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            foreach (var property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind == JsonValueKind.Array && property.Name.EndsWith("Array", StringComparison.Ordinal))
                {
                    return property.Value.EnumerateArray().Select(e => new TableRow(e.Clone())).ToList();
                }
            }
        }
        catch (JsonException)
        {
            Console.Error.WriteLine("skipped unreadable table " + file);
        }

        return null;
    }
}
