/*
 * Chooses the entity class for a square from its kind and, for monsters only, from the Type in the
 * monster's table row. Constructors just set up the object; the scene square is bound later, in
 * InitEntity. A kind without a class gives null, so callers must check the result.
 */
using Game.Core;
using Game.Tables;

namespace Game.Board;

/// <summary>Makes the entity class that plays a square kind; the caller initialises it.</summary>
public static class EntityFactory
{
    public static EntityBase? GenerateEntity(GlobalEnum.EntityType type, int index, int monsterId) => type switch
    {
        GlobalEnum.EntityType.Start => new StartEntity(index),
        GlobalEnum.EntityType.Exit => new ExitEntity(index),
        GlobalEnum.EntityType.Empty => new EmptyEntity(index),
        GlobalEnum.EntityType.Monster => MakeMonster(index, monsterId),
        GlobalEnum.EntityType.Life => new LifeEntity(index),
        GlobalEnum.EntityType.Atk => new AtkEntity(index),
        GlobalEnum.EntityType.Shadow => new ShadowEntity(index),
        GlobalEnum.EntityType.Gold => new GoldEntity(index),
        _ => null,
    };

    private static MonsterEntity? MakeMonster(int index, int monsterId)
    {
        // A missing table or row gives null instead of a monster. Types other than Invisibility
        // and Normal share MonsterSkillEntity.
        var row = TableManager.Instance?.GetTableById<MonsterTable>(monsterId);
        return row?.Type switch
        {
            null => null,
            (int)GlobalEnum.MonsterType.Invisibility => new SpecialMonsterSkillEntity(index, monsterId),
            (int)GlobalEnum.MonsterType.Normal => new MonsterEntity(index, monsterId),
            _ => new MonsterSkillEntity(index, monsterId),
        };
    }
}
