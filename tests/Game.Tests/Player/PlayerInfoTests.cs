/*
 * Checks the player profile built at login: life, shadow and currency changes, the start and end
 * of a run, the owned heroes and the unlocked mazes. Tests log in with a record holding just the
 * values they need, subscribe to the events of interest, call the profile, and compare stored
 * values with announced ones. The profile works on the record it was given, so some tests read the
 * record again afterwards.
 */
using Engine.Diagnostics;
using Engine.Testing;
using Game.Board;
using Game.Core;
using Game.Player;

namespace Game.Tests.Player;

public sealed class PlayerInfoTests : PlayerTestBase
{
    private static PlayerInfo WithLife(int life, int max)
    {
        var player = Login(new NetPlayerInfo { guid = "g-1", curLife = life, lifeMax = max, isFirstLogin = true });
        return player;
    }

    // life, max, change, modifier answer (null: nobody answers), stored life, announced life, run failed
    [Theory]
    [InlineData(2, 10, -3, null, 0, 0, true)]
    [InlineData(80, 100, 50, null, 100, 100, false)]
    [InlineData(5, 20, -8, 4, 1, 1, false)]
    [InlineData(0, 10, 0, null, 0, 0, true)]
    [InlineData(5, 20, -3, 10, 5, 5, false)]
    public void A_life_change_is_clamped_and_announced_as_stored(int life, int max, int change, int? answer, int stored, int announced, bool failed)
    {
        var player = WithLife(life, max);
        var ui = new Board.RecordingBoardUi();
        BoardUi.Current = ui;
        var asked = 0;
        // Plays the part of an effect that softens a blow. The amount handed to the callback is
        // added to the change; with no answer the callback is not called and the change stands.
        EventManager.OnPrePlayerHurtAnyway.AddEventHandler((_, callback) =>
        {
            asked++;
            if (answer is { } a)
            {
                callback(a);
            }
        });
        var heard = new List<int>();
        EventManager.OnPlayerCurLifeChange.AddEventHandler((_, v) => heard.Add(v));

        // In the rows, 2 - 3 stops at 0 and 80 + 50 stops at 100. With an answer of 4, -8 becomes
        // -4 and 5 drops to 1. With 10, -3 would become +7, but a blow never heals, so life stays
        // 5. A change of 0 at life 0 still announces and fails the run.
        player.ChangeLifeValue(change);

        Assert.Equal(stored, player.CurLife);
        Assert.Equal([announced], heard);
        Assert.Equal(failed, ui.Opened.Count(o => o == "UIConfirmPanel") == 1);
        BoardUi.Reset();
        // Only a loss is put to the modifiers; healing and a zero change skip them.
        Assert.Equal(change < 0 ? 1 : 0, asked);
    }

    [Fact]
    public void Shadow_is_capped_by_its_maximum_and_the_maximum_leaves_the_current_shadow_alone()
    {
        var player = Login(new NetPlayerInfo { curShadow = 3, shadowMax = 4 });
        var heard = new List<int>();
        EventManager.OnPlayerCurShadowChange.AddEventHandler((_, v) => heard.Add(v));

        // 3 + 5 is cut to the maximum of 4, and the event carries the value after the cut.
        player.ChangeCurShadowValue(5);
        // The maximum falls to 2 while the current shadow stays at 4, above it, and no
        // current-shadow event is raised.
        player.ChangeMaxShadowValue(-2);

        Assert.Equal([4], heard);
        Assert.Equal(2, player.ShadowMax);
        Assert.Equal(4, player.CurShadow);
    }

    [Fact]
    public void Only_gold_gained_and_diamonds_spent_count_for_the_daily_tasks()
    {
        var player = Login(new NetPlayerInfo { goldNum = 50, diamondNum = 50 });

        player.ChangeGoldValue(-10);
        player.ChangeGoldValue(7);
        player.ChangeDiamondValue(5);
        player.ChangeDiamondValue(-5);

        // Of -10 and +7 only the gain counts here, while the purse takes both: 50 - 10 + 7 = 47.
        Assert.Equal(7, TaskDataMgr.Instance.DailyGoldTotal);
        // The gain of 5 is left out and the spending is counted as a positive 5.
        Assert.Equal(5, TaskDataMgr.Instance.DailyCostDiamond);
        Assert.Equal(47, player.GoldNum);
        Assert.Equal(50, player.DiamondNum);
    }

