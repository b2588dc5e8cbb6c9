using System.Globalization;
using Engine.Scenes;
using Game.Board;
using Game.Online;
using Game.Player;

namespace Game.Desktop.GameScene;

/// <summary>
/// Floors' worth of progress without a player (--scripted-floors N), for the tests that end the process at
/// random moments: each floor adds one to the journey count and 7 diamonds and goes through the save point.
/// It prints "restored J G" once the profile is in, "floor K" when a floor is done and "kept K" once its
/// save is on disk or stored; a save that is neither holds the script there.
/// </summary>
public sealed class ScriptedFloors : Component
{
    public const string Option = "--scripted-floors";
    public const int DiamondsPerFloor = 7;

    /// <summary>The floors to play, set by the program from the command line; 0 for none.</summary>
    public static int Floors { get; set; }

    private int done = -1;
    private bool waiting;

    /// <summary>Puts the script into the main scene being built when the option was given.</summary>
    public static void Place()
    {
        if (Floors > 0)
        {
            new SceneObject(nameof(ScriptedFloors)).AddComponent<ScriptedFloors>();
        }
    }

    protected override void Update(float deltaTime)
    {
        if (PlayerInfoDataMgr.Instance.CurPlayerInfo is not { } info)
        {
            return;
        }

        if (done < 0)
        {
            done = info.JourneyNum;
            Say("restored " + info.JourneyNum + " " + info.DiamondNum);
        }

        if (waiting)
        {
            // A save that reached neither the server nor the disk is not kept, however long it waits.
            if (SaveJournal.Current is { Kept: false })
            {
                return;
            }

            waiting = false;
            Say("kept " + done);
        }

        if (done >= Floors)
        {
            return;
        }

        info.ChangeJourneyNumValue(1);
        info.ChangeDiamondValue(DiamondsPerFloor);
        done++;
        Say("floor " + done);
        BoardPlayer.Current.SaveAllData();
        waiting = true;
    }

    private static void Say(string line) => Console.Out.WriteLine(line);
}
