/*
 * Fills and places the tooltip that ShowItemInfo opens on a long press. OnInit takes the entity
 * and parameter, closes again if the press has ended, and otherwise sets icon, name and text from
 * the item. The icon arrives through a callback, while the box slides to the height given by the
 * parameter. Release of the press or loss of focus closes the panel.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Tweens;
using Game.Core;

namespace Game.UI;

/// <summary>The long-press tooltip: an item's icon, name and description in a box that slides into place.</summary>
public sealed class ItemInfoPanel(UIOpenParameterBase? param) : UIBasePanel(UIConst.UIItemInfoPanel, param)
{
    /// <summary>
    /// The name sits 122 units further right when an icon is shown than when it stands alone.
    /// </summary>
    public static readonly Vector2 NameBesideIcon = new(287f, 70f);
    public static readonly Vector2 NameAlone = new(165f, 70f);

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private readonly float m_MoveTime = 0.2f;
    private ItemInfoParameter? m_Param;
    private ItemInfoPanelEntity? m_Entity;
    #pragma warning restore IDE1006

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            // Without a panel object there is no view to fill, so the fields below stay null and
            // the other methods' null checks turn them into no-ops.
            return;
        }

        m_Entity = m_BaseEntity as ItemInfoPanelEntity;
        m_Param = param as ItemInfoParameter;

        // A tooltip whose first load ends after the finger lifted, or with nothing to show, goes at once.
        if (m_Entity is null || m_Param is null || !ShowItemInfo.HasActivePress)
        {
            Close(null);
            return;
        }

        var d = m_Param.itemInfo;
        // Id 0 marks an empty entry: it shows EmptyInfo instead of ItemInfo, hides the icon and
        // returns before the name or box is moved.
        if (d.Id == 0)
        {
            m_Entity.ItemIcon?.SceneObject.SetActive(false);
            SetText(m_Entity.ItemNameText, d.ItemName);
            SetText(m_Entity.ItemInfoText, d.EmptyInfo);
            return;
        }

        m_Entity.ItemIcon?.SceneObject.SetActive(true);
        // AtlasOf compares enum order: a kind numbered at or above Monster gets null and so no
        // icon, while lower kinds other than Weapon and Skill use the Common atlas.
        if (AtlasOf(d.ShopItemType) is { } atlas)
        {
            SetNamePosition(NameBesideIcon);
            Tools.SetSprite(atlas, d.IconPath, OnIconLoaded);
        }
        else
        {
            m_Entity.ItemIcon?.SceneObject.SetActive(false);
            SetNamePosition(NameAlone);
        }

        SetText(m_Entity.ItemNameText, d.ItemName);
        SetText(m_Entity.ItemInfoText, d.ItemInfo);
        ChangeInfoPos();
        // The subscription is handed to the entity, which ties its release to the view.
        m_Entity.AutoRelease(EventManager.OnLoseFocusNotity.Subscribe(ClosePanel));
    }

    /// <summary>Slides the box to (0, yPos).</summary>
    public void ChangeInfoPos()
    {
        if (m_Entity?.ItemInfoConentRect is { } box && m_Param is not null)
        {
            box.AnchorPosTo(new Vector2(0f, m_Param.yPos), m_MoveTime);
        }
    }

    /// <summary>Closes on focus loss.</summary>
    public void ClosePanel() => Close(null);

    public void OnIconLoaded(Sprite? sprite)
    {
        if (m_Entity?.ItemIcon is { } icon)
        {
            icon.Sprite = sprite;
        }
    }

    /// <summary>The atlas of a kind's icons; none for monsters, which show no icon.</summary>
    public static GlobalEnum.SpriteAtlasType? AtlasOf(GlobalEnum.ShopItemType type) => type switch
    {
        GlobalEnum.ShopItemType.Weapon => GlobalEnum.SpriteAtlasType.WeaponIcon,
        GlobalEnum.ShopItemType.Skill => GlobalEnum.SpriteAtlasType.SkillIcon,
        >= GlobalEnum.ShopItemType.Monster => null,
        _ => GlobalEnum.SpriteAtlasType.Common,
    };

    private void SetNamePosition(Vector2 position)
    {
        if (m_Entity?.ItemNameText is { } name)
        {
            name.RectTransform.AnchoredPosition = position;
        }
    }

    private static void SetText(Engine.UI.TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}
