namespace Game.UI;

public sealed class UISkillReplacePanelParam(int newSkillId) : UIOpenParameterBase
{
    public int NewSkillId { get; } = newSkillId;
}
