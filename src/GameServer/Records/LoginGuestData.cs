/*
 * Carries a guest's login id; a posted null stays null and login refuses it.
 */
namespace GameServer.Records;

public sealed class LoginGuestData
{
    public string Imei { get; set; } = "";
}
