/*
 * Exercises a click on a square beside the hero on a small hand-built board: fights, drops, a
 * hidden exit and collectibles. The constructor stands the hero on square 12 and records pre-move
 * and move broadcasts in moves, so a test can tell a fight, which leaves him in place, from a
 * step. The tests put an entity on a neighbouring square, set the player's values, click, and
 * compare life, sounds and moves. Subscriptions go into tokens because the events are static and
 * would otherwise carry handlers into later tests; Dispose releases them before the base teardown.
 */
using Engine.Testing;
using Game.Board;
using Game.Core;

namespace Game.Tests.Board;

public sealed class CombatTests : BoardTestBase
{
    private readonly List<IRelease> tokens = [];
    private readonly List<string> moves = [];

    public CombatTests()
    {
        StartOn(12);
        tokens.Add(EventManager.OnPrePlayerMove.Subscribe(to => moves.Add("pre " + to)));
        tokens.Add(EventManager.OnPlayerMove.Subscribe((from, to) => moves.Add("move " + to)));
    }

    public override void Dispose()
    {
        tokens.ForEach(t => t.Release());
        base.Dispose();
    }

    [Theory]
    [InlineData(true, new[] { "UIConfirmPanel", "UISkillDropPanel" })]
    [InlineData(false, new[] { "UIConfirmPanel" })]
    public void A_boss_killed_by_the_blow_that_fells_the_hero_offers_its_skills_only_after_a_revive(bool revive, string[] opened)
    {
        // Refusing the revive leads to the settlement, which looks up the floor's row. No run was
        // started here, so the id is 0 and the lookup's report has to be announced beforehand.
        if (!revive)
        {
            Faults.Expect("GameLevelTables表没有找到 Id：0");
        }

        PutMonster(13, 30007);
        // Attack 100 fells the boss in one click while its answer takes the last 6 life, so both
        // fall in the same exchange.
        Player.Atk = 100;
        Player.CurLife = 6;

        ClickSquare(13);
        // Only the revive offer may be open at this point; the skill panel has to wait for the
        // answer.
        Assert.Equal(["UIConfirmPanel"], Dialogs());
        Ui.PressConfirm(revive);

        Assert.Equal(opened, Dialogs());
    }

    private List<string> Dialogs() => Ui.Opened.Where(p => p is "UIConfirmPanel" or "UISkillDropPanel").ToList();

    [Fact]
    public void A_shadow_absorbs_the_whole_blow()
    {
        var monster = PutMonster(13);
        // One shadow is spent in place of life, and the hurt event is not even asked. The hero's
        // own strike still lands: 10 - 5 = 5.
        Player.CurShadow = 1;
        var asked = 0;
        tokens.Add(EventManager.OnPrePlayeHurt.Subscribe((_, _, _, _) => asked++));

        ClickSquare(13);

        Assert.Equal(0, Player.CurShadow);
        Assert.Equal(30, Player.CurLife);
        Assert.Equal(0, asked);
        Assert.Equal(5, monster.MonsterHp);
        Assert.Equal(12, Board.PlayerIndex);
        Assert.Empty(moves);
    }

    [Fact]
    public void Counter_hit_modifiers_add_up_and_the_hurt_bonuses_add_up()
    {
        var monster = PutMonster(13);
        // Each add accumulates instead of replacing the one before. The hero loses 1 + 2 + 3 = 6,
        // the monster 5 + 1 + 2 = 8, which leaves it 2 life, so no death sound follows.
        tokens.Add(EventManager.OnPrePlayeHurt.Subscribe((_, _, add, _) => add(2)));
        tokens.Add(EventManager.OnPrePlayeHurt.Subscribe((_, _, add, _) => add(3)));
        tokens.Add(EventManager.OnHurtMonster.Subscribe((_, _, add) => add(1)));
        tokens.Add(EventManager.OnHurtMonster.Subscribe((_, _, add) => add(2)));

        ClickSquare(13);

        Assert.Equal(30 - (1 + 2 + 3), Player.CurLife);
        Assert.Equal(10 - (5 + 1 + 2), monster.MonsterHp);
        Assert.Equal([GlobConstPath.NormalAtk], Sounds);
    }

    [Fact]
    public void Defences_that_cancel_more_than_the_blow_never_heal_and_a_negative_bonus_never_heals_the_monster()
    {
        var monster = PutMonster(13);
        // The counter of 1 is reduced by 5 and the strike of 5 by 12; both totals fall below zero
        // and must count as 0.
        tokens.Add(EventManager.OnPrePlayeHurt.Subscribe((damage, _, add, _) => add(-damage - 4)));
        tokens.Add(EventManager.OnHurtMonster.Subscribe((atk, _, add) => add(-atk - 7)));
        // Kept under the maximum of 30, so that a wrongful heal would show and not be hidden by
        // the cap.
        Player.CurLife = 20;

        ClickSquare(13);

        Assert.Equal(20, Player.CurLife);
        Assert.Equal(10, monster.MonsterHp);
    }

