namespace Game.Player;

/// <summary>A data manager loaded from the server at login and saved at the save point.</summary>
public interface INetHandlerData
{
    void InitData(Action? callback);

    void SaveData();
}
