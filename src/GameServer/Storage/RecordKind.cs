namespace GameServer.Storage;

/// <summary>The per-account records kept as JSON text, one row each.</summary>
internal static class RecordKind
{
    public const string Player = "player";
    public const string Shop = "shop";
    public const string Sign = "sign";
    public const string Task = "task";
    public const string Guide = "guide";
}
