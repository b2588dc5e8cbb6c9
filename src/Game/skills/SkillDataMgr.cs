using Engine.Diagnostics;
using Game.Core;
using Game.Tables;

namespace Game.Skills;

/// <summary>The hero's live skills, by skill id.</summary>
public sealed class SkillDataMgr : SingleDataMgr<SkillDataMgr>
{
    private readonly List<int> liveSkillIds = [];

    public IReadOnlyList<int> LiveSkillIds => liveSkillIds;

    public void AddSkill(int skillId)
    {
        if (!liveSkillIds.Contains(skillId))
        {
            liveSkillIds.Add(skillId);
        }
    }

    public void RemoveSkill(int skillId)
    {
        if (!liveSkillIds.Remove(skillId))
        {
            Log.Info("玩家身上不包含次技能：" + skillId + " ,移除失败！");
        }
    }

    /// <summary>The skill's description at a level, from the table; the empty text for an unknown id.</summary>
    public string PreViewSkillDes(int skillId, int level)
    {
        var row = TableManager.Instance?.GetTableById<SkillTable>(skillId);
        if (row is null)
        {
            return "";
        }

        return row.PreviewShowsName ? row.Name : Tools.HandleDescribeText(row.Describe, row.GetPreviewValueText(level));
    }
}
