/*
 * Fills the settlement panel from its AccountData and pays the reward when a button is tapped.
 * OnInit blocks all input first, and each way through SetPanelData has to lift that block again:
 * at once for a plain result, or after the stars and their burst for a victory. That star path is
 * a chain of delayed steps, SetPanelData, PlayStarAnim, ShowStarEffect and sometimes
 * OnStarEffectLoaded. Both buttons end in GetReward, which closes the panel and does the paying,
 * the return to the main screen and the saving in the close callback.
 */
using System.Globalization;
using Engine.Events;
using Engine.Scenes;
using Game.Board;
using Game.Core;
using Game.Online;
using Game.Player;
using Game.Tables;

namespace Game.UI;

/// <summary>
/// The end of a run: the title of its kind, the diamond reward (twice after a rewarded video) and, after
/// a victory, the distance with its stars. Taking the reward returns to the main screen.
/// </summary>
public sealed class UIAccountPanel(UIOpenParameterBase? param) : CenterScaleOpenPanel(UIConst.UIAccountPanel, param)
{
    public const string StarEffectId = "78002";
    /// <summary>
    /// Seconds between filling the panel and the first star's pop.
    /// </summary>
    public const float StarDelay = 0.15f;

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private UIAccountPanelParam? m_Param;
    private AccountPanelEntity? m_Entity;
    /// <summary>
    /// Kept after its first load, so ShowStarEffect can replay it while it is alive instead of
    /// loading another.
    /// </summary>
    private EffectUISpineEntity? m_StarEffect;
    #pragma warning restore IDE1006
    /// <summary>
    /// True from the tap on the double button until the video answers. Both buttons check it, so
    /// one settlement cannot pay the single and the double reward.
    /// </summary>
    private bool videoPending;

