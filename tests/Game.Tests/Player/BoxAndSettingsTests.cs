/*
 * Checks the timed reward box and the settings switches through the events they raise. The box
 * tests shorten the two table times, call InitData and step the driver frame by frame, at 50 steps
 * to the second. The settings test reads the defaults, then changes both switches and compares
 * what was announced.
 */
using Game.Core;
using Game.Player;
using Game.Tables;

namespace Game.Tests.Player;

public sealed class BoxAndSettingsTests : PlayerTestBase
{

    [Fact]
    public void The_box_waits_shows_and_waits_again_in_whole_seconds()
    {
        Login(new NetPlayerInfo());
        TableManager.Instance!.GetTableById<TimeTable>(BoxDataMgr.GetTimeId)!.Time = 60;
        TableManager.Instance!.GetTableById<TimeTable>(BoxDataMgr.ShowTimeId)!.Time = 20;
        // The handler captures the frame variable that the loop below counts, so each entry holds
        // the frame in which it was raised; 0 means during InitData.
        var heard = new List<(int Frame, bool Shown)>();
        var frame = 0;
        EventManager.OnIsShowBox.AddEventHandler(shown => heard.Add((frame, shown)));

        BoxDataMgr.Instance.InitData();
        for (frame = 1; frame <= 7100; frame++)
        {
            Driver.Step();
        }

        // Waiting 60 seconds takes 3000 frames and showing 20 seconds takes 1000, so the box shows
        // at 3000, hides at 4000 and shows again at 7000.
        Assert.Equal([(0, false), (3000, true), (4000, false), (7000, true)], heard);
        Assert.Equal(10, BoxDataMgr.Instance.RewardInfo!.RewardNum);
    }

    [Fact]
    public void A_new_start_while_the_box_shows_hides_it_and_waits_again()
    {
        Login(new NetPlayerInfo());
        TableManager.Instance!.GetTableById<TimeTable>(BoxDataMgr.GetTimeId)!.Time = 2;
        TableManager.Instance!.GetTableById<TimeTable>(BoxDataMgr.ShowTimeId)!.Time = 5;
        var heard = new List<bool>();
        EventManager.OnIsShowBox.AddEventHandler(heard.Add);
        BoxDataMgr.Instance.InitData();
        Driver.Step(100);

        BoxDataMgr.Instance.InitData();
        // The new wait is 2 seconds, or 100 steps; after 99 the box must still be hidden.
        Driver.Step(99);

        Assert.Equal([false, true, false], heard);
        Driver.Step();
        Assert.Equal([false, true, false, true], heard);
    }

    [Fact]
    public void The_switches_start_on_and_announce_every_setting()
    {
        var settings = SetPanelDataMgr.Instance;
        var heard = new List<string>();
        EventManager.OnSetPanelSwitchChange.AddEventHandler(v => heard.Add("sound " + v));
        EventManager.OnSetPanelVibrateChange.AddEventHandler(v => heard.Add("vibrate " + v));

        Assert.True(settings.Switch && settings.Vibrate);
        settings.SetSwitch(false);
        // Vibrate is on already; setting the same value is announced all the same.
        settings.SetVibrate(true);

        Assert.False(settings.Switch);
        Assert.Equal(["sound False", "vibrate True"], heard);
    }
}
