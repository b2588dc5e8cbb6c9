/*
 * Checks the dialog that offers two dropped skills: how pairs are drawn from the pool, how a
 * reroll works, and how the chosen skill reaches the hero. Each test writes the eligible skills
 * into the hero row before opening the drop, because the offer is drawn on opening. The row is
 * shared, so Dispose restores its list. With every slot taken, OK hands over to the replace
 * dialog, and the drop waits for its outcome.
 */
using Engine.Diagnostics;
using Engine.Sdk;
using Engine.Testing;
using Game.Player;
using Game.Tables;
using Game.UI;

namespace Game.Tests.UI.Run;

public sealed class SkillDropPanelTests : RunDialogTestBase
{
    private readonly HeroTable row;
    private readonly IReadOnlyList<int> shippedSpecials;

    public SkillDropPanelTests()
    {
        row = Game.Tables.TableManager.Instance!.GetTableById<HeroTable>(10001)!;
        shippedSpecials = row.SpecialSkillId;
        // With videos disabled a reroll changes the offer within the tap, so tests can read it
        // right away; the test of an unwatched video sets its own outcome.
        Videos(null, enabled: false);
    }

    public override void Dispose()
    {
        row.SpecialSkillId = shippedSpecials;
        base.Dispose();
    }

    private UISkillDropPanel OpenDrop() => OpenSettled<UISkillDropPanel>(null);

    private UISkillDropPanelEntity DropView => ViewOf<UISkillDropPanelEntity>(Manager.FindPanel<UISkillDropPanel>()!);

    /// <summary>
    /// The ids on both sides, where 0 stands for a side without a skill.
    /// </summary>
    private (int Left, int Right) Offer(UISkillDropPanel panel) => (panel.LeftSkillId, panel.RightSkillId);

    private void Reroll() => Tap(DropView.mBtnFresh!);

    [Fact]
    public void Four_eligible_skills_offer_two_at_random_then_the_other_two_in_pool_order()
    {
        row.SpecialSkillId = [20003, 20005, 20007, 20008];
        var panel = OpenDrop();
        var first = Offer(panel);
        Assert.NotEqual(first.Left, first.Right);
        Assert.Contains(first.Left, row.SpecialSkillId);
        Assert.Contains(first.Right, row.SpecialSkillId);
        Assert.True(DropView.mImageLeftIcon!.SceneObject.ActiveSelf);
        Assert.True(DropView.mImageRightIcon!.SceneObject.ActiveSelf);

        Reroll();
        // If the first offer was 20007 and 20003, the rest is 20005 on the left and 20008 on the
        // right: the second pair keeps the order of the row.
        var rest = row.SpecialSkillId.Where(id => id != first.Left && id != first.Right).ToArray();
        Assert.Equal((rest[0], rest[1]), Offer(panel));
        Assert.Empty(panel.SkillPool.Ids);
    }

    /// <summary>
    /// Three skills leave one over after the first pair; the next draw starts again from all three,
    /// so it still offers 2 and not 1.
    /// </summary>
    public static TheoryData<int[], int> FewSkills => new()
    {
        { [20003, 20005, 20007], 2 },
        { [20003], 1 },
        { [], 0 },
    };

    [Theory]
    [MemberData(nameof(FewSkills))]
    public void Fewer_eligible_skills_offer_what_there_is_and_a_lone_leftover_is_drawn_again_with_all(int[] specials, int offered)
    {
        row.SpecialSkillId = specials;
        var panel = OpenDrop();
        for (var draw = 0; draw < 4; draw++)
        {
            var (left, right) = Offer(panel);
            // Empty sides are dropped before counting, so a lone skill gives one id and an empty
            // row gives none.
            var ids = new[] { left, right }.Where(id => id != 0).ToArray();
            Assert.Equal(offered, ids.Length);
            Assert.Equal(ids.Length, ids.Distinct().Count());
            Assert.All(ids, id => Assert.Contains(id, specials));
            Assert.Equal(offered > 0, DropView.mImageLeftIcon!.SceneObject.ActiveSelf);
            Assert.Equal(offered > 1, DropView.mImageRightIcon!.SceneObject.ActiveSelf);
            Reroll();
        }

        // A side without a skill can't be selected, so OK takes nothing.
        if (offered < 2)
        {
            Tap(DropView.mBtnRightDrop!);
            Tap(DropView.mBtnOk!);
            Assert.Equal(0, panel.SelectSkillId);
            Assert.True(Manager.IsOpen(panel));
        }
    }

    [Fact]
    public void The_last_side_tapped_is_taken_and_a_free_slot_takes_it_at_once()
    {
        // At this level a slot is free, so OK adds the skill directly and no replace dialog comes
        // up.
        Hero.HeroLevel = 10;
        row.SpecialSkillId = [20003, 20005];
        var panel = OpenDrop();
        // Nothing is selected yet, so OK must leave the dialog open.
        Tap(DropView.mBtnOk!);
        Assert.True(Manager.IsOpen(panel));

        Tap(DropView.mBtnLeftDrop!);
        Tap(DropView.mBtnRightDrop!);
        Assert.False(DropView.mLeftSelect!.ActiveSelf);
        Assert.True(DropView.mRightSelect!.ActiveSelf);
        Tap(DropView.mBtnOk!);
        Driver.Advance(0.4f);

        Assert.False(Manager.IsOpen(panel));
        // The starting skill 20012 comes first. With just two eligible skills the sides follow the
        // row, so the right one, tapped last, is 20005.
        Assert.Equal([20012, 20005], Hero.GetAllSkills().Select(s => s.skillId));
    }

