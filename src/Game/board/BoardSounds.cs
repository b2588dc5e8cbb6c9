using Game.Core;

namespace Game.Board;

/// <summary>Plays the board's sounds (the AudioTable ids in <see cref="GlobConstPath"/>) at full volume.</summary>
public static class BoardSounds
{
    /// <summary>Played sounds in order, for checks; null unless a test asks for it.</summary>
    public static List<int>? Played { get; set; }

    static BoardSounds() => StateRegistry.Register(static () => Played = null);

    public static void Play(int id)
    {
        Played?.Add(id);
        AudioMgr.Instance?.Play(id, 1f, null);
    }
}
