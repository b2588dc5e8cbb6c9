using System.Diagnostics.CodeAnalysis;

namespace Game.Tables;

/// <summary>The table list "Jsons/TableConfig": the row class names to load, in load order.</summary>
public sealed class TableConfig : BaseTable
{
    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Key as the table list spells it.")]
    public IReadOnlyList<string> tables { get; init; } = [];
}