    [Fact]
    public void A_run_start_sets_the_values_from_the_hero_in_a_fixed_order()
    {
        var player = Login(new NetPlayerInfo { guid = "g-1", isFirstLogin = true, goldNum = 9 });
        var order = new List<string>();
        EventManager.OnWeaponChange.AddEventHandler(v => order.Add("weapon " + v));
        EventManager.OnRemoveAllHeroSkills.AddEventHandler(_ => order.Add("skills"));
        EventManager.OnPlayerMaxLifeChange.AddEventHandler((_, v) => order.Add("maxLife " + v));
        EventManager.OnPlayerCurLifeChange.AddEventHandler((_, v) => order.Add("life " + v));
        EventManager.OnPlayerAtkChange.AddEventHandler((_, v) => order.Add("atk " + v));
        EventManager.OnPlayerMaxShadowChange.AddEventHandler((_, v) => order.Add("maxShadow " + v));
        EventManager.OnPlayerCurShadowChange.AddEventHandler((_, v) => order.Add("shadow " + v));

        player.ResetValueByStartLevel();

        // The whole sequence is compared, so a step that is moved, repeated or left out fails.
        // Each maximum comes before its current value.
        Assert.Equal(["weapon 0", "skills", "maxLife 30", "life 30", "atk 5", "maxShadow 1", "shadow 0"], order);
        // Gold is not among the values a run start sets.
        Assert.Equal(9, player.GoldNum);
    }

    [Fact]
    public void Forgetting_a_run_happens_only_without_a_quit_save()
    {
        var player = LoginAndStartRun();
        player.ChangeGoldValue(40);
        player.AddWeapon(22001);
        // A floor id here marks the run as one to be resumed, and ResetAllData then leaves gold
        // and weapons alone.
        player.QuitSaveLevelData.quitFloorId = 40103;

        player.ResetAllData();
        Assert.Equal(40, player.GoldNum);
        Assert.NotNull(WeaponDataMgr.Instance.WeaponTab);

        // Clears the quit save, so the same call now forgets the run.
        player.ResetQuitData();
        player.ResetAllData();
        Assert.Equal(0, player.GoldNum);
        Assert.Equal(0, player.WeaponId);
        Assert.Null(WeaponDataMgr.Instance.WeaponTab);
        // Attack is back at the hero's starting value, without the weapon.
        Assert.Equal(5, player.Atk);
    }

    [Fact]
    public void Heroes_outside_the_allowed_ids_are_dropped_and_the_selected_hero_becomes_current()
    {
        // The hero to be dropped stands between two allowed ones, which shows that the others keep
        // their order.
        var record = new NetPlayerInfo
        {
            myHeros = [new NetHeroData { heroId = 10001, heroLevel = 1 }, new NetHeroData { heroId = 10003 }, new NetHeroData { heroId = 10002, heroLevel = 1 }],
            curSelectNetHero = new NetHeroData { heroId = 10002 },
        };

        var player = Login(record);

        Assert.Equal([10001, 10002], player.MyHeros.Select(h => h.HeroId));
        // The record's own list is filtered too, not only the profile's.
        Assert.Equal([10001, 10002], record.myHeros.Select(h => h.heroId));
        Assert.Equal(10002, player.CurHeroData!.HeroId);
        // The selection came in as a separate object with the same id; the record now points at
        // the owned hero's data, so both share later changes.
        Assert.Same(player.CurHeroData.NetHeroData, record.curSelectNetHero);
    }

    [Fact]
    public void Without_a_selected_hero_the_first_owned_hero_is_current()
    {
        // 10005 comes first in the list although its id is higher: list order decides.
        var player = Login(new NetPlayerInfo { myHeros = [new NetHeroData { heroId = 10005 }, new NetHeroData { heroId = 10001 }] });

        Assert.Equal(10005, player.CurHeroData!.HeroId);
    }

    [Fact]
    public void A_profile_without_a_record_logs_and_holds_nothing()
    {
        Faults.Expect(" 角色信息初始化失败");
        using var cap = Log.Capture();

        // A missing record is logged and does not throw; the hero list is empty, not null, so
        // callers can still go through it.
        var player = new PlayerInfo(null);

        Assert.Contains(cap.Entries, e => e.Message == " 角色信息初始化失败");
        Assert.Empty(player.MyHeros);
        Assert.Null(player.CurHeroData);
    }

    [Fact]
    public void A_maze_is_unlocked_once()
    {
        var player = Login(new NetPlayerInfo());

        player.AddUnlockMazeId(40002);
        // Adding the same id again is ignored.
        player.AddUnlockMazeId(40002);

        Assert.Single(player.UnlockMazeIds, 40002);
    }
}
