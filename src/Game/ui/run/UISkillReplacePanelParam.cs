namespace Game.UI;

/// <summary>The skill that found no free slot.</summary>
public sealed class UISkillReplacePanelParam(int newSkillId) : UIOpenParameterBase
{
    #pragma warning disable IDE1006 // the parameter's field keeps the name the callers know
    public int newSkillId { get; } = newSkillId;
    #pragma warning restore IDE1006
}
