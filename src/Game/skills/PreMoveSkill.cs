using Game.Core;

namespace Game.Skills;

/// <summary>Casts on every hero move before the hero moves; also counts the hero's strikes. Counts start at 1.</summary>
public class PreMoveSkill : StepCountingSkill
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    protected IRelease? m_PreMoveRelease;

    /// <summary>The square the hero is about to enter; kept through a release.</summary>
    protected int m_TargetIndex;
    #pragma warning restore IDE1006

    public PreMoveSkill(int skillId)
        : base(skillId, counterStart: 1)
    {
    }

    protected int NextGridIndex => m_TargetIndex;

    protected override void SubscribeMove() =>
        m_PreMoveRelease = EventManager.OnPrePlayerMove.Subscribe(OnPrePlayerMove);

    protected override void UnsubscribeMove()
    {
        m_PreMoveRelease?.Release();
        m_PreMoveRelease = null;
    }

    private void OnPrePlayerMove(int index)
    {
        m_TargetIndex = index;
        CountMoveAndCast();
    }
}
