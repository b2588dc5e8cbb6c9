/*
 * Checks how SignInDataMgr loads, advances, resets and saves the daily sign-in record. LoadSign
 * logs a player in, scripts the GetSignInfo reply, starts the load and lets the server answer. The
 * tests then sign, broadcast a day reset or save, and compare the day count, the mark, the table
 * row and what was posted. The manager is a shared instance, so each test loads its own record
 * before acting on it.
 */
using Engine.Testing;
using System.Text.Json;
using Game.Core;
using Game.Player;

namespace Game.Tests.Player;

public sealed class SignInTests : PlayerTestBase
{
    private static SignInDataMgr SignIn => SignInDataMgr.Instance;

    private void LoadSign(int days, int state)
    {
        Login(new NetPlayerInfo { guid = "g-1" });
        Server.Replies["GetSignInfo"] = ScriptedServer.Ok($"{{\"guid\":\"g-1\",\"dayIndex\":{days},\"todayState\":{state}}}");
        var called = 0;
        SignIn.InitData(() => called++);
        Server.Answer();
        Assert.Equal(1, called);
    }

    [Fact]
    public void Signing_counts_the_day_then_marks_it_once()
    {
        LoadSign(3, 0);
        var heard = new List<string>();
        EventManager.OnSignDaysNotify.AddEventHandler(v => heard.Add("days " + v));
        EventManager.OnSignStateNotify.AddEventHandler(v => heard.Add("state " + v));

        // The second call finds the mark at 1 and must do nothing: 3 becomes 4 once, and two
        // notices are heard, days before state.
        SignIn.SetSignIn();
        SignIn.SetSignIn();

        Assert.Equal(["days 4", "state 1"], heard);
        Assert.Equal((4, 1), (SignIn.SignInDays, SignIn.SignInState));
    }

    /// <summary>
    /// A count of 7 ends at 0, while 6 and 2 are kept. The row with 7 and no mark is already at 0
    /// after loading, and the reset leaves it there.
    /// </summary>
    [Theory]
    [InlineData(7, 1, 0, 0)]
    [InlineData(6, 1, 6, 0)]
    [InlineData(7, 0, 0, 0)]
    [InlineData(2, 0, 2, 0)]
    public void A_new_day_clears_the_mark_and_ends_a_full_cycle(int days, int state, int daysAfter, int stateAfter)
    {
        LoadSign(days, state);

        EventManager.OnResetCurDayNotify.BroadCastEvent();

        Assert.Equal((daysAfter, stateAfter), (SignIn.SignInDays, SignIn.SignInState));
    }

    [Fact]
    public void A_cycle_finished_on_an_earlier_day_starts_again_at_login()
    {
        LoadSign(7, 0);

        Assert.Equal(0, SignIn.SignInDays);
        Assert.Equal(77001, SignIn.GetTodaySignRow()!.Id);
    }

    [Fact]
    public void The_day_pays_the_row_of_its_index_and_an_index_past_the_table_pays_nothing()
    {
        // The index counts days already signed, so 0 picks row 77001 and 6 picks 77007. Signing
        // moves it to 7, where no row exists.
        LoadSign(6, 0);
        Assert.Equal(77007, SignIn.GetTodaySignRow()!.Id);

        SignIn.SetSignIn();
        Assert.Null(SignIn.GetTodaySignRow());
    }

    [Fact]
    public void The_record_is_sent_with_its_keys_in_order()
    {
        LoadSign(2, 1);

        SignIn.SendSaveSignInData();

        Assert.Equal("{\"guid\":\"g-1\",\"dayIndex\":2,\"todayState\":1}", Server.LastPost("SendSignInfo"));
    }

    [Theory]
    [InlineData("")]
    [InlineData("{\"msg\":\"bad\",\"code\":400}")]
    [InlineData("garbage")]
    public void A_failed_load_offers_nothing_pays_nothing_and_saves_nothing(string reply)
    {
        // Of the three replies, the one carrying a message is reported as a fault, so it has to be
        // announced before the load.
        if (reply.StartsWith('{'))
        {
            Faults.Expect("网络返回错误-->bad");
        }

        Login(new NetPlayerInfo { guid = "g-1" });
        Server.Replies["GetSignInfo"] = reply;
        var called = 0;
        SignIn.InitData(() => called++);
        Server.Answer();

        SignIn.SetSignIn();
        EventManager.OnResetCurDayNotify.BroadCastEvent();
        SignIn.SendSaveSignInData();

        Assert.Equal(1, called);
        Assert.False(SignIn.IsLoaded);
        // State 1 means already signed, which keeps SetSignIn and the day reset from opening a day
        // on a record that was not read.
        Assert.Equal(1, SignIn.SignInState);
        Assert.Null(SignIn.GetTodaySignRow());
        Assert.DoesNotContain(Server.Posts, p => p.Name == "SendSignInfo");
    }
}
