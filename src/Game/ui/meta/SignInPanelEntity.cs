using Engine.UI;

namespace Game.UI;

/// <summary>The widgets of the sign-in.</summary>
public sealed class SignInPanelEntity : UIBasePanelEntity
{
    #pragma warning disable IDE1006 // set by name from SignInPanel.json
    public UIButton? mBtnSignIn { get; set; }

    public UIButton? mBtnClose { get; set; }

    public TextLabel? mTextSign { get; set; }

    /// <summary>The day cells, day 1 first.</summary>
    public List<SignInItem> mSignItemList { get; set; } = [];
    #pragma warning restore IDE1006
}