    [Fact]
    public void With_every_slot_taken_ok_opens_the_replace_dialog_and_the_drop_closes_only_after_a_replacement()
    {
        Faults.Expect("玩家身上不包含次技能：20012 ,移除失败！");
        using var log = Log.Capture();
        row.SpecialSkillId = [20003, 20005];
        var panel = OpenDrop();
        Tap(DropView.mBtnLeftDrop!);
        var chosen = panel.LeftSkillId;
        Tap(DropView.mBtnOk!);
        var replace = Manager.FindPanel<UISkillReplacePanel>()!;
        Assert.True(Driver.RunUntil(() => replace.PanelObject is not null, 2f));
        Settle();
        var replaceView = ViewOf<UISkillReplacePanelEntity>(replace);

        Tap(replaceView.mBtnCancel!);
        Driver.Advance(0.4f);
        Assert.True(Manager.IsOpen(panel));
        // Cancelling the replacement keeps both the drop and its selection, so OK can be tapped
        // again without choosing anew.
        Assert.Equal(chosen, panel.SelectSkillId);

        Tap(DropView.mBtnOk!);
        Settle();
        Assert.True(Manager.IsOpen(replace));
        // Only active rows stand for skills that can be given up, so hidden ones are left out
        // before the first is tapped.
        var rows = replace.PanelObject!.GetComponentsInChildren<RelpaceSkillItem>().Where(r => r.SceneObject.ActiveSelf).ToArray();
        Tap(rows[0].m_BtnItem!);
        Tap(replaceView.mBtnOk!);
        // The drop is still open 0.25 s after the confirmation and has closed by 0.85 s, so it
        // ends after the replacement and not together with the tap.
        Driver.Advance(0.25f);
        Assert.True(Manager.IsOpen(panel));
        Driver.Advance(0.6f);

        Assert.False(Manager.IsOpen(replace));
        Assert.False(Manager.IsOpen(panel));
        // The hero had a single slot, so the chosen skill stands in place of 20012.
        Assert.Equal([chosen], Hero.GetAllSkills().Select(s => s.skillId));
    }

    [Fact]
    public void An_unwatched_reroll_keeps_the_offer_and_lifts_the_blocker()
    {
        row.SpecialSkillId = [20003, 20005, 20007, 20008];
        // Replaces the constructor's setting, so that this reroll does go through a video.
        Videos(VideoChoice.Skipped);
        var panel = OpenDrop();
        var offer = Offer(panel);
        Tap(DropView.mBtnLeftDrop!);
        Reroll();
        // Input is blocked while the video runs; the taps of a player must get through again even
        // when it brings no new offer.
        Assert.True(Manager.IsIgnoringEvents);
        AwaitVideo();
        Assert.Equal(offer, Offer(panel));
        Assert.Equal(offer.Left, panel.SelectSkillId);
        Assert.Equal(1, Analytics("ViewAD"));
    }

    [Fact]
    public void Every_draw_offers_only_what_the_current_hero_can_still_take()
    {
        Hero.HeroLevel = 10;
        row.SpecialSkillId = [20003, 20005, 20007, 20008, 20009];
        var panel = OpenDrop();
        var pooled = panel.SkillPool.Ids.ToArray();
        // Five eligible skills less the two on offer.
        Assert.Equal(3, pooled.Length);

        // A pooled skill reaches its top level before the next draw: it is never offered again.
        Hero.AddSkill(pooled[0]);
        Hero.GetSkillDataById(pooled[0])!.skillLv = 5;
        // Without the maxed skill the pool holds two, which the first reroll uses up; the later
        // ones draw from pools built again, so six rerolls check the rule there too.
        for (var i = 0; i < 6; i++)
        {
            Reroll();
            Assert.DoesNotContain(pooled[0], new[] { panel.LeftSkillId, panel.RightSkillId });
        }

        // Another hero's turn: the pool is built again from that hero's own skills.
        var other = PlayerInfoDataMgr.Instance.AddNewHero(10002)!;
        PlayerInfoDataMgr.Instance.ChangeSelectHeroById(other.HeroId);
        var otherSpecials = Game.Tables.TableManager.Instance!.GetTableById<HeroTable>(10002)!.SpecialSkillId;
        Reroll();
        // Skills left in the first hero's pool must not be offered here, and an empty side would
        // fail as well, since 0 isn't in the list.
        Assert.Contains(panel.LeftSkillId, otherSpecials);
        Assert.Contains(panel.RightSkillId, otherSpecials);
        Assert.All(panel.SkillPool.Ids, id => Assert.Contains(id, otherSpecials));
    }
}
