namespace Game.Online;

/// <summary>The payload of both login replies: the player's account id.</summary>
public sealed class LoginData
{
    #pragma warning disable IDE1006 // the member is the server's own name
    public string guid = "";
    #pragma warning restore IDE1006
}
