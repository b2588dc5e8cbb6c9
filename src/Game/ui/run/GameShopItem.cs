using System.Globalization;
using Engine.Events;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Skills;

namespace Game.UI;

/// <summary>
/// One goods slot of the mystery shop: shows its goods and price, selects itself when tapped, hides
/// after its goods were bought and comes back with the price refunded when the skill bought from it
/// is given up in the replace dialog.
/// </summary>
public sealed class GameShopItem : Component
{
    public const float TooltipY = 700f;

    #pragma warning disable IDE1006 // GameShopPanel.json sets these by name, except m_ItemData: the design's names, bound by nothing
    public Image? m_ItemIcon { get; set; }

    public TextLabel? m_ItemGoldNum { get; set; }

    public Toggle? m_ItemToggle { get; set; }

    public ShopItemData? m_ItemData { get; private set; }
    #pragma warning restore IDE1006

    /// <summary>The skill bought here waits for the replace dialog; only that purchase can be refunded.</summary>
    public bool IsAwaitingReplace { get; private set; }

    /// <summary>Told after a refund, so the shop can write the run snapshot again.</summary>
    public Action<GameShopItem>? Refunded { get; set; }

    public bool IsSelected => m_ItemToggle is { IsOn: true };

    public void InitItem(ShopItemData data)
    {
        if (m_ItemToggle is not null)
        {
            // The slot selects itself on down and click; the toggle's own click would flip it back off.
            m_ItemToggle.Interactable = false;
            m_ItemToggle.DisabledTint = Color.White;
            m_ItemToggle.SetIsOnWithoutNotify(false);
        }

        m_ItemData = data;
        IsAwaitingReplace = false;
        var atlas = data.ShopItemType switch
        {
            GlobalEnum.ShopItemType.Weapon => GlobalEnum.SpriteAtlasType.WeaponIcon,
            GlobalEnum.ShopItemType.Skill => GlobalEnum.SpriteAtlasType.SkillIcon,
            _ => GlobalEnum.SpriteAtlasType.Common,
        };
        if (data.ShopItemType == GlobalEnum.ShopItemType.Drug)
        {
            SelectItem(null);
        }
        else if (data.ShopItemType == GlobalEnum.ShopItemType.Skill)
        {
            data.ItemInfo = SkillDataMgr.Instance.PreViewSkillDes(data.Id, 1);
        }

        Tools.SetSprite(atlas, data.IconPath, sprite =>
        {
            // A slot filled again before the icon arrived keeps the later goods' icon.
            if (ReferenceEquals(m_ItemData, data))
            {
                OnIconLoaded(sprite);
            }
        });
        if (m_ItemGoldNum is not null)
        {
            m_ItemGoldNum.Text = data.CoinNum.ToString(CultureInfo.InvariantCulture);
        }

        var target = m_ItemToggle?.SceneObject;
        UIEvent.RemoveListener(target, PointerKind.PointerDown, SelectItem);
        UIEvent.AddListener(target, PointerKind.PointerDown, SelectItem);
        UIEvent.RemoveListener(target, PointerKind.PointerClick, SelectItem);
        UIEvent.AddListener(target, PointerKind.PointerClick, SelectItem);
        EventManager.OnItemPurchasedSuccessfully.RemoveEventHandler(OnItemPurchased);
        EventManager.OnItemPurchasedSuccessfully.AddEventHandler(OnItemPurchased);
        EventManager.OnCancelReplaceSkill.RemoveEventHandler(PurchaseFailed);
        EventManager.OnCancelReplaceSkill.AddEventHandler(PurchaseFailed);
        EventManager.OnSkillReplace.RemoveEventHandler(OnSkillReplaced);
        EventManager.OnSkillReplace.AddEventHandler(OnSkillReplaced);
        SceneObject.SetActive(true);
    }

    public void HeidShopItem() => SceneObject.SetActive(false);

    /// <summary>The shop's word that the skill bought from this slot went to the replace dialog.</summary>
    public void AwaitReplace() => IsAwaitingReplace = m_ItemData is { ShopItemType: GlobalEnum.ShopItemType.Skill };

    /// <summary>A cancelled replacement: refunds only the purchase pending from this slot.</summary>
    public void PurchaseFailed(int skillId)
    {
        if (!IsAwaitingReplace || m_ItemData is null || skillId != m_ItemData.Id)
        {
            return;
        }

        IsAwaitingReplace = false;
        SceneObject.SetActive(true);
        PlayerInfoDataMgr.Instance.CurPlayerInfo?.ChangeGoldValue(m_ItemData.CoinNum);
        EventManager.OnChangeSelectShopItem.BroadCastEvent(m_ItemData);
        Refunded?.Invoke(this);
    }

    protected override void OnDestroy()
    {
        EventManager.OnItemPurchasedSuccessfully.RemoveEventHandler(OnItemPurchased);
        EventManager.OnCancelReplaceSkill.RemoveEventHandler(PurchaseFailed);
        EventManager.OnSkillReplace.RemoveEventHandler(OnSkillReplaced);
    }

    private void SelectItem(PointerEventData? eventData)
    {
        if (m_ItemData is null)
        {
            return;
        }

        if (m_ItemToggle is not null)
        {
            m_ItemToggle.IsOn = true;
            PointerRouter.Current.SetSelectedGameObject(m_ItemToggle.SceneObject);
        }

        EventManager.OnChangeSelectShopItem.BroadCastEvent(m_ItemData);
    }

    private void OnItemPurchased()
    {
        if (m_ItemToggle is { IsOn: true } toggle)
        {
            toggle.IsOn = false;
            HeidShopItem();
        }
    }

    private void OnSkillReplaced(int oldSkillId, SkillData newSkill)
    {
        if (m_ItemData is not null && newSkill.skillId == m_ItemData.Id)
        {
            IsAwaitingReplace = false;
        }
    }

    private void OnIconLoaded(Sprite? sprite)
    {
        if (m_ItemIcon.IsAlive())
        {
            m_ItemIcon.Sprite = sprite;
        }

        if (m_ItemData is not null)
        {
            Tools.GetComponent<ShowItemInfo>(SceneObject).ItemParameter = new ItemInfoParameter(m_ItemData, TooltipY);
        }
    }
}
