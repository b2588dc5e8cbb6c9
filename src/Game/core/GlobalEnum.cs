/*
 * Groups the game's enums and turns four of them into text through NameOf overloads, picked by the
 * argument's type. C# lets any integer be cast to an enum, so a stored number without a member
 * raises no error on the way in. Zero is not a member of every enum here and None is not always
 * zero, so check what an unset field means for each type.
 */
namespace Game.Core;

/// <summary>
/// The shared vocabulary. Every value is stored in tables and server records and travels in events:
/// never renumber a member.
/// </summary>
public static class GlobalEnum
{
    /// <summary>
    /// A new layer also needs an arm in NameOf, or its name comes back as null.
    /// </summary>
    public enum EntityLayer
    {
        None = 0,
        Default = 1,
        BackGround = 2,
        OnBackGround = 3,
        Entity = 4,
        Effect = 5,
        UI = 6,
        TopUI = 7,
    }

    public enum DebugColor
    {
        Normal = 0,
        Red = 1,
        Yellow = 2,
        Green = 3,
    }

    public enum CanvasType
    {
        UI2D = 0,
        DisUI = 1,
    }

    /// <summary>
    /// Numbers do not carry over between enums that share member names: Life is 5 here, 25001 in
    /// ResourcrIdType and 3 in ShopItemType. Convert by member, not by cast.
    /// </summary>
    public enum EntityType
    {
        None = 0,
        Start = 1,
        Exit = 2,
        Empty = 3,
        Monster = 4,
        Life = 5,
        Atk = 6,
        Shadow = 7,
        Gold = 8,
        Role = 9,
    }

    /// <summary>
    /// Zero is no member here, so an unset field equals neither None (-1) nor a resource.
    /// </summary>
    public enum ResourcrIdType
    {
        None = -1,
        Life = 25001,
        Atk = 25002,
        Shadow = 25003,
        Gold = 25004,
    }

    /// <summary>
    /// None is -1, so an unset field reads as Up (0); assign None explicitly where no direction is
    /// meant.
    /// </summary>
    public enum DirectType
    {
        None = -1,
        Up = 0,
        Down = 1,
        Left = 2,
        Right = 3,
    }

    public enum RoleType
    {
        Adventurers = 19001,
        TheKnight = 19002,
        Swordsmen = 19003,
        TheAssassin = 19004,
        TheWizard = 19005,
    }

    public enum ShopItemType
    {
        Drug = 0,
        Weapon = 1,
        Skill = 2,
        Life = 3,
        Atk = 4,
        Shadow = 5,
        Gold = 6,
        Monster = 7,
    }

    public enum AniState
    {
        Idle = 0,
        Idle2 = 1,
        Attack = 2,
        End = 3,
        Hit = 4,
        Click = 5,
    }

    public enum AccountType
    {
        Layer = 0,
        LevelSucceed = 1,
        LevelFail = 2,
    }

    /// <summary>
    /// None is 5, not zero, so an unset field reads as Common.
    /// </summary>
    public enum SpriteAtlasType
    {
        Common = 0,
        SkillIcon = 1,
        WeaponIcon = 2,
        Role = 3,
        MainPanel = 4,
        None = 5,
    }

    public enum SkillDirectorType
    {
        None = 0,
        MySelf = 1,
        Enemy = 2,
        Screen = 3,
    }

    /// <summary>
    /// Starts at 1, so an unset field matches no member. Coin is 3 here, while 3 in ShopItemType is
    /// Life.
    /// </summary>
    public enum RewardType
    {
        Diamond = 1,
        Skill = 2,
        Coin = 3,
    }

    public enum GameLevelType
    {
        Normal = 0,
        Challenges = 1,
    }

    public enum TaskType
    {
        DialyTask = 1,
        AchieveTask = 2,
    }

    public enum TaskSubType
    {
        None = 0,
        Floor = 1,
        ResultStar = 2,
        GetGold = 3,
        BuyWeaponTimes = 4,
        OnLineTime = 5,
        CostDiamond = 6,
        KillMonster = 7,
        FinishLevel = 8,
        LevelTimes = 9,
        RoleUp = 10,
        Atk = 11,
        EndLessFloor = 12,
    }

