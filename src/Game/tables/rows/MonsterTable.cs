namespace Game.Tables;

/// <summary>A row of the table file: a monster.</summary>
public sealed class MonsterTable : BaseTable
{
    public string Name { get; init; } = "";

    public int Hp { get; init; }

    public int Atk { get; init; }

    public string Describe { get; init; } = "";

    public int Type { get; init; }

    public int Skill { get; init; }

    public int Path { get; init; }

    public int DropGroup { get; init; }

    public int HitPath { get; init; }

    public int DeadAudio { get; init; }

    public int BossEffectA { get; init; }

    public int BossEffectB { get; init; }
}
