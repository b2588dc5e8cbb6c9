using Engine.Diagnostics;
using Game.Player;
using Game.UI;

namespace Game.Skills;

/// <summary>The diamond box of a dying monster: BasNum diamonds offered in the box panel for a rewarded video.</summary>
public sealed class Skill61(int skillId) : SkillBase(skillId), ICondition
{
    public const string Title = "钻石矿";

    public bool IsCast() => m_SkillTable is not null;

    public override void Cast()
    {
        base.Cast();
        Log.Error("打开获得钻石的面板！！！");

        // The amount as it stands now: the skill is released, and forgets its row, right after this.
        var amount = m_SkillTable?.BasNum ?? 0;
        UIManager.Instance?.OpenPanel<UIBoxPanel>(new UiBoxParameter(amount, Title, null, () => Claim(amount)));
    }

    private static void Claim(int amount) => PlayerInfoDataMgr.Instance.CurPlayerInfo?.ChangeDiamondValue(amount);
}
