/*
 * Takes effect rows from the EffectArray key for Init to add.
 */
namespace Game.Tables;

public sealed class EffectTables : BaseTable
{
    public EffectTable[] EffectArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(EffectArray);
    }
}
