namespace Game.UI;

/// <summary>The floor banner: "第{0}层" with the floor, or "神秘商店"; the callback runs when it closes.</summary>
public sealed class UIFloorChangePanelParam(int floor, Action? callback, bool isShop) : UIOpenParameterBase
{
    public int Floor { get; } = floor;

    public Action? Callback { get; } = callback;

    public bool IsShop { get; } = isShop;
}
