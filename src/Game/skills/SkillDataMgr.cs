using Game.Core;
using Game.Tables;

namespace Game.Skills;

/// <summary>The hero's skills; for now the descriptions that tooltips preview.</summary>
public sealed class SkillDataMgr : SingleDataMgr<SkillDataMgr>
{
    /// <summary>The skill's description with its value at the level; "" for an unknown id.</summary>
    public string PreViewSkillDes(int skillId, int level)
    {
        var row = TableManager.Instance?.GetTableById<SkillTable>(skillId);
        return row is null ? "" : Tools.HandleDescribeText(row.Describe, row.GetPreviewValueText(level));
    }
}
