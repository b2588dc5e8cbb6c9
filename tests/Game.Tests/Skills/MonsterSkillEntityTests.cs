/*
 * Checks how a monster on the board starts, shows and lets go of its skill, for special, boss and
 * invisible monsters. The constructor adds test rows to the monster and skill tables, registers
 * two skill classes defined below, swaps in a fake stage and subscribes to the cast and death
 * events. Tests then put monsters, kill them or broadcast floor and defeat events, and read the
 * recorded casts, the stage's effects and the Skill held by the entity. Registry, stage and
 * subscriptions are shared by the whole process, so Dispose must undo them.
 */
using Engine.Testing;
using System.Text.Json.Nodes;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Board;
using Game.Core;
using Game.Skills;
using Game.Tables;
using Game.Tests.Board;

namespace Game.Tests.Skills;

/// <summary>Monsters with skills on the board: their own rows and skills beside the game's tables.</summary>
public sealed class MonsterSkillEntityTests : BoardTestBase
{
    private const int SpecialTimer = 39001;
    private const int BossLastCast = 39002;
    private const int Invisible = 39003;
    private const int Classless = 39004;
    private const int Skillless = 39005;
    private const int TimerOnBoss = 39006;

    private readonly FakeStage stage = new();
    private readonly List<SkillDirectorData> casts = [];
    /// <summary>
    /// Deaths and casts go into one list, so that their order relative to each other can be
    /// checked.
    /// </summary>
    private readonly List<string> order = [];
    private readonly List<IRelease> tokens = [];
    private readonly List<SkillBase> heroSkills = [];

    public MonsterSkillEntityTests()
    {
        // The loader has to be in place before Init, and the skill classes registered before a
        // monster is put, since a monster creates its skill by the class name in its row.
        TableManager.Instance!.UseLoader(WithTestRows);
        TableManager.Instance!.Init();
        SkillRegistry.Register("LastCastSkill", id => new LastCastSkill(id));
        SkillRegistry.Register("FinishingSkill", id => new FinishingSkill(id));
        SkillStage.Current = stage;
        Assets.Assets["SquareItem"] = SquareItemTemplate();
        tokens.Add(EventManager.OnSkillCast.Subscribe(c =>
        {
            casts.Add(c);
            order.Add("cast");
        }));
        tokens.Add(EventManager.OnMonsterDie.Subscribe(id => order.Add("die " + id)));
        StartOn(12);
    }

    public override void Dispose()
    {
        // The board's reset ends every monster skill still live, so none hears the next test's events.
        Board.ResetEntitys();
        heroSkills.ForEach(s => s.ReleaseSkill());
        tokens.ForEach(t => t.Release());
        SkillRegistry.Unregister("LastCastSkill");
        SkillRegistry.Unregister("FinishingSkill");
        SkillStage.Reset();
        base.Dispose();
    }

    [Fact]
    public void A_special_monsters_timer_skill_casts_on_its_square_with_icon_and_effect_and_others_casts_change_nothing()
    {
        var monster = PutWithView(7, SpecialTimer);
        var icon = Icon(monster);
        Assert.True(icon.ActiveSelf);

        Assert.True(Driver.RunUntil(() => casts.Count > 0, 2f));
        Assert.Same(Skill(monster), Assert.Single(casts).skill);
        // The icon shrinks at the moment of the cast and is back at full size 0.3 s later. The
        // cast of an unrelated skill must start neither this nor another effect.
        Assert.True(icon.Transform.LocalScale.X < 0.5f);
        Assert.Equal([("24018", monster.EntityGo!.Transform.Position)], stage.PlayedOnce);

        Driver.Advance(0.3f);
        Assert.Equal(1f, icon.Transform.LocalScale.X, 2);
        new MoveSkill(20001).Cast();
        Assert.Equal(1f, icon.Transform.LocalScale.X, 2);
        Assert.Single(stage.PlayedOnce);
    }

