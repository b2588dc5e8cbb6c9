/*
 * Covers the kinds of skill that differ in the event they answer: a move, a strike, a counter-hit,
 * a loss of life, a collectible or a floor change. Each test starts skills, raises the event
 * through EventManager and checks what the skill recorded, what it passed to the event's callback
 * and, through CastsDuring, which casts were announced. The caller's callback decides how answers
 * combine: adding sums them, assigning keeps the last. A released skill must no longer respond, so
 * several tests raise the same event again after the release.
 */
using Engine.Testing;
using Game.Board;
using Game.Core;
using Game.Skills;

namespace Game.Tests.Skills;

public sealed class SkillKindTests : SkillTestBase
{
    [Fact]
    public void Move_kinds_count_moves_and_strikes_from_their_own_starts()
    {
        var move = Start(new CountingMoveSkill(20001));
        var preMove = Start(new CountingPreMoveSkill(20001));
        var monster = new MonsterEntity(6, 30003);

        EventManager.OnPrePlayerMove.BroadCastEvent(7);
        EventManager.OnPlayerMoveFinish.BroadCastEvent(7);
        // The strike falls between the two moves, so it shows in the second record and not the
        // first: the strike count goes from 0 to 1 for the move skill and from 1 to 2 for the
        // pre-move skill.
        EventManager.OnHurtMonster.BroadCastEvent(10, monster, _ => { });
        EventManager.OnPrePlayerMove.BroadCastEvent(8);
        EventManager.OnPlayerMoveFinish.BroadCastEvent(8);

        // The records hold moves, strikes and square. The move skill counts up from 0 and so reads
        // 1 at its first move; the pre-move skill starts at 1 and reads 2.
        Assert.Equal([(1, 0, 7), (2, 1, 8)], move.Seen);
        Assert.Equal([(2, 1, 7), (3, 2, 8)], preMove.Seen);

        // Released and started again: the pre-move counts restart at 1, the move's at 0; squares are kept.
        move.ReleaseSkill();
        preMove.ReleaseSkill();
        EventManager.OnPlayerMoveFinish.BroadCastEvent(9);
        // The move to square 9 reached no handler of the released skill, so its list has not
        // grown.
        Assert.Equal(2, move.Seen.Count);
        var again = Start(new CountingMoveSkill(20001));
        EventManager.OnPlayerMoveFinish.BroadCastEvent(9);
        Assert.Equal((1, 0, 9), again.Seen[^1]);
    }

    [Fact]
    public void A_move_cast_starts_from_the_heros_attack_and_announces_its_targets()
    {
        var move = Start(new CountingMoveSkill(20001));
        Player.Atk = 13;

        var casts = CastsDuring(() => EventManager.OnPlayerMoveFinish.BroadCastEvent(4));
        // The second move is still heard, but the skill now declines to cast, so nothing is
        // announced and the total stays at one.
        move.Casts = false;
        casts.AddRange(CastsDuring(() => EventManager.OnPlayerMoveFinish.BroadCastEvent(5)));

        Assert.Same(move, Assert.Single(casts).skill);
        // The hero's attack of 13 becomes the starting hurt, and the increase stands at 0.
        Assert.Equal((13, 0), (move.CurOriginalHurt, move.HurtIncrease));
    }

    [Fact]
    public void Strike_answers_add_up_and_a_default_hurt_skill_never_answers()
    {
        var adding = Start(new AddingHurtSkill(20008));
        Start(new AddingHurtSkill(20008));
        var silent = Start(new HurtSkill(20001));
        var monster = new MonsterEntity(3, 30001);

        var bonus = 0;
        // Each adding skill answers 4, so two make 10 + 8 = 18. The default skill records the hurt
        // and counts the strike but contributes nothing.
        EventManager.OnHurtMonster.BroadCastEvent(10, monster, v => bonus += v);

        Assert.Equal(18, 10 + bonus);
        Assert.Equal((10, 1), (silent.CurOriginalHurt, silent.HurtTimes));
        Assert.Same(monster, adding.MonsterEntity);

        adding.ReleaseSkill();
        // The sum is cleared so that the second strike shows the remaining skill's 4 alone; the
        // default skill still counts, reaching 2.
        bonus = 0;
        EventManager.OnHurtMonster.BroadCastEvent(10, monster, v => bonus += v);
        Assert.Equal(4, bonus);
        Assert.Equal(2, silent.HurtTimes);
    }

