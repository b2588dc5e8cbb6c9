/*
 * Follows the seven-day sign-in from a scripted server record through the reward popup to the
 * redrawn panel. LoadSign sets the days signed and today's state, OpenSignIn shows the panel, and
 * a tap on the button opens the popup. Closing the popup is what grants the diamonds and records
 * the day. Marks and Grey condense the view into values that can be compared before and after, and
 * the remaining tests cover the day change, a failed load and handler cleanup.
 */
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.Tests.UI.Meta;

public sealed class SignInPanelTests : MetaPanelTestBase
{
    private static SignInDataMgr SignIn => SignInDataMgr.Instance;

    private SignInPanelEntity OpenSignIn()
    {
        var panel = Open<UISignInPanel>(null);
        Settle();
        return ViewOf<SignInPanelEntity>(panel);
    }

    /// <summary>
    /// One character per day in list order, x for signed: three days give "xxx....".
    /// </summary>
    private static string Marks(SignInPanelEntity view) =>
        string.Concat(view.mSignItemList.Select(c => c.mHasSignFlag!.ActiveSelf ? "x" : "."));

    private static bool Grey(SignInPanelEntity view) => view.mBtnSignIn!.GetComponent<Image>()!.Material == UiMaterials.Grey;

    [Fact]
    public void The_reward_is_granted_and_the_day_recorded_only_when_the_popup_closes()
    {
        LoadSign(3, 0);
        SetDiamonds(0);
        var view = OpenSignIn();
        Assert.Equal("xxx....", Marks(view));
        Assert.Equal(["x10", "x15", "x20", "x25", "x30", "x40", "x80"], view.mSignItemList.Select(c => c.mTextRewardNum!.Text));
        Assert.Equal(("签到", false), (view.mTextSign!.Text, Grey(view)));

        Tap(view.mBtnSignIn!);
        Assert.True(RunUntilShown<UIGetRewardPanel>(1f));
        var popup = ViewOf<UIGetRewardEntity>(Shown<UIGetRewardPanel>()!);
        Assert.Equal("获得奖励", popup.m_TitleText!.Text);
        // While the popup is up, the day count, the diamonds and the button text are all as before
        // the tap.
        Assert.Equal((3, 0, "签到"), (SignIn.SignInDays, Player.DiamondNum, view.mTextSign.Text));

        CloseRewardPopup();

        // Three days were signed, so this claim is the fourth and pays the fourth reward, x25.
        Assert.Equal((4, 1, 25), (SignIn.SignInDays, SignIn.SignInState, Player.DiamondNum));
        Assert.Equal("xxxx...", Marks(view));
        Assert.Equal(("已签", true), (view.mTextSign.Text, Grey(view)));

        // Greyed, the button still takes the tap and does nothing.
        Tap(view.mBtnSignIn!);
        Driver.Advance(0.3f);
        Assert.Null(Shown<UIGetRewardPanel>());
        Assert.Equal(25, Player.DiamondNum);
    }

    [Fact]
    public void After_the_seventh_day_the_next_day_clears_every_mark_while_the_panel_is_open()
    {
        // Starts at six so that one claim fills the week; the day change then has to wrap around
        // to no marks.
        LoadSign(6, 0);
        var view = OpenSignIn();
        Tap(view.mBtnSignIn!);
        Assert.True(RunUntilShown<UIGetRewardPanel>(1f));
        CloseRewardPopup();
        Assert.Equal("xxxxxxx", Marks(view));

        EventManager.OnResetCurDayNotify.BroadCastEvent();

        Assert.Equal(".......", Marks(view));
        Assert.Equal(("签到", false), (view.mTextSign!.Text, Grey(view)));
    }

    [Fact]
    public void Without_the_server_record_nothing_is_offered()
    {
        // The error reply is logged as a fault, so it is announced before the request is made.
        Faults.Expect("网络返回错误-->down");
        Server.Replies["GetSignInfo"] = Game.Tests.Player.ScriptedServer.Error("down");
        SignIn.InitData(null);
        Server.Answer();
        var view = OpenSignIn();

        Tap(view.mBtnSignIn!);
        Driver.Advance(0.3f);

        // Without a record the button reads as already signed, and a tap on it opens no popup.
        Assert.Equal("已签", view.mTextSign!.Text);
        Assert.Null(Shown<UIGetRewardPanel>());
    }

    [Fact]
    public void Reopening_keeps_one_subscription_while_shown_and_none_once_hidden()
    {
        LoadSign(2, 0);
        for (var i = 0; i < 3; i++)
        {
            var panel = Open<UISignInPanel>(null);
            Settle();
            panel.Close(null);
            Driver.Advance(0.5f);
        }

        // After three openings and closings both events must be empty; a subscription left by any
        // round would show here.
        Assert.True(EventManager.OnSignDaysNotify.IsEmpty());
        Assert.True(EventManager.OnSignStateNotify.IsEmpty());

        var view = OpenSignIn();
        var heard = 0;
        view.mSignItemList[0].mHasSignFlag!.SetActive(false); // undone only by a redraw
        EventManager.OnSignDaysNotify.AddEventHandler(_ => heard++);
        // Signing raises the days event once, going from 2 to 3. The mark hidden by hand returns
        // only if the reopened panel heard it as well.
        SignIn.SetSignIn();
        Assert.Equal(1, heard);
        Assert.Equal("xxx....", Marks(view));
    }
}