    [Fact]
    public void A_killed_boss_dies_first_then_casts_once_more_then_lets_its_skill_go_once()
    {
        var boss = PutWithView(7, BossLastCast);
        Assert.False(Icon(boss).ActiveSelf);
        var skill = (LastCastSkill)Skill(boss)!;
        // The capture spans both the kill and the later floor end, so the single release message
        // proves that the second event does not release the skill again.
        using var cap = Log.Capture();

        boss.HurtMonsterDirect(1000, false);

        Assert.Equal(["die " + BossLastCast, "cast"], order);
        Assert.Single(stage.PlayedOnce);
        Assert.True(skill.DiedWhenAsked);
        Assert.Null(Skill(boss));
        EventManager.OnCurGameFloorEnd.BroadCastEvent(1);
        Assert.Single(cap.Entries, e => e.Message.StartsWith("技能已经卸载：", StringComparison.Ordinal));
    }

    [Fact]
    public void A_timer_skill_of_a_killed_monster_makes_no_last_cast_and_its_clock_stops()
    {
        var monster = PutMonster(7, TimerOnBoss);
        monster.HurtMonsterDirect(1000, false);
        // The timer row has a LaunchNum of 100, about a second, so a clock still running would
        // have cast about three times by now.
        Driver.Advance(3.1f);

        Assert.Empty(casts);
    }

    [Fact]
    public void An_invisible_monster_shows_no_icon_plays_no_effect_and_lets_its_skill_go_at_its_first_finished_cast()
    {
        var ghost = PutWithView(7, Invisible);
        var skill = Skill(ghost)!;
        // This skill comes from the same row as the ghost's own. Its finished event must not end
        // the ghost's skill, so the two have to be told apart by instance and not by id.
        var other = Start(new FinishingSkill(21903));
        EventManager.OnSkillCastFinished.BroadCastEvent(other);
        other.ReleaseSkill();
        Assert.Same(skill, Skill(ghost));

        // Even 1000 damage neither announces the ghost's death nor takes its skill.
        ghost.HurtMonsterDirect(1000, false);
        Assert.Same(skill, Skill(ghost));
        Assert.DoesNotContain("die " + Invisible, order);

        // The first move casts and finishes, which makes the ghost drop its skill. The second move
        // shows that the dropped skill no longer listens, as one cast stays recorded.
        EventManager.OnPlayerMoveFinish.BroadCastEvent(8);
        EventManager.OnPlayerMoveFinish.BroadCastEvent(9);

        Assert.Same(skill, Assert.Single(casts).skill);
        Assert.Empty(stage.PlayedOnce);
        Assert.False(Icon(ghost).ActiveSelf);
        Assert.Null(Skill(ghost));
        // A released skill has its SkillId set back to 0; the test for leaving the floor relies on
        // the same sign.
        Assert.Equal(0, skill.SkillId);
    }

    [Fact]
    public void A_row_without_a_class_is_reported_once_and_a_monster_without_a_skill_says_nothing()
    {
        Faults.Expect("怪物找不到此类型的技能：无名技");
        using var cap = Log.Capture();
        var classless = PutMonster(7, Classless);
        var skillless = PutMonster(8, Skillless);

        Assert.Equal(["怪物找不到此类型的技能：无名技"], ErrorsOf(cap).Where(e => e.StartsWith("怪物", StringComparison.Ordinal)));
        Assert.Null(Skill(classless));
        Assert.Null(Skill(skillless));
        // With no skill to let go, both events must still pass without an exception.
        EventManager.OnCurGameFloorEnd.BroadCastEvent(1);
        EventManager.OnCurPlayerFailSelectExit.BroadCastEvent();
    }

