/*
 * Carries one question from the caller to UIConfirmPanel, which copies the texts and flags to its
 * widgets on each show and reads the callbacks later, once the close has finished.
 */
namespace Game.UI;

/// <summary>One two-choice question: the message, the two labels and callbacks, the video form, the close button.</summary>
public sealed class UIConfirmOpenParam : UIOpenParameterBase
{
    public UIConfirmOpenParam()
    {
    }

    public UIConfirmOpenParam(string? content, string? btnCancelStr, Action? btnCancelCallback, string? btnRightStr, Action? btnRightCallback, bool isVedio, bool showCloseBtn)
    {
        mContent = content;
        mBtnCancelStr = btnCancelStr;
        mBtnCancelCallback = btnCancelCallback;
        mBtnRightStr = btnRightStr;
        mBtnRightCallback = btnRightCallback;
        mIsVedio = isVedio;
        mShowCloseBtn = showCloseBtn;
    }

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    public string? mContent { get; set; }

    public string? mBtnCancelStr { get; set; }

    /// <summary>
    /// Labels the video button when mIsVedio is true, otherwise the yes button; null shows as empty
    /// text.
    /// </summary>
    public string? mBtnRightStr { get; set; }

    public Action? mBtnCancelCallback { get; set; }

    /// <summary>
    /// Shared by the yes and video buttons.
    /// </summary>
    public Action? mBtnRightCallback { get; set; }

    public bool mIsVedio { get; set; }

    public bool mShowCloseBtn { get; set; }
    #pragma warning restore IDE1006
}
