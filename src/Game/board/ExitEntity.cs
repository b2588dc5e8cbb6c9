/*
 * Shows the exit's skeleton on its square and turns a click there into the end of the floor. The
 * skeleton is loaded along with the item view and destroyed with the entity. A click blocks input,
 * broadcasts the move and hands over to FloorExit, which lifts the block when it finishes.
 */
using Engine.Scenes;
using Game.Core;

namespace Game.Board;

/// <summary>The floor's exit: a click steps onto it and ends the floor.</summary>
public sealed class ExitEntity : EntityBase
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    private ExitSpineEntity? m_ExitSpine;
    #pragma warning restore IDE1006

    public ExitEntity(int index)
        : base(index) => EntityType = GlobalEnum.EntityType.Exit;

    protected override void DestroySpines()
    {
        if (m_ExitSpine.IsAlive())
        {
            m_ExitSpine.DestroySpineEntity();
        }

        m_ExitSpine = null;
    }

    protected override void LoadSquareItem()
    {
        base.LoadSquareItem();
        ResourceMgr.GetManager(LoadType.Resource)?.LoadAsset<SceneObject>(GameConfig.ExitSpineId, OnExitSpineLoaded, false, null);
    }

    protected override void OnClick()
    {
        if (!CanClick)
        {
            return;
        }

        BoardUi.Current.IgnoreAllEvent(true);
        EventManager.OnPlayerMove.BroadCastEvent(Board.PlayerIndex, Index);
        // Passes a lookup rather than the skeleton, because FloorExit asks for it only after its
        // delay, when it may have been loaded or destroyed meanwhile.
        FloorExit.Begin(Index, () => m_ExitSpine.IsAlive() ? m_ExitSpine : null);
    }

    private void OnExitSpineLoaded(SceneObject? template)
    {
        if (InstantiateOnSquare(template) is not { } figure)
        {
            return;
        }

        m_ExitSpine = figure.GetOrAddComponent<ExitSpineEntity>();
        if (SpineEntity.TryInit(m_ExitSpine, true) && EntityGo is { } square)
        {
            m_ExitSpine.SetOrder(square);
        }
    }
}
