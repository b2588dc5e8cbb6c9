/*
 * Carries back the account id that a successful login yields.
 */
namespace GameServer.Records;

public sealed class LoginData
{
    public string Guid { get; set; } = "";
}
