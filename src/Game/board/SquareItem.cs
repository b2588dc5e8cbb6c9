/*
 * Shows one square's content and switches it between collectible, monster, drop and empty.
 * InitSquareItem must come first: it sets the index and type that later calls and value events are
 * checked against, finds the skill icon's renderer and subscribes to the four value events. The
 * other methods then toggle the template's nodes and swap sprites and texts. DisPose ends the
 * subscriptions and removes the long-press component, which lives on the parent square and not on
 * this object.
 */
using System.Globalization;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweens;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.Board;

/// <summary>
/// The view of a square's content, cloned from the "SquareItem" template under the square object: a
/// collectible's sprite and amount, a monster's numbers, skill icon and long-press information, a
/// drop, and the reachable highlight. It listens itself to the collectibles' value changes.
/// </summary>
public sealed class SquareItem : Component
{
    #pragma warning disable IDE1006 // SquareItem.json sets the public ones by name; the private ones are the design's names, bound by nothing
    private static readonly Color m_AtkColor = Color.FromBytes(255, 64, 39);
    private static readonly Color m_NormalColor = Color.FromBytes(45, 240, 91);

    /// <summary>
    /// Handles of the four value subscriptions, emptied and refilled on each initialisation.
    /// </summary>
    private List<IRelease>? m_ValueReleases;
    private ShowItemInfo? m_MonsterTips;
    private Tween? m_SkillIconTweener;
    private SpriteRenderer? m_SkillIconRender;

    public SpriteRenderer? m_SpriteRender { get; set; }

    public List<Sprite> m_ItemSpriteList { get; set; } = [];

    public SpriteRenderer? m_SpriteSelect { get; set; }

    public List<Sprite> m_SelectSpriteList { get; set; } = [];

    public WorldLabel? m_TextValue { get; set; }

    public SceneObject? m_NodeMonster { get; set; }

    public SceneObject? m_NodeMonsterSkill { get; set; }

    public WorldLabel? m_TextMonnsterAtk { get; set; }

    public WorldLabel? m_TextMonsterLife { get; set; }
    #pragma warning restore IDE1006

    public int Index { get; private set; }

    public GlobalEnum.EntityType EntityType { get; private set; }

    /// <summary>The long-press information of a monster square, while it has one.</summary>
    public ShowItemInfo? MonsterTips => m_MonsterTips;

    /// <summary>
    /// Can be called again on the same view: old subscriptions are replaced, and the nodes, text
    /// and sprite are set afresh for the new type.
    /// </summary>
    public void InitSquareItem(int index, GlobalEnum.EntityType type, int value)
    {
        Index = index;
        RegisterValueEvents();
        SceneObject.SetActive(true);
        m_SkillIconRender = m_NodeMonsterSkill?.GetComponent<SpriteRenderer>();
        var monster = type == GlobalEnum.EntityType.Monster;
        m_NodeMonster?.SetActive(monster);
        m_TextValue?.SceneObject.SetActive(!monster);
        EntityType = type;
        // These positions fix the order of m_ItemSpriteList: life, attack, shadow, gold.
        // ChangeToDropItem relies on the same order. Other types, monsters included, get -1 and so
        // no sprite.
        var sprite = ItemSprite(type switch
        {
            GlobalEnum.EntityType.Life => 0,
            GlobalEnum.EntityType.Atk => 1,
            GlobalEnum.EntityType.Shadow => 2,
            GlobalEnum.EntityType.Gold => 3,
            _ => -1,
        });
        // No sprite means no amount either, whether the type has none or the list is too short.
        if (sprite is null)
        {
            value = 0;
        }

        if (m_TextValue is not null)
        {
            m_TextValue.Color = type == GlobalEnum.EntityType.Atk ? m_AtkColor : m_NormalColor;
            // An amount of 5 shows as "+5"; 0 or less leaves the text blank.
            m_TextValue.Text = value >= 1 ? Plus(value) : "";
        }

        if (m_SpriteRender is not null)
        {
            m_SpriteRender.Sprite = sprite;
        }
    }

