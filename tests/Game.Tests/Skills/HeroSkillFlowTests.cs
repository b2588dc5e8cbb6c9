using Game.Core;
using Game.Player;
using Game.Skills;
using Game.Tables;
using Game.Tests.Player;

namespace Game.Tests.Skills;

/// <summary>The hero's skills through the player's own record and the game's tables.</summary>
public sealed class HeroSkillFlowTests : PlayerTestBase
{
    private readonly bool standIn = !SkillRegistry.Contains("Skill01");
    private readonly List<SkillDirectorData> casts = [];
    private readonly IRelease token;

    public HeroSkillFlowTests()
    {
        // Until the concrete direct skill exists, the test's own direct skill stands in for its class.
        if (standIn)
        {
            SkillRegistry.Register("Skill01", id => new DirectTestSkill(id));
        }

        TableManager.Instance!.Init();
        SkillPlayer.Reset();
        SkillDataMgr.Instance.InitData();
        token = EventManager.OnSkillCast.Subscribe(casts.Add);
    }

    public override void Dispose()
    {
        token.Release();
        SkillDataMgr.Instance.Shutdown();
        if (standIn)
        {
            SkillRegistry.Unregister("Skill01");
        }

        base.Dispose();
    }

    [Fact]
    public void A_direct_skill_the_hero_gains_into_a_free_slot_casts_once_then_once_per_level_gained()
    {
        Login(new NetPlayerInfo { myHeros = [new NetHeroData { heroId = 10001, heroLevel = 10, heroBaseSkillId = 20012 }] });
        var hero = Player.CurHeroData!;

        Assert.False(hero.AddSkill(20001));
        Assert.Single(casts);
        var live = Assert.Single(SkillDataMgr.Instance.LiveSkills);
        Assert.Equal((20001, 1), (live.SkillId, live.CurLevel));

        Assert.False(hero.AddSkill(20001));
        Assert.Equal(2, casts.Count);
        Assert.Equal(2, live.CurLevel);
        Assert.Same(live, Assert.Single(SkillDataMgr.Instance.LiveSkills));

        // A run's first floor brings owned skills to their levels; the direct one does not cast again.
        EventManager.OnGameFloorInit.BroadCastEvent();
        Assert.Equal(2, casts.Count(c => ReferenceEquals(c.skill, live)));
        Assert.Same(live, SkillDataMgr.Instance.LiveSkills[0]);
    }
}
