/*
 * Sets up and tears down the shared game state that skill tests run against. The constructor loads
 * the in-memory table rows, then makes the fakes the current player, board and stage and registers
 * the test skills, so all of it stands before a test body builds a skill. Tests start skills
 * through Start, giving the owner's square on the board, and read the casts they announce with
 * CastsDuring. Dispose takes it down in order: started skills, skill data, registry entries,
 * current objects, and the base class last.
 */
using Game.Core;
using Game.Skills;
using Game.Tables;
using Game.Tests.Core;
using Game.Tests.Tables;

namespace Game.Tests.Skills;

/// <summary>
/// Skills on a fake board and stage, with a player in memory and the skill rows below. Every skill a
/// test starts through <see cref="Start"/> is released afterwards, so no subscription leaks.
/// </summary>
public abstract class SkillTestBase : CoreTestBase
{
    /// <summary>
    /// Start fills this and Dispose walks all of it, so a skill that a test has already released by
    /// hand is released a second time there; ReleaseSkill has to bear that.
    /// </summary>
    private readonly List<SkillBase> started = [];

    protected SkillTestBase()
    {
        // List names the tables in the config text and each Table call stores the rows under the
        // same name, so a table added here needs both.
        Tables = new InMemoryTables().List("SkillTable", "WeaponTable", "MonsterTable")
            .Table("SkillTable", SkillRows)
            .Table("WeaponTable", """[{"Id":60001,"Name":"短剑","Type":2,"Durability":3}]""")
            .Table("MonsterTable", MonsterRows);
        // The loader has to be in place before Init reads the tables. A test that swaps a table's
        // text afterwards repeats both calls to have it read.
        TableManager.Instance!.UseLoader(Tables.Load);
        TableManager.Instance!.Init();
        // Property initializers run before this body, so the fakes exist by now, and a test
        // reaches through Player, Board and Stage the same objects that are set as Current.
        SkillPlayer.Current = Player;
        SkillBoard.Current = Board;
        SkillStage.Current = Stage;
        TestSkills.Register();
    }

    internal InMemoryTables Tables { get; }

    internal LocalSkillPlayer Player { get; } = new() { Atk = 10 };

    internal FakeBoard Board { get; } = new();

    internal FakeStage Stage { get; } = new();

    /// <summary>
    /// Hero skills 20001.. and monster skills 21001..; the class named is a kind or a test skill.
    /// 20001: value 10 + 5 per level, max level 3. 20005: Type 0. 20006: weapon 60001. 20007: weapon without a row.
    /// </summary>
    private const string SkillRows = """
        [
         {"Id":20001,"SkillName":"CountingMoveSkill","Name":"步法","Describe":"造成{0}点伤害","SkLevel":1,"MaxLevel":3,"Type":1,"BasNum":10,"AddNum":5,"EffectObject":1,"SkEffectId":24001,"HitObject":2,"SkHitId":24002,"SkAudioId":80030},
         {"Id":20002,"SkillName":"DirectTestSkill","Name":"直接","Describe":"生命+{0}","SkLevel":1,"MaxLevel":2,"Type":1,"BasNum":10,"AddNum":10},
         {"Id":20003,"SkillName":"NoSuchSkill","Name":"无类","Describe":"{0}","SkLevel":1,"MaxLevel":1,"Type":4,"BasNum":1},
         {"Id":20004,"SkillName":"MoveFloorSkill","Name":"层","Describe":"{0}","SkLevel":1,"MaxLevel":5,"Type":3,"AddNum":7,"EffectObject":0,"HitObject":3,"SkHitId":24003,"SkAudioId":80031},
         {"Id":20005,"SkillName":"MoveSkill","Name":"无值","Describe":"没有{0}数值","SkLevel":1,"MaxLevel":1,"Type":0},
         {"Id":20006,"SkillName":"SkillGetWeapon","Name":"得剑","Describe":"获得{0}","SkLevel":1,"MaxLevel":1,"Type":4,"BasNum":60001},
         {"Id":20007,"SkillName":"SkillGetWeapon","Name":"无剑","Describe":"获得{0}","SkLevel":1,"MaxLevel":1,"Type":4,"BasNum":60999},
         {"Id":20008,"SkillName":"AddingHurtSkill","Name":"加","Describe":"{0}","SkLevel":1,"MaxLevel":1,"Type":4,"BasNum":4},
         {"Id":20009,"SkillName":"LastWordSkill","Name":"后","Describe":"{0}","SkLevel":1,"MaxLevel":1,"Type":4,"BasNum":4},
         {"Id":21001,"SkillName":"TimerSkill","Name":"定时","Describe":"{0}","SkLevel":1,"MaxLevel":1,"Type":4,"LaunchNum":300,"BasNum":150,"HitObject":1,"SkHitId":24010,"SkAudioId":80040},
         {"Id":21002,"SkillName":"TimerSkill","Name":"快","Describe":"{0}","SkLevel":1,"MaxLevel":1,"Type":4,"LaunchNum":250,"BasNum":100,"HitObjectType":1,"HitObject":2,"SkHitId":24011,"SkAudioId":80041},
         {"Id":21003,"SkillName":"TimerSkill","Name":"每秒","Describe":"{0}","SkLevel":1,"MaxLevel":1,"Type":4,"LaunchNum":0,"BasNum":50},
         {"Id":21004,"SkillName":"ArmingTimerSkill","Name":"模板","Describe":"{0}","SkLevel":1,"MaxLevel":1,"Type":4,"LaunchNum":100,"BasNum":100,"SkEffectId":24020},
         {"Id":21005,"SkillName":"MoveSkill","Name":"怪物走","Describe":"{0}","SkLevel":1,"MaxLevel":1,"Type":4,"EffectObject":1,"SkEffectId":24030,"HitObject":0}
        ]
        """;

    /// <summary>Monsters 30001.. of attack 7, 10 and 3; 30004 is invisible.</summary>
    private const string MonsterRows = """
        [
         {"Id":30001,"Name":"史莱姆","Hp":20,"Atk":7,"Type":1,"Skill":21001},
         {"Id":30002,"Name":"骷髅","Hp":30,"Atk":10,"Type":2,"Skill":21002},
         {"Id":30003,"Name":"蝙蝠","Hp":5,"Atk":3,"Type":0,"Skill":0},
         {"Id":30004,"Name":"幽灵","Hp":9,"Atk":4,"Type":3,"Skill":21003}
        ]
        """;

    public override void Dispose()
    {
        // Skills go first, while the current player, board and stage are still in place.
        foreach (var skill in started)
        {
            skill.ReleaseSkill();
        }

        SkillDataMgr.Instance.Shutdown();
        TestSkills.Forget();
        SkillPlayer.Reset();
        SkillBoard.Reset();
        SkillStage.Reset();
        base.Dispose();
    }

    /// <summary>Starts a skill for an owner (-1: the hero) and releases it when the test ends.</summary>
    internal T Start<T>(T skill, int owner = -1)
        where T : SkillBase
    {
        // Listed before InitSkill, so a skill whose start throws is still released by Dispose.
        started.Add(skill);
        skill.InitSkill(owner);
        return skill;
    }

    /// <summary>Casts announced on the bus while the action runs.</summary>
    internal static List<SkillDirectorData> CastsDuring(Action action)
    {
        var casts = new List<SkillDirectorData>();
        // Subscribed only around the action: the list holds what is broadcast before it returns,
        // and the finally block ends the subscription even when the action throws.
        var token = EventManager.OnSkillCast.Subscribe(casts.Add);
        try
        {
            action();
        }
        finally
        {
            token.Release();
        }

        return casts;
    }
}