    [Fact]
    public void A_floor_end_clears_the_skills_effects_and_reports_before_the_square_lets_it_go_once()
    {
        var monster = PutMonster(7, SpecialTimer);
        var skill = Skill(monster)!;
        var heard = new List<string>();
        // The text records whether the entity still held the skill when the finished event came.
        // The expected "live True" fixes the order: the skill reports first, and only then does
        // the square drop it.
        tokens.Add(EventManager.OnSkillCastFinished.Subscribe(s => heard.Add(s == skill ? "finished, live " + (Skill(monster) is not null) : "other")));
        using var cap = Log.Capture();

        EventManager.OnCurGameFloorEnd.BroadCastEvent(1);
        // The repeated floor end and the defeat exit must add neither a second report nor a second
        // release message.
        EventManager.OnCurGameFloorEnd.BroadCastEvent(2);
        EventManager.OnCurPlayerFailSelectExit.BroadCastEvent();

        Assert.Equal(["finished, live True"], heard);
        Assert.Null(Skill(monster));
        Assert.Single(cap.Entries, e => e.Message.StartsWith("技能已经卸载：", StringComparison.Ordinal));
    }

    [Fact]
    public void After_the_defeat_exit_the_floor_end_hook_still_stands_and_releases_nothing_more()
    {
        var monster = PutMonster(7, SpecialTimer);
        EventManager.OnCurPlayerFailSelectExit.BroadCastEvent();
        Assert.Null(Skill(monster));
        // The capture starts after the defeat exit, which has already released the skill, so any
        // release message found would be a second one.
        using var cap = Log.Capture();

        EventManager.OnCurGameFloorEnd.BroadCastEvent(1);

        Assert.DoesNotContain(cap.Entries, e => e.Message.StartsWith("技能已经卸载：", StringComparison.Ordinal));
    }

    [Fact]
    public void Leaving_the_floor_for_the_main_screen_ends_every_monster_skill_and_its_squares_hooks()
    {
        var monster = PutMonster(7, SpecialTimer);
        var ghost = PutMonster(9, Invisible);
        var skills = new[] { Skill(monster)!, Skill(ghost)! };

        Board.ResetEntitys();
        // Timer and move are both tried after the reset: 3.1 s for the timer skill and a finished
        // move for the ghost's.
        Driver.Advance(3.1f);
        EventManager.OnPlayerMoveFinish.BroadCastEvent(8);

        Assert.Empty(casts);
        Assert.All(skills, s => Assert.Equal(0, s.SkillId));
        // Any handler on the square itself would do to find its hooks; none is left.
        Assert.False(EventManager.OnCurGameFloorEnd.IsContainsMethod(monster.HurtMonster));
        Assert.False(EventManager.OnCurPlayerFailSelectExit.IsContainsMethod(monster.SetHideExit));
    }

    [Fact]
    public void A_monster_dead_at_its_start_has_no_last_cast_and_keeps_its_later_skill_until_the_floor_ends()
    {
        // Monster rows copy Tables.Hp when WithTestRows builds them, so it is set before the boss
        // is put. The property is static and outlives the test, so it goes back to 10 straight
        // afterwards.
        Tables.Hp = 0;
        var boss = PutMonster(7, BossLastCast);
        Tables.Hp = 10;

        Assert.Empty(casts);
        Assert.NotNull(Skill(boss));
        EventManager.OnCurGameFloorEnd.BroadCastEvent(1);
        Assert.Null(Skill(boss));
    }

    private static SkillBase? Skill(MonsterEntity monster) => ((MonsterSkillEntity)monster).Skill;

    private static SceneObject Icon(MonsterEntity monster) =>
        monster.EntityGo!.GetComponentInChildren<SquareItem>(true)!.m_NodeMonsterSkill!;

    /// <summary>
    /// Starts a skill outside any monster, with -1 in place of a square, and keeps it for Dispose.
    /// A test may release it earlier, so ReleaseSkill has to bear a second call.
    /// </summary>
    private T Start<T>(T skill)
        where T : SkillBase
    {
        heroSkills.Add(skill);
        skill.InitSkill(-1);
        return skill;
    }

