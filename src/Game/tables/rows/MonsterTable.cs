/*
 * Holds one monster's columns as plain settable values with no logic of its own; text left unset
 * reads as an empty string and a number left unset as 0.
 */
namespace Game.Tables;

/// <summary>A row of the table file: a monster.</summary>
public sealed class MonsterTable : BaseTable
{
    public string Name { get; set; } = "";

    public int Hp { get; set; }

    public int Atk { get; set; }

    public string Describe { get; set; } = "";

    public int Type { get; set; }

    public int Skill { get; set; }

    public int Path { get; set; }

    public int DropGroup { get; set; }

    public int HitPath { get; set; }

    public int DeadAudio { get; set; }

    public int BossEffectA { get; set; }

    public int BossEffectB { get; set; }
}