    private AccountData? Data => m_Param?.PanelData;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        m_Entity = m_BaseEntity as AccountPanelEntity;
        m_Param = m_OpenParam as UIAccountPanelParam;
        // Cleared on each opening, so a video left unanswered earlier does not lock the buttons.
        videoPending = false;
        // Raised before anything is shown, so the reward cannot be taken while the stars still
        // play.
        m_UIManager?.IgnoreAllEvent(true);
        AddEvents();
        SetTitle();
        SetPanelData();
        PlayResultSound();
        PlayResultGuide();
    }

    public static string TitleOf(GlobalEnum.AccountType kind) => kind switch
    {
        GlobalEnum.AccountType.LevelSucceed => "通关奖励",
        GlobalEnum.AccountType.LevelFail => "通关失败",
        _ => "阶段奖励",
    };

    protected override void OnClose()
    {
        base.OnClose();
        RemoveEvents();
    }

    private void AddEvents()
    {
        UIEvent.AddListener(m_Entity?.GetBtn?.SceneObject, PointerKind.PointerClick, OnGetBtn);
        UIEvent.AddListener(m_Entity?.GetDoubleBtn?.SceneObject, PointerKind.PointerClick, OnGetDoubleBtn);
    }

    private void RemoveEvents()
    {
        UIEvent.RemoveListener(m_Entity?.GetBtn?.SceneObject, PointerKind.PointerClick, OnGetBtn);
        UIEvent.RemoveListener(m_Entity?.GetDoubleBtn?.SceneObject, PointerKind.PointerClick, OnGetDoubleBtn);
    }

    /// <summary>
    /// Without data the panel counts as a stage reward: it shows that title, pays 0 and does not
    /// leave the run.
    /// </summary>
    private GlobalEnum.AccountType Kind => Data?.AccountType ?? GlobalEnum.AccountType.Layer;

    private void SetTitle()
    {
        if (m_Entity?.TitleText is { } title)
        {
            title.Text = TitleOf(Kind);
        }
    }

    private void SetPanelData()
    {
        var view = m_Entity;
        var data = Data;
        var victory = Kind == GlobalEnum.AccountType.LevelSucceed;
        view?.mNodeNormal?.SetActive(!victory);
        view?.mNodeVictroy?.SetActive(victory);
        if (view is null || data is null || !victory || MainSquareDataMgr.Instance.IsEndlessLevel())
        {
            // A result without stars has nothing to wait for, so the input block is lifted here.
            m_UIManager?.IgnoreAllEvent(false);
            SetText(view?.RewardNum, (data?.DiamondNum ?? 0).ToString(CultureInfo.InvariantCulture));
            return;
        }

        // The distance taken when the run ended: the run's reset may have taken off the weapon's bonus since.
        var journey = data.JourneyNum;
        SetText(view.mTextVictroyRewardNum, data.DiamondNum.ToString(CultureInfo.InvariantCulture));
        SetText(view.mTextJourneyNum, $"+{journey}Km");
        var maze = data.levelTable is null ? null : TableManager.Instance?.GetTableById<GameMazeTable>(data.levelTable.Maze);
        // A level without a maze row gives 0 stars.
        var starNum = maze?.CountStars(journey) ?? 0;
        // The full-star count goes up while the panel is being filled, so it does not depend on
        // the animation or on which button is tapped later.
        if (starNum >= view.mStarList.Count)
        {
            TaskDataMgr.Instance.ChangeFullStarTimes(1);
        }

        // The stars go to scale 0 before the delay starts; otherwise they would stand at their old
        // size until the first pop.
        StarPop.Hide(view.mStarList);
        TimeMgr.Instance?.AddTask(StarDelay, false, () => PlayStarAnim(starNum), false);
    }

    private void PlayStarAnim(int starNum)
    {
        StarPop.Play(m_Entity?.mStarList ?? [], starNum);
        // With no star there is no burst, and the burst's end is what lifts the block otherwise,
        // so it is lifted here.
        if (starNum < 1)
        {
            m_UIManager?.IgnoreAllEvent(false);
            return;
        }

        // Waits until the pops queued by StarPop.Play are over. With 3 stars that is 3 × 0.35 =
        // 1.05 s, so the burst starts about 0.15 + 1.05 = 1.2 s after the panel was filled.
        TimeMgr.Instance?.AddTask(starNum * StarPop.StarTime, false, ShowStarEffect, false);
    }

    private void ShowStarEffect()
    {
        if (m_StarEffect.IsAlive())
        {
            m_StarEffect.PlayAnim(GlobalEnum.AniState.Idle, 0, () => UIManager.Instance?.IgnoreAllEvent(false));
            return;
        }

        EffectUISpineEntity.Load(StarEffectId, OnStarEffectLoaded);
    }

    /// <summary>
    /// Runs when the load answers: keeps the effect for later use, hangs it under the star node and
    /// plays it. The end of the animation lifts the input block.
    /// </summary>
    private void OnStarEffectLoaded(EffectUISpineEntity effect)
    {
        m_StarEffect = effect;
        if (m_Entity?.mNodeStar is { } node)
        {
            Tools.SetParent(effect.Transform, node, false);
        }

        effect.PlayAnim(GlobalEnum.AniState.Idle, 0, () => UIManager.Instance?.IgnoreAllEvent(false));
    }

    private void PlayResultSound()
    {
        var id = Kind switch
        {
            GlobalEnum.AccountType.LevelSucceed => GlobConstPath.Victory,
            GlobalEnum.AccountType.LevelFail => GlobConstPath.Default,
            _ => GlobConstPath.ShopReward,
        };
        AudioMgr.Instance?.Play(id, 1f, null);
    }

    private void PlayResultGuide()
    {
        var type = Kind switch
        {
            GlobalEnum.AccountType.LevelSucceed => GlobalEnum.CommentType.Victory,
            GlobalEnum.AccountType.LevelFail => GlobalEnum.CommentType.Fail,
            _ => GlobalEnum.CommentType.None,
        };
        PlayGuide(type, null);
    }

    private void OnGetBtn(PointerEventData e)
    {
        if (!videoPending)
        {
            GetReward(Data?.DiamondNum ?? 0);
        }
    }

    // The screen-wide block can be lifted by others (the star burst ending) while the video loads:
    // the panel itself takes no tap until the video has answered.
    private void OnGetDoubleBtn(PointerEventData e)
    {
        if (videoPending)
        {
            return;
        }

        // Held in a local, so the block is lifted through the same manager that raised it,
        // whatever the field holds when the video answers.
        var manager = m_UIManager;
        videoPending = true;
        manager?.IgnoreAllEvent(true);
        AD_CSJ_Manager.Instance.PlayReward(AD_CSJ_Manager.RewardADType.Reward1, AD_Umeng_Manager.EventID.ViewDoubleGetAD, watched =>
        {
            // Cleared for both answers: after a video that was not watched to its end, the panel
            // stays open and either button works again.
            videoPending = false;
            if (watched)
            {
                GetReward((Data?.DiamondNum ?? 0) * 2);
            }

            manager?.IgnoreAllEvent(false);
        });
    }

    private void GetReward(int num)
    {
        // Read before closing, so the callback works with the kind the player saw when tapping.
        var kind = Kind;
        Close(() =>
        {
            var player = PlayerInfoDataMgr.Instance.CurPlayerInfo;
            player?.ChangeDiamondValue(num);
            // A stage reward is paid and saved, but the run goes on; only the end of a level leads
            // back to the main screen.
            if (kind != GlobalEnum.AccountType.Layer)
            {
                MainSquareDataMgr.Instance.BackToMain();
            }

            if (kind == GlobalEnum.AccountType.LevelSucceed)
            {
                player?.ResetQuitData();
            }

            // Saving comes last, so it covers the diamonds, the return and the reset above.
            Game.Board.BoardPlayer.Current.SaveAllData();
        });
    }

    private static void SetText(Engine.UI.TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