    private MonsterEntity PutWithView(int square, int monsterId)
    {
        var monster = PutMonster(square, monsterId);
        // Finishes the pending asset loads at once; Icon needs the square's view and would fail on
        // a null EntityGo without this.
        Assets.CompleteAll();
        return monster;
    }

    private static SceneObject SquareItemTemplate()
    {
        var template = SceneObject.CreateTemplate("SquareItem");
        var icon = new SceneObject("Skill");
        // The icon starts hidden, so finding it active proves that the monster itself switched it
        // on.
        icon.SetActive(false);
        icon.Transform.SetParent(template.Transform, false);
        template.AddComponent<SquareItem>().m_NodeMonsterSkill = icon;
        return template;
    }

    private static class Tables
    {
        public static int Hp { get; set; } = 10;
    }

    /// <summary>
    /// Loads the game's table text and appends the test rows to the array under the first key.
    /// Other tables, and a text that was not found, are handed back unchanged.
    /// </summary>
    private static string? WithTestRows(string path)
    {
        var text = ResourceMgr.GetManager(LoadType.Resource)?.Load<string>(path, AssetType.TextAsset);
        if (text is null || (path != "Jsons/MonsterTable" && path != "Jsons/SkillTable"))
        {
            return text;
        }

        var root = JsonNode.Parse(text)!.AsObject();
        var rows = root.First().Value!.AsArray();
        if (path == "Jsons/MonsterTable")
        {
            rows.Add(Monster(SpecialTimer, 1, 21901));
            rows.Add(Monster(BossLastCast, 2, 21902));
            rows.Add(Monster(Invisible, 3, 21903));
            rows.Add(Monster(Classless, 1, 21904));
            rows.Add(Monster(Skillless, 1, 0));
            rows.Add(Monster(TimerOnBoss, 2, 21901));
        }
        else
        {
            rows.Add(SkillRow(21901, "TimerSkill", "定时"));
            rows.Add(SkillRow(21902, "LastCastSkill", "遗言"));
            rows.Add(SkillRow(21903, "FinishingSkill", "隐身"));
            // This class name is never registered, which makes the monster's skill lookup fail;
            // the error message then shows the row's Name.
            rows.Add(SkillRow(21904, "NoSuchClass", "无名技"));
        }

        return root.ToJsonString();
    }

    private static JsonObject Monster(int id, int type, int skill) => new()
    {
        ["Id"] = id, ["Name"] = "试验怪", ["Hp"] = Tables.Hp, ["Atk"] = 2, ["Type"] = type, ["Skill"] = skill, ["Path"] = 30001, ["DropGroup"] = 32001,
    };

    private static JsonObject SkillRow(int id, string className, string name) => new()
    {
        ["Id"] = id, ["SkillName"] = className, ["Name"] = name, ["Describe"] = "{0}", ["SkLevel"] = 1, ["MaxLevel"] = 1, ["Type"] = 4, ["BasNum"] = 100, ["LaunchNum"] = 100,
    };

    /// <summary>Always willing; notes whether its monster was already dead when asked.</summary>
    private sealed class LastCastSkill(int id) : SkillBase(id), ICondition
    {
        public bool DiedWhenAsked { get; private set; }

        public bool IsCast()
        {
            // Died is noted at the time of asking, because the death must already be complete when
            // the last cast is considered. A missing owner counts as not died.
            DiedWhenAsked = GetOwnerMonster() is { Died: true };
            return true;
        }
    }

    /// <summary>Casts on every finished move and reports the cast finished at once.</summary>
    private sealed class FinishingSkill(int id) : MoveSkill(id)
    {
        public override void Cast()
        {
            // The base cast runs first, so the cast is announced before its end is reported within
            // the same call.
            base.Cast();
            FinishEffect(new SceneObject("done"));
        }
    }
}
