using Game.Core;

namespace Game.Skills;

/// <summary>Casts after every finished hero move; also counts the hero's strikes.</summary>
public class MoveSkill : StepCountingSkill
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    protected IRelease? m_MoveFinishRelease;
    #pragma warning restore IDE1006

    public MoveSkill(int skillId)
        : base(skillId, counterStart: 0)
    {
    }

    /// <summary>The square reached by the last move; kept through a release.</summary>
    public int CurGridIndex { get; protected set; }

    protected override void SubscribeMove() =>
        m_MoveFinishRelease = EventManager.OnPlayerMoveFinish.Subscribe(OnPlayerMoveFinish);

    protected override void UnsubscribeMove()
    {
        m_MoveFinishRelease?.Release();
        m_MoveFinishRelease = null;
    }

    protected virtual void OnPlayerMoveFinish(int index)
    {
        CurGridIndex = index;
        CountMoveAndCast();
    }
}
