namespace GameServer.Hosting;

/// <summary>The account of the WeChat login id <paramref name="From"/> moves to <paramref name="To"/>.</summary>
public sealed record LoginMove(string From, string To);