    /// <summary>
    /// The second mark is used only for a monster square when normalMark is false; other cases take
    /// the first.
    /// </summary>
    public void CanArrive(bool canArrive, bool normalMark)
    {
        if (m_SpriteSelect is null)
        {
            return;
        }

        m_SpriteSelect.SceneObject.SetActive(canArrive);
        if (canArrive)
        {
            m_SpriteSelect.Sprite = SelectSprite(normalMark || EntityType != GlobalEnum.EntityType.Monster ? 0 : 1);
        }
    }

    public void ChangeToItemSelect()
    {
        if (m_SpriteSelect is not null)
        {
            m_SpriteSelect.SceneObject.SetActive(true);
            m_SpriteSelect.Sprite = SelectSprite(0);
        }
    }

    /// <summary>
    /// With show set, the monster node is visible only while life is above 0. Without it the node
    /// is hidden, and only a negative life also removes the long-press information; a life of 0
    /// keeps it. The texts are updated either way, so they are current when the node appears again.
    /// </summary>
    public void SetMonsterValue(int atk, int life, bool show)
    {
        if (show)
        {
            m_NodeMonster?.SetActive(life > 0);
        }
        else
        {
            m_NodeMonster?.SetActive(false);
            if (life < 0)
            {
                HideMonsterTips();
            }
        }

        if (m_TextMonnsterAtk is not null)
        {
            m_TextMonnsterAtk.Text = atk.ToString(CultureInfo.InvariantCulture);
        }

        if (m_TextMonsterLife is not null)
        {
            m_TextMonsterLife.Text = life.ToString(CultureInfo.InvariantCulture);
        }
    }

    public void SetMonsterSkillIcon(int monsterType, int order)
    {
        m_NodeMonsterSkill?.SetActive(monsterType == (int)GlobalEnum.MonsterType.Special);
        // The renderer is found in InitSquareItem, so the order has no effect before that call.
        if (m_SkillIconRender is not null)
        {
            m_SkillIconRender.SortingOrder = order;
        }
    }

    public void SkillIconTween()
    {
        if (m_NodeMonsterSkill is null)
        {
            return;
        }

        // A cast may come while the last pop is still running. Stopping that tween first keeps two
        // of them from driving the same scale, and the icon restarts from zero.
        m_SkillIconTweener?.Kill();
        m_NodeMonsterSkill.Transform.LocalScale = System.Numerics.Vector3.Zero;
        m_SkillIconTweener = m_NodeMonsterSkill.Transform.ScaleTo(System.Numerics.Vector3.One, 0.2f).SetEase(Ease.OutBack);
    }

    /// <summary>The long-press information of a monster: its name and description.</summary>
    public void InitMonsterTipsPanle(int monsterId)
    {
        var square = Transform.Parent?.SceneObject;
        if (square is null)
        {
            return;
        }

        // The component is attached to the parent square and reused if already there; only its
        // parameter is replaced for the new monster.
        m_MonsterTips ??= square.GetOrAddComponent<ShowItemInfo>();
        m_MonsterTips.ItemParameter = new ItemInfoParameter(new ShopItemData(monsterId, GlobalEnum.ShopItemType.Monster), 700f);
    }

    public void ChangeToDropItem(int dropId, int amount)
    {
        m_NodeMonster?.SetActive(false);
        m_NodeMonsterSkill?.SetActive(false);
        HideMonsterTips();
        m_TextValue?.SceneObject.SetActive(true);
        m_SpriteSelect?.SceneObject.SetActive(false);
        // Maps resource ids to the same sprite positions as InitSquareItem; an unknown id clears
        // the sprite.
        var index = dropId switch
        {
            (int)GlobalEnum.ResourcrIdType.Life => 0,
            (int)GlobalEnum.ResourcrIdType.Atk => 1,
            (int)GlobalEnum.ResourcrIdType.Shadow => 2,
            (int)GlobalEnum.ResourcrIdType.Gold => 3,
            _ => -1,
        };
        if (m_TextValue is not null)
        {
            m_TextValue.Color = dropId == (int)GlobalEnum.ResourcrIdType.Atk ? m_AtkColor : m_NormalColor;
            m_TextValue.Text = Plus(amount);
        }

        if (m_SpriteRender is not null)
        {
            m_SpriteRender.Sprite = ItemSprite(index);
        }
    }

