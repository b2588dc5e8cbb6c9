using System.Numerics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Tweens;
using Game.Core;
using Game.Skills;

namespace Game.Board;

/// <summary>
/// The hero's figure for one floor: walks with the moves, turns towards them, takes skill hits aimed at
/// the hero and plays the hero's attack. The hero's square and move count live in the board model.
/// </summary>
public sealed class RoleEntity : SpineEntity
{
    private const float WalkDelay = 0.05f;
    private const float WalkTime = 0.1f;
    private const float TriggerSize = 1.46f;
    private static readonly Vector3 FacingRight = new(0f, 180f, 0f);

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private IRelease? m_PlayerMoveRelease;
    private IRelease? m_SkillTriggerRelease;
    #pragma warning restore IDE1006

    private static MainSquareDataMgr Board => MainSquareDataMgr.Instance;

    /// <summary>Stands the figure on the hero's square, listening, with its hit box armed.</summary>
    public void Init()
    {
        if (BattleManager.Instance?.GetSquareObj(Board.PlayerIndex) is { } square)
        {
            Position = square.Transform.Position;
            SetOrder(square.SceneObject);
        }

        AddListeners();
        InitTrigger();
    }

    /// <summary>Puts the hero on a square without the move events: nothing is left or used up.</summary>
    public void MoveDirect(int index)
    {
        var rotation = Facing(Board.PlayerIndex, index);
        Board.PlayerIndex = index;
        LocalRotation = rotation;
        TimeMgr.Instance?.AddTask(WalkDelay, false, () => Walk(index), false);
    }

    public override void SetOrder(SceneObject square) => SetOrderAbove(square, 4);

    public override void RemoveListeners()
    {
        m_PlayerMoveRelease?.Release();
        m_SkillTriggerRelease?.Release();
        m_PlayerMoveRelease = null;
        m_SkillTriggerRelease = null;
        base.RemoveListeners();
    }

    public override void AddListeners()
    {
        base.AddListeners();
        m_PlayerMoveRelease = EventManager.OnPlayerMove.Subscribe(OnPlayerMoveEvent);
        m_SkillTriggerRelease = EventManager.OnSkillTriggerDispatch.Subscribe(OnSkillTrigger);
    }

    /// <summary>Right-hand moves mirror the figure; left, up and down moves face it the other way.</summary>
    private static Vector3 Facing(int from, int to) => to % MainSquareDataMgr.GridMax > from % MainSquareDataMgr.GridMax ? FacingRight : Vector3.Zero;

    private void OnPlayerMoveEvent(int from, int to)
    {
        Board.MoveSquareNum++;
        LocalRotation = Facing(from, to);
        TimeMgr.Instance?.AddTask(WalkDelay, false, () => Walk(to), false);
    }

    private void Walk(int to)
    {
        if (!this.IsAlive() || BattleManager.Instance?.GetSquareObj(to) is not { } square)
        {
            return;
        }

        SetOrder(square.SceneObject);
        BoardSounds.Play(GlobConstPath.GridMove);
        Transform.MoveTo(square.Transform.Position, WalkTime)
            .SetTarget(this)
            .OnComplete(() => EventManager.OnPlayerMoveFinish.BroadCastEvent(to));
    }

    private void OnSkillTrigger(TriggerComp.EntityTriggerData data)
    {
        if (!data.EntityTypes.Contains(GlobalEnum.EntityType.Role) || data.TriggerIndex != Board.PlayerIndex || BoardPlayer.Current.CurLife < 1)
        {
            return;
        }

        BoardPlayer.Current.ChangeLifeValue(data.ChangeValue);
        Board.ShowNumber(-data.ChangeValue, Board.PlayerIndex);
        PlayAnim(GlobalEnum.AniState.Hit, 0, null, 1f);
    }

    private void InitTrigger()
    {
        var box = SceneObject.GetOrAddComponent<BoxCollider2D>();
        box.Size = new Vector2(TriggerSize, TriggerSize);
        box.IsTrigger = true;
    }
}
