namespace GameServer.Service;

/// <summary>The "data" of a reply that carries nothing: an empty object.</summary>
internal sealed class EmptyData
{
    public static EmptyData Instance { get; } = new();
}