    /// <summary>
    /// Unlike ToEmpty alone, this also closes and removes the long-press information.
    /// </summary>
    public void ChangeItemToPlayer()
    {
        ToEmpty();
        HideMonsterTips();
    }

    /// <summary>
    /// A used-up square: its content goes, the view stays for the reachable mark, since the hero may
    /// walk back over it.
    /// </summary>
    public void ToEmpty()
    {
        // With the type set to Empty, OnValueChange ignores later events for this square, and
        // CanArrive uses the first mark.
        EntityType = GlobalEnum.EntityType.Empty;
        m_NodeMonster?.SetActive(false);
        m_NodeMonsterSkill?.SetActive(false);
        m_TextValue?.SceneObject.SetActive(false);
        if (m_SpriteRender is not null)
        {
            m_SpriteRender.Sprite = null;
        }
    }

    /// <summary>
    /// Without the release, the global events would go on calling this view after its square is
    /// done with. The tips component needs its own removal because it sits on the parent.
    /// </summary>
    public void DisPose()
    {
        ReleaseValueEvents();
        if (m_MonsterTips.IsAlive())
        {
            m_MonsterTips.Destroy();
        }

        m_MonsterTips = null;
    }

    private static string Plus(int value) => "+" + value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// An index of -1 or one past the end of the list gives null, which callers use to clear the
    /// picture.
    /// </summary>
    private Sprite? ItemSprite(int index) => index >= 0 && index < m_ItemSpriteList.Count ? m_ItemSpriteList[index] : null;

    private Sprite? SelectSprite(int index) => index < m_SelectSpriteList.Count ? m_SelectSpriteList[index] : null;

    private void RegisterValueEvents()
    {
        // Releasing first keeps a view that is initialised twice from handling each event twice.
        ReleaseValueEvents();
        m_ValueReleases ??= [];
        m_ValueReleases.Add(EventManager.OnCurAtkChange.Subscribe(OnAtkValueChange));
        m_ValueReleases.Add(EventManager.OnCurLifeChange.Subscribe(OnLifeValueChange));
        m_ValueReleases.Add(EventManager.OnCurGlodChange.Subscribe(OnGoldValueChange));
        m_ValueReleases.Add(EventManager.OnCurShadowChange.Subscribe(OnShadowValueChange));
    }

    private void ReleaseValueEvents()
    {
        if (m_ValueReleases is null)
        {
            return;
        }

        foreach (var release in m_ValueReleases)
        {
            release?.Release();
        }

        m_ValueReleases.Clear();
    }

    private void HideMonsterTips()
    {
        // A component that is already gone is only forgotten, so that InitMonsterTipsPanle can
        // fetch a new one.
        if (!m_MonsterTips.IsAlive())
        {
            m_MonsterTips = null;
            return;
        }

        // The information is hidden while the component still exists, since the reference is
        // dropped right after.
        m_MonsterTips.HideItemInfo();
        m_MonsterTips.DestroyNow();
        m_MonsterTips = null;
    }

    private void OnAtkValueChange(int index, int value) => OnValueChange(GlobalEnum.EntityType.Atk, index, value);

    private void OnLifeValueChange(int index, int value) => OnValueChange(GlobalEnum.EntityType.Life, index, value);

    private void OnGoldValueChange(int index, int value) => OnValueChange(GlobalEnum.EntityType.Gold, index, value);

    private void OnShadowValueChange(int index, int value) => OnValueChange(GlobalEnum.EntityType.Shadow, index, value);

    /// <summary>
    /// The events reach every subscribed view, so each one keeps only those for its own index and
    /// current type.
    /// </summary>
    private void OnValueChange(GlobalEnum.EntityType kind, int index, int value)
    {
        if (index != Index || EntityType != kind || m_TextValue is null)
        {
            return;
        }

        // Negative numbers bring their own sign: -3 shows as "-3", 4 as "+4" and 0 as "+0".
        m_TextValue.Text = value < 0 ? value.ToString(CultureInfo.InvariantCulture) : Plus(value);
    }
}
