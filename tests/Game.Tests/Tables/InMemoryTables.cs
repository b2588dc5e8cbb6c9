/*
 * Builds table texts in the JSON shape and under the paths the tables are loaded by, and hands
 * them out through Load, which returns null for an unknown path.
 */
namespace Game.Tests.Tables;

/// <summary>Table texts by resource path, standing in for the content folder.</summary>
internal sealed class InMemoryTables
{
    private readonly Dictionary<string, string> texts = [];

    public InMemoryTables List(params string[] names) =>
        Set("Jsons/TableConfig", "{\"tables\":[" + string.Join(",", names.Select(n => "\"" + n + "\"")) + "]}");

    public InMemoryTables Set(string path, string text)
    {
        texts[path] = text;
        return this;
    }

    /// <summary>
    /// SkillTable goes to Jsons/SkillTable with its rows under the key SkillArray.
    /// </summary>
    public InMemoryTables Table(string rowClass, string rowsJson) =>
        Set("Jsons/" + rowClass, "{\"" + rowClass[..^"Table".Length] + "Array\":" + rowsJson + "}");

    public string? Load(string path) => texts.GetValueOrDefault(path);
}
