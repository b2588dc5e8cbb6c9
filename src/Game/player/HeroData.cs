using Game.Core;

namespace Game.Player;

/// <summary>One owned hero: for now only the skills it gains.</summary>
public class HeroData(int heroId)
{
    private readonly List<int> skillIds = [];

    public int HeroId { get; } = heroId;

    public IReadOnlyList<int> SkillIds => skillIds;

    /// <summary>False when the skill was added (or levelled); true when a replace dialog took over.</summary>
    public bool AddSkill(int skillId)
    {
        skillIds.Add(skillId);
        EventManager.OnPlayerHeroSkillsChange.BroadCastEvent(HeroId, skillId);
        return false;
    }
}
