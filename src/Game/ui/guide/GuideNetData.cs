namespace Game.UI;

/// <summary>The passed tutorial steps as the server keeps them.</summary>
public sealed class GuideNetData
{
    #pragma warning disable IDE1006 // the record's members are named as the server stores them
    public string guid = "";
    public List<int> passIds = [];
    #pragma warning restore IDE1006
}
