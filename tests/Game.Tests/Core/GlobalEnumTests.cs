/*
 * Pins the numbers, the declaration order and the count of the enumerations nested in GlobalEnum,
 * and the texts that NameOf gives for their members. Values feeds one row per enumeration to the
 * reflection test, and a separate count makes sure that no enumeration lacks a row. The remaining
 * tests cover the arithmetic between EntityType and CommentType and the names returned for defined
 * and undefined values.
 */
using Game.Core;
using static Game.Core.GlobalEnum;

namespace Game.Tests.Core;

/// <summary>
/// A row of Values lists "name number" pairs in the order of declaration, not of value: DialogStyle
/// ends with "None 0" because that member is declared last. Moving a member therefore fails the
/// test even when its number stays the same.
/// </summary>
public sealed class GlobalEnumTests
{
    // The values are stored in tables and server records: this pins every one of them.
    public static TheoryData<Type, string> Values => new()
    {
        { typeof(EntityLayer), "None 0, Default 1, BackGround 2, OnBackGround 3, Entity 4, Effect 5, UI 6, TopUI 7" },
        { typeof(DebugColor), "Normal 0, Red 1, Yellow 2, Green 3" },
        { typeof(CanvasType), "UI2D 0, DisUI 1" },
        { typeof(EntityType), "None 0, Start 1, Exit 2, Empty 3, Monster 4, Life 5, Atk 6, Shadow 7, Gold 8, Role 9" },
        { typeof(ResourcrIdType), "None -1, Life 25001, Atk 25002, Shadow 25003, Gold 25004" },
        { typeof(DirectType), "None -1, Up 0, Down 1, Left 2, Right 3" },
        { typeof(RoleType), "Adventurers 19001, TheKnight 19002, Swordsmen 19003, TheAssassin 19004, TheWizard 19005" },
        { typeof(ShopItemType), "Drug 0, Weapon 1, Skill 2, Life 3, Atk 4, Shadow 5, Gold 6, Monster 7" },
        { typeof(AniState), "Idle 0, Idle2 1, Attack 2, End 3, Hit 4, Click 5" },
        { typeof(AccountType), "Layer 0, LevelSucceed 1, LevelFail 2" },
        { typeof(SpriteAtlasType), "Common 0, SkillIcon 1, WeaponIcon 2, Role 3, MainPanel 4, None 5" },
        { typeof(SkillDirectorType), "None 0, MySelf 1, Enemy 2, Screen 3" },
        { typeof(RewardType), "Diamond 1, Skill 2, Coin 3" },
        { typeof(GameLevelType), "Normal 0, Challenges 1" },
        { typeof(TaskType), "DialyTask 1, AchieveTask 2" },
        { typeof(TaskSubType), "None 0, Floor 1, ResultStar 2, GetGold 3, BuyWeaponTimes 4, OnLineTime 5, CostDiamond 6, KillMonster 7, FinishLevel 8, LevelTimes 9, RoleUp 10, Atk 11, EndLessFloor 12" },
        { typeof(GlobalEnum.TaskStatus), "Doing 1, GetReward 2, Finish 3" },
        { typeof(SignInStatus), "NotSign 0, HasSign 1" },
        { typeof(MonsterType), "Normal 0, Special 1, Boss 2, Invisibility 3" },
        { typeof(GuideType), "SpineInfo 1, TextInfo 2, Mandatory 3, Voluntary 4" },
        { typeof(GuideMskType), "None 1, PartMask 2, FullMask 3" },
        { typeof(GuideClickType), "Click 1, Drag 2" },
        { typeof(MaskType), "Circle 0, Rect 1" },
        { typeof(DialogStyle), "FramelessTypewriter 1, DialogBoxWithCatHead 2, DialogBox 3, DialogBoxWhithIcon 4, ArrowDownDialogBox 5, ArrowUpDialogBox 6, None 0" },
        { typeof(CommentType), "None 0, FirstFloor 1, SecondFloor 2, ThirdFloor 3, FourthFloor 4, FifthFloor 5, SixthFloor 6, ShopFloor 7, TenthFloor 8, Victory 9, Fail 10, MoveToNotPortal 11, MoveToLife 12, MoveToAttack 13, MoveToShadow 14, MoveToGold 15, ClickShopWeapon 16, ClickShopGem 17, GridDisable 18, CantMove 19, OpenRolePanel 20, NextRole 21, BuyRole 22, ClickOpenRoleBtn 23, NextStep 99" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Enumeration_values_are_fixed(Type type, string expected)
    {
        // Public and Static together select the members and leave out the instance field that
        // holds an enum's value. Reflection promises no order for GetFields, so sorting by
        // metadata token restores the declaration order. DirectType, for example, yields "None -1,
        // Up 0, Down 1, Left 2, Right 3".
        var actual = string.Join(", ", type.GetFields(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .OrderBy(f => f.MetadataToken)
            .Select(f => f.Name + " " + Convert.ToInt32(f.GetValue(null))));
        Assert.Equal(expected, actual);
    }

    /// <summary>
    /// Values has 25 rows too, so an enumeration added to the holder fails here until it is
    /// counted, which is the reminder to give it a row above.
    /// </summary>
    [Fact]
    public void The_holder_has_its_25_enumerations() =>
        Assert.Equal(25, typeof(GlobalEnum).GetNestedTypes().Count(t => t.IsEnum));

    /// <summary>
    /// The trigger is computed by adding 7 to the kind: Life 5 gives 12, Atk 6 gives 13, Shadow 7
    /// gives 14 and Gold 8 gives 15. Renumbering either enumeration alone breaks this link without
    /// a compile error.
    /// </summary>
    [Fact]
    public void Stepping_onto_a_collectible_yields_the_guidance_trigger_seven_above_its_kind()
    {
        Assert.Equal(CommentType.MoveToLife, (CommentType)((int)EntityType.Life + 7));
        Assert.Equal(CommentType.MoveToAttack, (CommentType)((int)EntityType.Atk + 7));
        Assert.Equal(CommentType.MoveToShadow, (CommentType)((int)EntityType.Shadow + 7));
        Assert.Equal(CommentType.MoveToGold, (CommentType)((int)EntityType.Gold + 7));
    }

    [Fact]
    public void Names_of_asset_members_are_exact_and_a_value_without_member_has_none()
    {
        // The names are written out as literals because the loops below compare with ToString,
        // which would follow a renamed member and still pass.
        Assert.Equal("Idle2", NameOf(AniState.Idle2));
        Assert.Equal("WeaponIcon", NameOf(SpriteAtlasType.WeaponIcon));
        Assert.Equal("DisUI", NameOf(CanvasType.DisUI));
        Assert.Equal("Effect", NameOf(EntityLayer.Effect));
        // 42 lies above the last AniState and -1 below the first SpriteAtlasType. NameOf answers
        // null for them, whereas ToString would give the number as text.
        Assert.Null(NameOf((AniState)42));
        Assert.Null(NameOf((SpriteAtlasType)(-1)));

        // Going through all the defined values makes a newly added member fail here if NameOf does
        // not return its name.
        foreach (var value in Enum.GetValues<EntityLayer>())
        {
            Assert.Equal(value.ToString(), NameOf(value));
        }

        foreach (var value in Enum.GetValues<AniState>())
        {
            Assert.Equal(value.ToString(), NameOf(value));
        }

        foreach (var value in Enum.GetValues<SpriteAtlasType>())
        {
            Assert.Equal(value.ToString(), NameOf(value));
        }
    }
}
