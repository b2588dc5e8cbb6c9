namespace Game.UI;

/// <summary>The two requests of the tutorial's passed steps; replies come back later on the main thread.</summary>
public interface IGuideNet
{
    void GetUserPassGuidesId(string guid, Action<string> callback);

    void SendUserPassGuidesId(string json);
}
