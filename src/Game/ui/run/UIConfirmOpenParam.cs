namespace Game.UI;

/// <summary>
/// The confirm dialog: its content, the cancel button, the right button (the video button when
/// <see cref="Video"/>), and whether the close button shows. Each button closes the dialog first.
/// </summary>
public sealed class UIConfirmOpenParam(
    string content, string cancelText, Action? cancelAction, string rightText, Action? rightAction, bool video, bool closeButton)
{
    public string Content { get; } = content;

    public string CancelText { get; } = cancelText;

    public Action? CancelAction { get; } = cancelAction;

    public string RightText { get; } = rightText;

    public Action? RightAction { get; } = rightAction;

    public bool Video { get; } = video;

    public bool CloseButton { get; } = closeButton;
}