    [Fact]
    public void A_counter_hit_skill_with_the_default_answer_leaves_the_hurt_unchanged()
    {
        var skill = Start(new HeroHurtSkill(20001));
        var hurt = 7;
        // The callback adds to the hurt, so an answer other than 0 would move it from 7. The cast
        // is announced even though the hurt stays the same.
        var casts = CastsDuring(() => EventManager.OnPrePlayeHurt.BroadCastEvent(7, 3, v => hurt += v, new MonsterEntity(3, 30001)));

        Assert.Equal(7, hurt);
        Assert.Single(casts);
        Assert.Equal(7, skill.CurOriginalHurt);
    }

    [Fact]
    public void Of_two_answers_to_a_loss_of_life_or_a_collectible_the_later_subscriber_wins()
    {
        Start(new LastWordSkill(20009) { Answer = 3 });
        var later = Start(new LastWordSkill(20009) { Answer = 5 });
        Start(new BonusCreamSkill(20009) { Answer = 2 });
        var laterCream = Start(new BonusCreamSkill(20009) { Answer = 9 });

        var kept = 0;
        // This callback assigns instead of adding, so the answer 5 replaces the earlier 3. The
        // loss is passed as a negative number and the skill keeps the sign.
        EventManager.OnPrePlayerHurtAnyway.BroadCastEvent(-8, v => kept = v);
        var bonus = 0;
        var cream = new GoldEntity(4);
        // After this change the entity holds 5, the amount the skill is expected to read from it.
        cream.ChangeCream(4);
        EventManager.OnPreCreamChange.BroadCastEvent(cream, v => bonus = v);

        Assert.Equal((5, 9), (kept, bonus));
        Assert.Equal(-8, later.CurOriginalHurt);
        Assert.Equal((5, cream), (laterCream.CurOriginalCream, laterCream.CreamEntity));

        // Released, they answer nothing any more.
        later.ReleaseSkill();
        laterCream.ReleaseSkill();
        EventManager.OnPrePlayerHurtAnyway.BroadCastEvent(-8, v => kept = v);
        EventManager.OnPreCreamChange.BroadCastEvent(cream, v => bonus = v);
        // With the later pair gone, the earlier skills' answers 3 and 2 come through, which shows
        // that they had been answering all along and were overwritten.
        Assert.Equal((3, 2), (kept, bonus));
    }

    [Fact]
    public void A_floor_skill_casts_on_every_floor_change_until_released()
    {
        var skill = Start(new MoveFloorSkill(20004));
        Player.Atk = 21;

        var casts = CastsDuring(() =>
        {
            EventManager.OnCurGameFloorChange.BroadCastEvent(1);
            EventManager.OnCurGameFloorChange.BroadCastEvent(2);
            // Released between two floor changes inside the capture, so a cast on floor 3 would
            // raise the count above 2.
            skill.ReleaseSkill();
            EventManager.OnCurGameFloorChange.BroadCastEvent(3);
        });

        Assert.Equal(2, casts.Count);
        Assert.Equal(21, skill.CurOriginalHurt);
    }

    [Fact]
    public void A_weapon_skill_equips_only_a_hero_without_a_weapon_and_tries_again_when_none_was_equipped()
    {
        Faults.Expect("WeaponTables表没有找到 Id：60999");
        var giving = Start(new SkillGetWeapon(20006));
        var casts = CastsDuring(() => EventManager.OnCurGameFloorChange.BroadCastEvent(1));
        Assert.Single(casts);
        Assert.Equal(60001, Player.WeaponId);

        // The hero now holds 60001, so the same skill neither equips nor announces a cast on the
        // next floor.
        casts = CastsDuring(() => EventManager.OnCurGameFloorChange.BroadCastEvent(2));
        Assert.Empty(casts);

        // The first skill must go before the weapon is cleared: still listening, it could equip
        // 60001 on floor 3 and spoil the check for 0.
        giving.ReleaseSkill();
        Player.WeaponId = 0;
        Start(new SkillGetWeapon(20007));
        casts = CastsDuring(() =>
        {
            EventManager.OnCurGameFloorChange.BroadCastEvent(3);
            EventManager.OnCurGameFloorChange.BroadCastEvent(4);
        });
        // Weapon 60999 has no row, so the hero stays unarmed and the condition holds again on
        // floor 4: two floors, two casts.
        Assert.Equal(2, casts.Count);
        Assert.Equal(0, Player.WeaponId);
    }
}
