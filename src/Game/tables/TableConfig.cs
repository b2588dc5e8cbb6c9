using System.Diagnostics.CodeAnalysis;
using System.Text.Json.Serialization;

namespace Game.Tables;

/// <summary>The table list "Jsons/TableConfig": the row class names to load, in load order.</summary>
public sealed class TableConfig : BaseTable, IJsonOnDeserialized
{
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Key as the table list spells it.")]
    public IReadOnlyList<string> tables { get; set; } = [];

    // "tables": null reads as an empty list, like a missing key.
    void IJsonOnDeserialized.OnDeserialized() => tables ??= [];
}
