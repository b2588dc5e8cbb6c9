namespace Game.UI;

/// <summary>The skill that found no free slot.</summary>
public sealed class UISkillReplacePanelParam(int newSkillId) : UIOpenParameterBase
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    public int newSkillId { get; } = newSkillId;
    #pragma warning restore IDE1006
}
