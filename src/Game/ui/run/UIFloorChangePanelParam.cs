namespace Game.UI;

/// <summary>The floor banner: "第{0}层" with the floor, or "神秘商店"; the callback runs once it has closed.</summary>
public sealed class UIFloorChangePanelParam(int floor, Action? callBack, bool isShop) : UIOpenParameterBase
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    public int mFloor { get; } = floor;

    public Action? mCallBack { get; } = callBack;

    public bool mIsShop { get; } = isShop;
    #pragma warning restore IDE1006
}
