namespace Game.Player;

/// <summary>The player's sign-in record: days signed in the current cycle and today's state.</summary>
public class SignInData
{
    #pragma warning disable IDE1006 // the field names are the stored keys
    public string guid = "";
    public int dayIndex;
    public int todayState;
    #pragma warning restore IDE1006
}
