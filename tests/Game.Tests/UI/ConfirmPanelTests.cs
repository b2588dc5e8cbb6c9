/*
 * Checks the confirm dialog: which buttons it shows, which callback a tap runs, and when. Each
 * answer is written to a journal, so a test can see that it came once, in time and from the right
 * question. Time moves only through Driver.Advance, which lets the tests look between the dialog's
 * closing and its callback.
 */
using Game.UI;

namespace Game.Tests.UI;

public class ConfirmPanelTests : UITestBase
{
    /// <summary>
    /// Collects the callbacks' names in the order they ran; an empty journal means no answer has
    /// been given yet.
    /// </summary>
    private readonly List<string> journal = [];

    [Fact]
    public void The_chosen_callback_runs_once_after_the_dialog_has_closed()
    {
        var dialog = OpenQuestion(video: false, closeButton: true);
        var view = View(dialog);
        Assert.True(view.m_BtnYes!.SceneObject.ActiveSelf);
        Assert.False(view.m_BtnVideo!.SceneObject.ActiveSelf);
        Assert.Equal("保存进度", view.m_TextBtnYes!.Text);

        Tap(view.m_BtnYes);
        // The second tap falls while the dialog is already closing and must not add a second
        // answer.
        Tap(view.m_BtnYes);
        Assert.Empty(journal);
        Driver.Advance(0.2f);
        // After 0.2 seconds the manager counts the dialog as closed, yet the callback has not run;
        // it has by 0.32 seconds. Code in a callback can thus open another panel without meeting
        // this one.
        Assert.False(Manager.IsOpen(dialog));
        Assert.Empty(journal);
        Driver.Advance(0.12f);
        Assert.Equal(["right"], journal);
        Driver.Advance(1f);
        Assert.Equal(["right"], journal);
    }

    [Fact]
    public void The_video_form_shows_the_right_label_on_the_video_button_and_the_close_button_answers_nothing()
    {
        var dialog = OpenQuestion(video: true, closeButton: false);
        var view = View(dialog);
        Assert.False(view.m_BtnYes!.SceneObject.ActiveSelf);
        Assert.True(view.m_BtnVideo!.SceneObject.ActiveSelf);
        Assert.False(view.m_BtnClose!.SceneObject.ActiveSelf);
        Assert.Equal("保存进度", view.m_TextBtnVideo!.Text);
        Tap(view.m_BtnVideo);
        Driver.Advance(0.4f);
        Assert.Equal(["right"], journal);

        journal.Clear();
        dialog = OpenQuestion(video: false, closeButton: true);
        // The view from the first opening is used again, so this relies on the reopened dialog
        // keeping the same entity.
        Tap(view.m_BtnClose);
        Driver.Advance(0.5f);
        Assert.False(Manager.IsOpen(dialog));
        Assert.Empty(journal);
    }

    [Fact]
    public void A_question_asked_again_while_shown_is_one_dialog_whose_tap_answers_once()
    {
        var dialog = OpenQuestion(video: true, closeButton: false);
        Settle();
        // Asking again gives back the dialog already shown instead of stacking a second one, and
        // the single journal entry below shows that the callback was not added twice.
        Assert.Same(dialog, OpenQuestion(video: true, closeButton: false));
        Settle();

        Tap(View(dialog).m_BtnVideo!);
        Driver.Advance(1f);

        Assert.Equal(["right"], journal);
        Assert.False(Manager.IsOpen(dialog));
    }

    [Fact]
    public void A_question_asked_from_a_close_callback_is_answered_alone()
    {
        UIConfirmPanel? dialog = null;
        var second = new UIConfirmOpenParam("第二个问题", "", () => journal.Add("second cancel"), "好", () => journal.Add("second right"), false, false);
        // The first question's cancel callback opens the second, so the same panel is asked to
        // show again just after it has closed.
        var first = new UIConfirmOpenParam("第一个问题", "否", () => Manager.OpenPanel<UIConfirmPanel>(second, null), "是", () => journal.Add("first right"), false, false);
        dialog = Open<UIConfirmPanel>(first);
        Settle();
        var view = View(dialog);
        Tap(view.m_BtnCancel!);
        Driver.Advance(0.32f);
        Settle();
        // The view now carries the second question. Its cancel text is empty, but the button stays
        // active; an empty label does not hide it.
        Assert.Equal("第二个问题", view.m_TextContent!.Text);
        Assert.Equal("", view.m_TextBtnCancel!.Text);
        Assert.True(view.m_BtnCancel!.SceneObject.ActiveSelf);

        Tap(view.m_BtnYes!);
        Driver.Advance(0.4f);
        // Neither the first question's answers nor the second's cancel may appear here.
        Assert.Equal(["second right"], journal);
    }

    /// <summary>
    /// Opens the dialog with fixed texts and waits until it has settled, so that the caller can tap
    /// at once.
    /// </summary>
    private UIConfirmPanel OpenQuestion(bool video, bool closeButton)
    {
        var param = new UIConfirmOpenParam(
            "即将返回主界面，您需要保存进度到上一个神秘商店吗？没有经过神秘商店则无法保存",
            "直接返回",
            () => journal.Add("cancel"),
            "保存进度",
            () => journal.Add("right"),
            video,
            closeButton);
        var dialog = Open<UIConfirmPanel>(param);
        Settle();
        return dialog;
    }

    private static UIConfirmPanelEntity View(UIConfirmPanel dialog) => (UIConfirmPanelEntity)dialog.BaseEntity!;
}
