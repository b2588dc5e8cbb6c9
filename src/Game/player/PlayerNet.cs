using Game.Core;
using Game.Online;

namespace Game.Player;

/// <summary>Where the player's data managers send their requests, and how they open a reply.</summary>
public static class PlayerNet
{
    /// <summary>The game server by default; tests put a scripted one here. Null sends nothing.</summary>
    public static IPlayerNet? Server { get; set; } = new NetManagerPlayerNet();

    static PlayerNet() => StateRegistry.Register(static () => Server = new NetManagerPlayerNet());

    /// <summary>The record carried by a reply, or null when the reply holds none.</summary>
    public static T? GetObject<T>(string? text)
        where T : class => NetHelper.GetObject<T>(text);
}
