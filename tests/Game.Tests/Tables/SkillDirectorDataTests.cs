/*
 * Checks what a SkillDirectorData takes from a skill, its table row and its targets when it is
 * built. The first test alters the sources after construction to prove the cast holds its own
 * copies, and the second covers missing input and the row Id at which a cast counts as a
 * monster's.
 */
using Game.Board;
using Game.Core;
using Game.Skills;
using Game.Tables;

namespace Game.Tests.Tables;

/// <summary>Runs on a clean process state: no table is loaded, so the skill's own row lookup stays quiet.</summary>
public class SkillDirectorDataTests : Game.Tests.Core.CoreTestBase
{
    [Fact]
    public void A_cast_keeps_its_targets_and_the_visuals_of_its_row()
    {
        var row = new SkillTable { Id = 21004, EffectObject = 0, SkEffectId = 78204, HitObject = 1, SkHitId = 78211, SkAudioId = 80027 };
        var targets = new List<EntityBase> { new GoldEntity(0), new GoldEntity(1) };

        var cast = new SkillDirectorData(new MoveSkill(0), row, targets);
        // Emptying the caller's list and zeroing the row's hit effect must not reach the cast,
        // which still reports two targets and effect 78211 below.
        targets.Clear();
        row.SkHitId = 0;

        Assert.Equal(2, cast.targets!.Count);
        Assert.True(cast.IsMonster);
        Assert.Equal(GlobalEnum.SkillDirectorType.None, cast.EffctType);
        Assert.Equal(GlobalEnum.SkillDirectorType.MySelf, cast.HitType);
        Assert.Equal(("78204", "78211", 80027), (cast.EffectId, cast.EffectHitId, cast.SkAudioId));
    }

    [Fact]
    public void A_cast_without_targets_or_row_shows_nothing()
    {
        var cast = new SkillDirectorData(new MoveSkill(0), null, null);

        Assert.Null(cast.targets);
        Assert.Equal(GlobalEnum.SkillDirectorType.None, cast.HitType);
        Assert.False(cast.IsMonster);
        // The border is the row Id: 20999 is not a monster's skill, 21000 is.
        Assert.False(new SkillDirectorData(new MoveSkill(0), new SkillTable { Id = 20999 }, []).IsMonster);
        Assert.True(new SkillDirectorData(new MoveSkill(0), new SkillTable { Id = 21000 }, []).IsMonster);
    }
}
