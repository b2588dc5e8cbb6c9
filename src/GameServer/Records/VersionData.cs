/*
 * Carries the version reply, which the service fills without the store.
 */
namespace GameServer.Records;

public sealed class VersionData
{
    public string Url { get; set; } = "";

    public string Version { get; set; } = "";

    public int PackageDays { get; set; }
}
