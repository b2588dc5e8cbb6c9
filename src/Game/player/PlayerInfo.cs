using Game.Core;

namespace Game.Player;

/// <summary>The player's record, as far as the shared dialogs change it.</summary>
public sealed class PlayerInfo(string guid)
{
    public string Guid { get; } = guid;

    public int GoldNum { get; private set; }

    public int DiamondNum { get; private set; }

    public HeroData? CurHeroData { get; set; }

    public void ChangeGoldValue(int d)
    {
        GoldNum += d;
        EventManager.OnPlayeGoldChange.BroadCastEvent(Guid, GoldNum);
    }

    public void ChangeDiamondValue(int d)
    {
        DiamondNum += d;
        EventManager.OnPlayerDiamondChange.BroadCastEvent(Guid, DiamondNum);
    }
}
