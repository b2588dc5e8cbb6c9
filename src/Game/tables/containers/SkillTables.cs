/*
 * Takes skill rows from the SkillArray key for Init to add.
 */
namespace Game.Tables;

public sealed class SkillTables : BaseTable
{
    public SkillTable[] SkillArray { get; set; } = [];

    public override void Init()
    {
        base.Init();
        AddRows(SkillArray);
    }
}
