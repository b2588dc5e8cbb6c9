using Engine.Events;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Tables;

namespace Game.UI;

/// <summary>
/// The in-run mystery shop: a potion, weapons and skills for gold, drawn from the floor's shop row;
/// the hostess's reward for a video once per visit; new goods on request; and the way on to the next
/// floor or back to the main screen. Opening and every purchase write the run snapshot, so a run left
/// here continues here with the same goods.
/// </summary>
public sealed partial class UIGameShopPanel : UIBasePanel
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private readonly List<int> m_WeaponPool = [];
    private readonly List<int> m_SkillPool = [];
    private readonly float m_HandHintInterval = 5f;
    private GameShopPanelEntity? m_Entity;
    private UIShopParameter? m_Param;
    private ShopTable? m_ShopTable;
    private TalkTable? m_TalkTable;
    private int m_HostessRewardId;
    private ShopItemData? m_SelectedItem;
    private int m_DrugId;
    private bool m_HostessRewarded;
    private EffectUISpineEntity? m_HostessSkeleton;
    private EffectUISpineEntity? m_HandSkeleton;
    #pragma warning restore IDE1006
    private ToggleGroup? slotGroup;
    private int handHintShows;

    public UIGameShopPanel(UIOpenParameterBase? param)
        : base(UIConst.UIGameShopPanel, param)
    {
    }

    internal ShopItemData? SelectedItem => m_SelectedItem;

    internal int HostessRewardId => m_HostessRewardId;

    internal GameShopPanelEntity? View => m_Entity;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        m_Entity = m_BaseEntity as GameShopPanelEntity;
        m_Param = param as UIShopParameter;
        var tables = TableManager.Instance;
        var data = m_Param?.PanelData;

        // A missing row has been logged by the lookup; the shop then shows that part empty.
        m_ShopTable = data is null ? null : tables?.GetTableById<ShopTable>(data.ShoptableId);
        m_TalkTable = data is null ? null : tables?.GetTableById<TalkTable>(data.NPCTalkId);
        m_HostessRewardId = RollHostessReward();
        m_HostessRewarded = false;
        m_SelectedItem = null;
        if (m_Entity?.TalkText is { } talk)
        {
            talk.Text = m_TalkTable?.Info ?? "";
        }

        m_Entity?.AutoRelease(EventManager.OnChangeSelectShopItem.Subscribe(OnSelectShopItem));
        PrepareSlots();
        ShowGoods();
        AddEvents();
        PlayerInfoDataMgr.Instance.SavaQuitData();
        LoadHostessAndHand();
        ShowHostessOffer();
        PlayGuide(GlobalEnum.CommentType.ShopFloor, null);
    }

    protected override void OnClose()
    {
        base.OnClose();
        RemoveEvents();
    }

    private PanelListeners? listeners;

    // Every listener the open panel holds, added and removed from this one table.
    private PanelListeners Listeners => listeners ??= new PanelListeners()
        .Click(() => m_Entity?.BuyBtn, OnBuyBtn)
        .Click(() => m_Entity?.RefreshBtn, OnRefreshBtn)
        .Click(() => m_Entity?.LandladyBeadBtn, OnHostessBtn)
        .Click(() => m_Entity?.BackMainPanelBtn, OnBackMainPanelBtn)
        .Click(() => m_Entity?.NextBtn, OnNextBtn);

    private void AddEvents() => Listeners.AddAll();

    private void RemoveEvents() => Listeners.RemoveAll();

    private void OnSelectShopItem(ShopItemData item) => m_SelectedItem = item;

    // One exclusive group over every slot, so a purchase hides only the selected one.
    private void PrepareSlots()
    {
        if (m_Entity is null || m_PanelObject is null)
        {
            return;
        }

        if (slotGroup is null)
        {
            slotGroup = m_PanelObject.GetOrAddComponent<ToggleGroup>();
            slotGroup.AllowSwitchOff = true;
        }

        foreach (var slot in AllSlots())
        {
            if (slot.m_ItemToggle is { } toggle && toggle.Group != slotGroup)
            {
                toggle.Group = slotGroup;
            }

            slot.Refunded = OnSlotRefunded;
        }
    }

    private IEnumerable<GameShopItem> AllSlots()
    {
        if (m_Entity is null)
        {
            yield break;
        }

        foreach (var slot in m_Entity.WeaponList)
        {
            yield return slot;
        }

        foreach (var slot in m_Entity.SkillList)
        {
            yield return slot;
        }

        foreach (var slot in m_Entity.DrugList)
        {
            yield return slot;
        }
    }
}