    public enum TaskStatus
    {
        Doing = 1,
        GetReward = 2,
        Finish = 3,
    }

    public enum SignInStatus
    {
        NotSign = 0,
        HasSign = 1,
    }

    public enum MonsterType
    {
        Normal = 0,
        Special = 1,
        Boss = 2,
        Invisibility = 3,
    }

    public enum GuideType
    {
        SpineInfo = 1,
        TextInfo = 2,
        Mandatory = 3,
        Voluntary = 4,
    }

    /// <summary>
    /// None is 1 here, so a zero matches no member and a test against None does not catch it.
    /// </summary>
    public enum GuideMskType
    {
        None = 1,
        PartMask = 2,
        FullMask = 3,
    }

    public enum GuideClickType
    {
        Click = 1,
        Drag = 2,
    }

    public enum MaskType
    {
        Circle = 0,
        Rect = 1,
    }

    /// <summary>
    /// None is written last but is 0, so it is still the default value.
    /// </summary>
    public enum DialogStyle
    {
        FramelessTypewriter = 1,
        DialogBoxWithCatHead = 2,
        DialogBox = 3,
        DialogBoxWhithIcon = 4,
        ArrowDownDialogBox = 5,
        ArrowUpDialogBox = 6,
        None = 0,
    }

    /// <summary>
    /// Values follow floor numbers only from 1 to 6: ShopFloor is 7 and TenthFloor is 8, so a floor
    /// number cannot simply be cast. The run stops at 22 and 23, then jumps to NextStep at 99.
    /// </summary>
    public enum CommentType
    {
        None = 0,
        FirstFloor = 1,
        SecondFloor = 2,
        ThirdFloor = 3,
        FourthFloor = 4,
        FifthFloor = 5,
        SixthFloor = 6,
        ShopFloor = 7,
        TenthFloor = 8,
        Victory = 9,
        Fail = 10,
        MoveToNotPortal = 11,
        MoveToLife = 12,
        MoveToAttack = 13,
        MoveToShadow = 14,
        MoveToGold = 15,
        ClickShopWeapon = 16,
        ClickShopGem = 17,
        GridDisable = 18,
        CantMove = 19,
        OpenRolePanel = 20,
        NextRole = 21,
        BuyRole = 22,
        ClickOpenRoleBtn = 23,
        NextStep = 99,
    }

    // These four name engine assets and settings by their member names; the texts are literals so that
    // asking for them allocates nothing, and a value without a member gives null instead of a number.

    public static string? NameOf(EntityLayer value) => value switch
    {
        EntityLayer.None => "None",
        EntityLayer.Default => "Default",
        EntityLayer.BackGround => "BackGround",
        EntityLayer.OnBackGround => "OnBackGround",
        EntityLayer.Entity => "Entity",
        EntityLayer.Effect => "Effect",
        EntityLayer.UI => "UI",
        EntityLayer.TopUI => "TopUI",
        _ => null,
    };

    public static string? NameOf(CanvasType value) => value switch
    {
        CanvasType.UI2D => "UI2D",
        CanvasType.DisUI => "DisUI",
        _ => null,
    };

    /// <summary>
    /// The texts are separate from the member names, so renaming a member leaves its text as it
    /// was.
    /// </summary>
    public static string? NameOf(AniState value) => value switch
    {
        AniState.Idle => "Idle",
        AniState.Idle2 => "Idle2",
        AniState.Attack => "Attack",
        AniState.End => "End",
        AniState.Hit => "Hit",
        AniState.Click => "Click",
        _ => null,
    };

    /// <summary>
    /// SpriteAtlasType.None gives the text "None", not null, so a null check alone does not rule it
    /// out; (SpriteAtlasType)6 gives null.
    /// </summary>
    public static string? NameOf(SpriteAtlasType value) => value switch
    {
        SpriteAtlasType.Common => "Common",
        SpriteAtlasType.SkillIcon => "SkillIcon",
        SpriteAtlasType.WeaponIcon => "WeaponIcon",
        SpriteAtlasType.Role => "Role",
        SpriteAtlasType.MainPanel => "MainPanel",
        SpriteAtlasType.None => "None",
        _ => null,
    };
}
