using Game.Core;

namespace Game.Board;

/// <summary>The board's sounds by AudioTable id, all played at full volume.</summary>
public static class BoardSounds
{
    public const int MonsterHit = 80017;
    public const int MonsterKilled = 80018;
    public const int Step = 80019;
    public const int FloorExit = 80020;

    /// <summary>Played sounds in order, for checks; null unless a test asks for it.</summary>
    public static List<int>? Played { get; set; }

    static BoardSounds() => StateRegistry.Register(static () => Played = null);

    public static void Play(int id)
    {
        Played?.Add(id);
        AudioMgr.Instance?.Play(id, 1f, null);
    }
}
