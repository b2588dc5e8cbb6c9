namespace Game.Skills;

/// <summary>The blessing of a dying monster: every life collectible left on the floor gains BasNum.</summary>
public sealed class Skill29(int skillId) : Skill28(skillId)
{
    public override void Cast()
    {
        m_IsReduce = false;
        base.Cast();
    }
}
