/*
 * Takes its rows from the SignArray key for Init to add.
 */
namespace Game.Tables;

public sealed class SignTables : BaseTable
{
    public SignTable[] SignArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(SignArray);
    }
}
