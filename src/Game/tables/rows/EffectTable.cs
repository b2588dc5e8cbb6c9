using System.Diagnostics.CodeAnalysis;

namespace Game.Tables;

/// <summary>A row of the table file: an effect asset; the game loads effects by id, so this is a manifest.</summary>
public sealed class EffectTable : BaseTable
{
    public int Type { get; set; }

    public int Path { get; set; }

    [SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Column name as the table files spell it.")]
    public string comment { get; set; } = "";
}
