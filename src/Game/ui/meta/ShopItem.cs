/*
 * Runs one shop row from showing it to paying it out. InitData binds a MallTable row and
 * SetViewData loads the matching ShopInfo and reward. A tap goes through OnBtnLook to the video,
 * whose result comes back in OnAdFinished; Earn then counts it and, at the needed number, pays the
 * diamonds. Handlers do nothing until InitData has set the row and its record.
 */
using Engine.Events;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Online;
using Game.Player;
using Game.Tables;
using static Game.UI.MetaText;

namespace Game.UI;

/// <summary>
/// One goods row of the diamond shop: earned videos count toward the next claim, and a claim pays the
/// row's diamonds, up to the row's limit per day.
/// </summary>
public sealed class ShopItem : Component
{
    public const string LimitTip = "今日已领完";
    public const string RewardTipFormat = "恭喜获得{0}钻石";
    public const string LookTimesFormat = "再看{0}次视频领取";
    public const string GetTimesFormat = "领取次数{0}/{1}";

    /// <summary>
    /// The delegate is held in a field so that OnDestroy removes the same one that Awake added.
    /// </summary>
    private Action? onNewDay;
    private MallTable? mallTable;
    private RewardTable? rewardTable;
    private ShopInfo? shopInfo;

    #pragma warning disable IDE1006 // set by name from ShopPanel.json
    public UIButton? m_BtnLook { get; set; }

    public TextLabel? m_TextNum { get; set; }

    public TextLabel? m_TextLookTimes { get; set; }

    public TextLabel? m_TextGetTimes { get; set; }

    public Image? m_ImgIcon { get; set; }
    #pragma warning restore IDE1006

    public MallTable? MallRow => mallTable;

    public ShopInfo? Info => shopInfo;

    public void InitData(MallTable row)
    {
        // Activating comes first, so that a row hidden until now wakes and adds its listeners.
        SceneObject.SetActive(true);
        mallTable = row;
        SetViewData();
    }

    public void SetViewData()
    {
        if (mallTable is not { } row)
        {
            return;
        }

        // The record is fetched anew on each call, because this method also answers the new-day
        // event and must not go on with yesterday's counts.
        shopInfo = ShopDataMgr.Instance.GetOrAddShopInfo(row.Id);
        rewardTable = TableManager.Instance?.GetTableById<RewardTable>(row.RewardId);
        if (rewardTable is { } reward)
        {
            // The table's path may be wrapped in double quotes, which are no part of the sprite's
            // name.
            Tools.SetSprite(GlobalEnum.SpriteAtlasType.Common, reward.Path.Trim('"'), sprite =>
            {
                if (m_ImgIcon.IsAlive() && sprite is not null)
                {
                    m_ImgIcon.Sprite = sprite;
                }
            });
        }

        Set(m_TextNum, "x" + Num(rewardTable?.RewardNum ?? 0));
        RefreshTimes();
    }

    public void OnBtnLook(PointerEventData eventData)
    {
        if (mallTable is not { } row || shopInfo is not { } info)
        {
            return;
        }

        // The limit is checked before the video starts, so that nobody watches one that cannot
        // count.
        if (info.getTimes >= row.Limit)
        {
            UIManager.Instance?.OpenPanel<UITipPanel>(new UITipPanelParam(LimitTip), null);
            return;
        }

        // Input stays blocked while the video runs, which also keeps a second tap from starting
        // another. OnAdFinished must be called to lift the block.
        UIManager.Instance?.IgnoreAllEvent(true);
        AD_CSJ_Manager.Instance.PlayReward(AD_CSJ_Manager.RewardADType.Reward1, AD_Umeng_Manager.EventID.ViewShoppingGetDImaondAD, OnAdFinished);
    }

    public void OnAdFinished(bool earned)
    {
        try
        {
            // A video that was not earned changes no count and pays nothing.
            if (earned && mallTable is { } row && shopInfo is { } info)
            {
                Earn(row, info);
            }
        }
        finally
        {
            // In a finally block, so that an exception while paying cannot leave the whole
            // interface deaf to taps.
            UIManager.Instance?.IgnoreAllEvent(false);
        }
    }

    protected override void Awake()
    {
        onNewDay = SetViewData;
        UIEvent.AddListener(ObjectOf(m_BtnLook), PointerKind.PointerClick, OnBtnLook);
        EventManager.OnResetCurDayNotify.AddEventHandler(onNewDay);
    }

    protected override void OnDestroy()
    {
        UIEvent.RemoveListener(ObjectOf(m_BtnLook), PointerKind.PointerClick, OnBtnLook);
        EventManager.OnResetCurDayNotify.RemoveEventHandler(onNewDay);
    }

    private void Earn(MallTable row, ShopInfo info)
    {
        // With NeedAD = 3, the first two videos only raise lookTimes to 1 and 2 and are stored;
        // the third reaches 3, fails the test below and goes on to the claim.
        info.lookTimes++;
        if (info.lookTimes < row.NeedAD)
        {
            RefreshTimes();
            ShopDataMgr.Instance.UpdateShopInfo(info);
            return;
        }

        var diamonds = rewardTable?.RewardNum ?? 0;
        UIManager.Instance?.OpenPanel<UITipPanel>(new UITipPanelParam(string.Format(System.Globalization.CultureInfo.InvariantCulture, RewardTipFormat, diamonds)), null);
        // The next claim starts from zero videos, and getTimes moves one step toward the daily
        // limit.
        info.lookTimes = 0;
        info.getTimes++;
        RefreshTimes();
        ShopDataMgr.Instance.UpdateShopInfo(info);
        PlayerInfoDataMgr.Instance.CurPlayerInfo?.ChangeDiamondValue(diamonds);
        // Saving comes last, after both the counts and the diamonds have changed, so the save
        // holds the two together.
        Game.Board.BoardPlayer.Current.SaveAllData();
    }

    private void RefreshTimes()
    {
        if (mallTable is not { } row || shopInfo is not { } info)
        {
            return;
        }

        // The line about remaining videos disappears once the limit is reached. Before that,
        // NeedAD = 3 with one video seen shows 2.
        Show(m_TextLookTimes, info.getTimes < row.Limit);
        Set(m_TextLookTimes, string.Format(System.Globalization.CultureInfo.InvariantCulture, LookTimesFormat, row.NeedAD - info.lookTimes));
        Set(m_TextGetTimes, string.Format(System.Globalization.CultureInfo.InvariantCulture, GetTimesFormat, info.getTimes, row.Limit));
    }
}
