/*
 * Checks skills that change the hero's maximums, life or attack at the moment of gain. Some tests
 * start a skill alone through the base class. Others go through the hero's record with AddSkill
 * and RePleaseSkill, where repeated gains, levels and the skill manager's list of live skills come
 * into play.
 */
using Engine.Testing;
using Game.Core;
using Game.Skills;

namespace Game.Tests.Skills.Hero;

/// <summary>The skills that act once when gained and once more at every further gain.</summary>
public sealed class DirectSkillTests : HeroSkillTestBase
{
    private const int Giant01 = 20001;
    private const int Pocket15 = 20015;
    private const int Body19 = 20019;

    /// <summary>
    /// Shares are rounded up, and life grows by the share of the maximum, not of itself: 15 percent
    /// of 101 is 15.15, so 16 goes onto both 80 and 101. Attack 7 gains 1.05, rounded up to 2.
    /// </summary>
    [Theory]
    [InlineData(15, 80, 101, 7, 96, 117, 9)]
    [InlineData(10, 30, 30, 5, 33, 33, 6)]
    public void Skill01_raises_the_maximum_life_the_life_and_the_attack_by_its_share(int value, int life, int max, int atk, int lifeAfter, int maxAfter, int atkAfter)
    {
        Tune(Giant01, value);
        SetLife(life, max);
        SetAtk(atk);

        Start(Giant01);

        Assert.Equal((lifeAfter, maxAfter, atkAfter), (Player.CurLife, Player.MaxLife, Player.Atk));
    }

    [Fact]
    public void Skill19_raises_the_maximum_once_per_gain_at_the_gained_level_and_keeps_it_when_replaced()
    {
        // The value is 10 at level 1 and 20 at level 2, the cap. Each gain works on the current
        // maximum: 100 + 10 = 110, then 110 + 22 = 132, then 20 percent of 132 is 26.4, rounded up
        // to 27. Life stays at 60 throughout.
        var row = Row(Body19);
        (row.Type, row.BasNum, row.AddNum, row.MaxLevel) = (1, 10, 10, 2);
        SetLife(60, 100);
        var hero = Player.CurHeroData!;
        hero.HeroLevel = 50;

        Assert.False(hero.AddSkill(Body19));
        Assert.Equal((60, 110), (Player.CurLife, Player.MaxLife));

        hero.AddSkill(Body19);
        Assert.Equal(132, Player.MaxLife);

        // At the cap a further gain casts again with the capped value.
        hero.AddSkill(Body19);
        Assert.Equal(132 + 27, Player.MaxLife);

        // Neither a floor change nor the replacement may cast again or take the gained maximum
        // back.
        EventManager.OnCurGameFloorChange.BroadCastEvent(2);
        hero.RePleaseSkill(Body19, Pocket15);
        SkillDataMgr.Instance.RemoveSkill(Body19);
        Assert.Equal((60, 159), (Player.CurLife, Player.MaxLife));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_skill_chosen_in_the_replace_dialog_is_live_at_once(bool replaceBase)
    {
        if (replaceBase)
        {
            // The base skill is not among the learned ones, so replacing it reports this fault,
            // which has to be announced beforehand.
            Faults.Expect("玩家身上不包含次技能：20012 ,移除失败！");
        }

        Tune(Pocket15, 2);
        SetShadow(1, 1);
        var hero = Player.CurHeroData!;
        hero.HeroLevel = 50;
        hero.AddSkill(Giant01);
        var old = replaceBase ? hero.HeroBaseSkill.skillId : Giant01;

        // The swap takes two steps: the hero's record changes first, then the old skill leaves the
        // manager. The shadow maximum 1 + 2 = 3 shows that the new skill has already cast.
        hero.RePleaseSkill(old, Pocket15);
        SkillDataMgr.Instance.RemoveSkill(old);

        Assert.Equal(3, Player.ShadowMax);
        Assert.Contains(Pocket15, SkillDataMgr.Instance.CurAllSkillIds!);
        Assert.DoesNotContain(old, SkillDataMgr.Instance.CurAllSkillIds!);
    }

    /// <summary>
    /// Life 60 is cut to the new maximum of 50. A value of 0 does not mean no change here: it takes
    /// the whole maximum away, and life with it.
    /// </summary>
    [Theory]
    [InlineData(-50, 50)]
    [InlineData(0, 0)]
    public void A_lowered_maximum_life_takes_the_life_down_with_it(int value, int max)
    {
        Tune(Body19, value);
        SetLife(60, 100);

        Start(Body19);

        Assert.Equal((max, max), (Player.CurLife, Player.MaxLife));
    }

    [Fact]
    public void Skill15_raises_the_maximum_shadow_only()
    {
        Tune(Pocket15, 2);
        SetShadow(1, 1);

        Start(Pocket15);

        Assert.Equal((1, 3), (Player.CurShadow, Player.ShadowMax));
    }

    [Fact]
    public void A_gain_of_another_skill_casts_nothing()
    {
        Tune(Pocket15, 2);
        SetShadow(0, 1);
        var hero = Player.CurHeroData!;
        hero.HeroLevel = 50;
        hero.AddSkill(Pocket15);

        hero.AddSkill(Giant01);

        // The first gain made this 1 + 2 = 3; a second cast would have made it 5.
        Assert.Equal(3, Player.ShadowMax);
    }
}
