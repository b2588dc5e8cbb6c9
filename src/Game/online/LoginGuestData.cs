namespace Game.Online;

/// <summary>The body of a guest login: the device's unique id.</summary>
public sealed class LoginGuestData
{
    #pragma warning disable IDE1006 // the member is the server's own name
    public string imei = "";
    #pragma warning restore IDE1006
}