    [Fact]
    public void The_killing_blow_is_answered_then_the_drop_is_collected_by_a_second_click()
    {
        var monster = PutMonster(13);
        // Attack 10 equals the monster's life, so one click kills, yet its counter of 1 still
        // lands: 30 becomes 29.
        Player.Atk = 10;
        // Fixes the drop roll so that the test repeats; the checks below work for whichever kind
        // comes out.
        Engine.Randomness.Rng.Shared.Seed(3);

        ClickSquare(13);

        Assert.True(monster.Died);
        Assert.Equal(29, Player.CurLife);
        Assert.Equal([GlobConstPath.NormalAtk, GlobConstPath.MonsterDied], Sounds);
        Assert.Equal([Slime], Player.KilledMonsters);
        Assert.True(monster.DropShown);
        Assert.NotEqual(GlobalEnum.ResourcrIdType.None, monster.DropResId);
        Assert.Empty(moves);

        // Taken after the fight, so the comparison holds only what the drop pays.
        var before = (Player.MaxLife, Player.CurLife, Player.Atk, Player.GoldNum);
        Sounds.Clear();
        ClickSquare(13);

        Assert.Equal([GlobConstPath.MonsterDied], Sounds);
        Assert.Equal(["pre 13", "move 13"], moves);
        Assert.Equal(13, Board.PlayerIndex);
        Assert.True(monster.HasToEmpty);
        var paid = monster.DropValue;
        // A life drop raises the maximum and the current life together; the default arm expects
        // gold.
        var expected = monster.DropResId switch
        {
            GlobalEnum.ResourcrIdType.Life => (before.MaxLife + paid, before.CurLife + paid, before.Atk, before.GoldNum),
            GlobalEnum.ResourcrIdType.Atk => (before.MaxLife, before.CurLife, before.Atk + paid, before.GoldNum),
            _ => (before.MaxLife, before.CurLife, before.Atk, before.GoldNum + paid),
        };
        Assert.Equal(expected, (Player.MaxLife, Player.CurLife, Player.Atk, Player.GoldNum));
        Assert.Equal([Slime], Player.KilledMonsters);
    }

    [Fact]
    public void The_monster_hiding_the_exit_shows_it_rolls_no_drop_and_its_next_click_ends_the_floor()
    {
        var monster = PutMonster(13);
        monster.SetHideExit();
        Player.Atk = 10;
        var ends = new List<int>();
        tokens.Add(EventManager.OnCurGameFloorEnd.Subscribe(ends.Add));

        ClickSquare(13);
        Assert.True(monster.ExitShown);
        Assert.Equal(GlobalEnum.ResourcrIdType.None, monster.DropResId);
        // The uncovered exit has to stay clickable, since the second click is the way off the
        // floor.
        Assert.True(monster.CanClick);

        ClickSquare(13);
        Assert.Equal(["pre 13", "move 13"], moves);
        Assert.True(Ui.Blocked);
        // The end is broadcast once within 0.12 s; the result and the release of the input follow
        // within the next 0.2 s.
        Driver.Advance(0.12f);
        Assert.Single(ends);
        Driver.Advance(0.2f);
        Assert.Equal(13, Ui.FloorResult!.lastExitIndex);
        Assert.False(Ui.Blocked);
    }

    [Fact]
    public void An_invisible_monster_is_walked_onto_without_a_fight()
    {
        var monster = PutMonster(13, 30006);
        // Counts strikes, so that zero proves the click never turned into an attack.
        var strikes = 0;
        tokens.Add(EventManager.OnHurtMonster.Subscribe((_, _, _) => strikes++));

        ClickSquare(13);

        Assert.Equal(["pre 13", "move 13"], moves);
        Assert.Equal(0, strikes);
        Assert.Empty(Sounds);
        Assert.False(monster.Died);
        Assert.Equal(30, Player.CurLife);
    }

    [Fact]
    public void Collectibles_pay_once_with_the_last_pre_collect_answer()
    {
        var atk = PutCream(GlobalEnum.EntityType.Atk, 13);
        Assert.Equal(1, atk.CreamValue);
        // Answers replace one another here: 5 wins over 2 and is added to the cream's own 1,
        // giving 5 + 1 + 5 = 11.
        tokens.Add(EventManager.OnPreCreamChange.Subscribe((_, set) => set(2)));
        tokens.Add(EventManager.OnPreCreamChange.Subscribe((_, set) => set(5)));

        ClickSquare(13);
        Assert.Equal(5 + 1 + 5, Player.Atk);

        // Emptying a square whose cream was already taken must not pay again.
        atk.ChangeToEmptyDirect();
        Assert.Equal(11, Player.Atk);

        var life = PutCream(GlobalEnum.EntityType.Life, 14);
        // From full life the gain only fits if the maximum rises first; otherwise it would be cut
        // at the old maximum.
        Player.CurLife = Player.MaxLife;
        ClickSquare(14);
        Assert.Equal(Player.MaxLife, Player.CurLife);
        Assert.Equal(30 + 5 + 5, Player.MaxLife);

        var shadow = PutCream(GlobalEnum.EntityType.Shadow, 9);
        // 1 + 3 already passes the maximum of 3, so the gain is cut there.
        shadow.ChangeCream(3);
        Player.ShadowMax = 3;
        Player.CurShadow = 1;
        Board.PlayerIndex = 14;
        ClickSquare(9);
        Assert.Equal(3, Player.CurShadow);
    }
}
