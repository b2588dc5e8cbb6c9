/*
 * Checks the director that picks tutorial steps by trigger, opens their panels, keeps the list of
 * passed ids and exchanges it with the server. Load supplies the steps and the ids already passed,
 * triggers come by direct call or by game event, and the tests read CurGuideData and PassIdList.
 * Many steps use kind 7, which has no panel and so counts as passed at once, leaving just the
 * choice of step to test. Requests stay in Net until a test replies, which makes the time before
 * the reply visible.
 */
using Engine.Scenes;
using Engine.Testing;
using Game.Board;
using Game.Core;
using Game.UI;
using Kind = Game.Core.GlobalEnum.GuideType;
using Trigger = Game.Core.GlobalEnum.CommentType;

namespace Game.Tests.UI.Guide;

public class GuideDirectorTests : GuideTestBase
{
    [Fact]
    public void A_trigger_shows_its_lowest_unpassed_step_each_time_and_one_without_steps_or_the_chain_value_shows_nothing()
    {
        // Steps 1 and 2 share sequence 2 and step 3 has 5, so Victory plays them as 1, 2, 3
        // although 3 is listed first. Step 4 hangs on 99, the chain value, which no trigger may
        // start.
        Load([Step(3, (Kind)7, 9, sequence: 5), Step(1, (Kind)7, 9, sequence: 2), Step(2, (Kind)7, 9, sequence: 2), Step(4, (Kind)7, 99)]);

        Director.PlayTriggerGuide(Trigger.Victory);
        Assert.Equal(1, Director.CurGuideData!.GuideId);
        Director.PlayTriggerGuide(Trigger.Victory);
        Director.PlayTriggerGuide(Trigger.Victory);
        // A fourth play finds no step left and changes nothing.
        Director.PlayTriggerGuide(Trigger.Victory);
        Assert.Equal([1, 2, 3], Director.PassIdList);
        Assert.True(Director.CommentTypePass(Trigger.Victory));

        Director.PlayTriggerGuide(Trigger.NextStep);
        Director.PlayTriggerGuide(Trigger.Fail);
        Assert.Equal([1, 2, 3], Director.PassIdList);
        // A trigger without steps counts as passed, but the chain value does not while step 4 is
        // still open.
        Assert.True(Director.CommentTypePass(Trigger.Fail));
        Assert.False(Director.CommentTypePass(Trigger.NextStep));
    }

    [Fact]
    public void A_chained_step_shows_again_when_passed_and_the_save_sends_the_whole_list_with_its_repeats()
    {
        Load([Step(1, (Kind)7, 9), Step(2, (Kind)7, 99)], 2);
        // Step 2 was loaded as passed. Being called by id shows it again and adds a second 2,
        // while the unknown id 404 leaves the current step as it is.
        Director.ChangeGuideDataById(2);
        Director.ChangeGuideDataById(404);
        Assert.Equal(2, Director.CurGuideData!.GuideId);
        Assert.True(Director.GuideIsComplete(2));

        Director.SaveData();
        Assert.Equal("{\"guid\":\"g-1\",\"passIds\":[2,2]}", Net.Sent.Single());
    }

    [Fact]
    public void The_login_step_counts_as_done_before_the_reply_is_read_and_a_record_without_ids_is_a_new_player()
    {
        var order = new List<string>();
        // The callback notes how many steps are loaded when it runs. A count of 0 proves that
        // login goes on without waiting for the reply to be read.
        Director.InitData(() => order.Add("done:" + Director.GuideDataList.Count));
        Assert.Equal("g-1", Net.Gets.Single().Guid);
        Reply(Tests.Player.ScriptedServer.Ok("{\"guid\":\"g-1\",\"passIds\":null}"));
        Assert.Equal(["done:0"], order);
        Assert.NotEmpty(Director.GuideDataList);
        Assert.Empty(Director.PassIdList);

        Director.SaveData();
        // A record with null ids is still a valid record, so saving is allowed and sends an empty
        // list.
        Assert.Equal("{\"guid\":\"g-1\",\"passIds\":[]}", Net.Sent.Single());
    }

    /// <summary>
    /// An empty reply or an error code brings no record. Steps still play and are remembered for
    /// the session, but saving sends nothing, since a short list would replace what the server
    /// holds.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{\"msg\":\"坏了\",\"code\":400}")]
    public void A_load_that_brought_no_record_never_saves_over_the_stored_steps(string reply)
    {
        if (reply.Length > 0)
        {
            // Only the error reply logs a message, so the empty one must not expect any.
            Faults.Expect("网络返回错误-->坏了");
        }

        Load([Step(1, (Kind)7, 9)], null);
        Reply(reply);
        Director.PlayTriggerGuide(Trigger.Victory);

        Director.SaveData();
        Assert.Empty(Net.Sent);
        Assert.Equal([1], Director.PassIdList);
    }

    [Fact]
    public void Each_kind_opens_its_panel_and_an_unknown_kind_only_counts_as_passed()
    {
        Load([Step(1, Kind.SpineInfo, 9), Step(2, Kind.TextInfo, 10), Step(3, Kind.Mandatory, 1), Step(4, Kind.Voluntary, 2), Step(5, (Kind)7, 7)]);

        Director.PlayTriggerGuide(Trigger.ShopFloor);
        // Gives a panel time to appear, so that finding none means something.
        Driver.Step(5);
        Assert.Null(Manager.FindPanel<StoryGuidancePanel>());
        Assert.True(Director.GuideIsComplete(5));

        Director.PlayTriggerGuide(Trigger.Victory);
        // Spine and text steps open the same story panel and differ only in IsSpine.
        Assert.True(Shown<StoryGuidancePanel>().OpenParam is UIStoryGuidanceParam { IsSpine: true });
        Director.PlayTriggerGuide(Trigger.Fail);
        Assert.True(Shown<StoryGuidancePanel>().OpenParam is UIStoryGuidanceParam { IsSpine: false });
        Director.PlayTriggerGuide(Trigger.FirstFloor);
        Shown<MandatoryGuidancePanel>();
        Director.PlayTriggerGuide(Trigger.SecondFloor);
        Shown<VoluntaryGuidancePanel>();
    }

    /// <summary>
    /// Floors 2 and 6 reach the trigger of the same number and floor 10 reaches trigger 8. Floors
    /// 1, 7, 8 and 11 reach none, although steps for triggers 1, 7 and 8 are loaded; -1 stands for
    /// no step.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(6, 6)]
    [InlineData(10, 8)]
    [InlineData(1, -1)]
    [InlineData(7, -1)]
    [InlineData(8, -1)]
    [InlineData(11, -1)]
    public void A_revealed_floor_reaches_its_trigger_and_the_tenth_floor_its_own(int floor, int expected)
    {
        // Step ids are 100 plus the trigger, so floor 10 should end at step 108.
        Load([.. new[] { 1, 2, 3, 4, 5, 6, 7, 8 }.Select(t => Step(100 + t, (Kind)7, t))]);
        EventManager.OnCurGameFloorChange.BroadCastEvent(floor);
        Assert.Equal(expected < 0 ? null : 100 + expected, Director.CurGuideData?.GuideId);
    }

    /// <summary>
    /// Entering the exit shows nothing, even with step 11 open. On other squares step 11 comes
    /// first; once it is passed, life, attack and gold lead to 12, 13 and 15, and a monster to
    /// none. With "dead" in the situation, step 19 is chosen instead.
    /// </summary>
    public static TheoryData<string, int, int> Moves => new()
    {
        // what stands on the square entered, which steps are passed ("portal", "grid"), the step expected (0: none)
        { "exit", 0, 0 },
        { "life", 0, 11 },
        { "life,portal", 0, 12 },
        { "monster,portal", 0, 0 },
        { "life,portal,dead", 0, 19 },
        { "exit,portal,dead", 0, 0 },
        { "life,portal,grid", 5, 0 },
        { "life,portal,grid", 1, 12 },
        { "atk,portal", 0, 13 },
        { "gold,portal", 0, 15 },
    };

    [Theory]
    [MemberData(nameof(Moves))]
    public void A_move_is_judged_by_what_stands_on_the_square_entered(string situation, int lifeSequence, int expected)
    {
        var parts = situation.Split(',');
        var passed = new List<int>();
        if (parts.Contains("portal"))
        {
            passed.Add(11);
        }

        // Step 18 has sequence 2. When it is passed, a life step of sequence 2 still shows, but
        // one of sequence 5 does not.
        if (parts.Contains("grid") || lifeSequence > 0)
        {
            passed.Add(18);
        }

        // The lifeSequence argument is a code, not the sequence itself: 0 becomes 1, 1 becomes 2
        // and the rest become 5.
        Load(
            [Step(11, (Kind)7, 11), Step(18, (Kind)7, 18, sequence: 2), Step(12, (Kind)7, 12, sequence: lifeSequence == 0 ? 1 : lifeSequence == 1 ? 2 : 5),
             Step(13, (Kind)7, 13), Step(15, (Kind)7, 15), Step(19, (Kind)7, 19)],
            [.. passed]);
        var board = MainSquareDataMgr.Instance;
        EntityBase entered = parts[0] switch
        {
            "exit" => new ExitEntity(12),
            "life" => new LifeEntity(12),
            "atk" => new AtkEntity(12),
            "gold" => new GoldEntity(12),
            _ => new EmptyEntity(12) { EntityType = GlobalEnum.EntityType.Monster },
        };
        board.SquareEntityDict[12] = entered;
        if (!parts.Contains("dead"))
        {
            // This second entity on square 13 is what "dead" leaves out; without it the entered
            // square holds the only thing on the board.
            board.SquareEntityDict[13] = new LifeEntity(13);
        }

        EventManager.OnPlayerMove.BroadCastEvent(11, 12);
        Assert.Equal(expected == 0 ? null : expected, Director.CurGuideData?.GuideId);
        // The board data is a shared instance, so the squares are removed to keep them out of
        // other tests.
        board.SquareEntityDict.Clear();
    }

    [Fact]
    public void A_panel_registered_twice_lists_its_targets_twice_and_the_first_stays_the_position()
    {
        Load([Step(7, (Kind)7, 9)]);
        var root = new SceneObject("Panel");
        var first = new SceneObject("First");
        first.Transform.SetParent(root.Transform, false);
        first.Transform.Position = new System.Numerics.Vector3(3, 4, 0);
        first.AddComponent<GuideComponent>().GuideId = 7;
        var hidden = new SceneObject("Hidden");
        hidden.Transform.SetParent(root.Transform, false);
        hidden.AddComponent<GuideComponent>().GuideId = 7;
        hidden.SetActive(false);

        // Registering adds to the list without looking for repeats, and inactive objects are
        // included. The mask position comes from the first entry, so a repeat does not move it.
        Director.ChangeGuideObjDicData(root);
        Director.ChangeGuideObjDicData(root);
        Assert.Equal([first, hidden, first, hidden], Director.GudieToObjDic[7]);
        Director.PlayTriggerGuide(Trigger.Victory);
        Assert.Equal(new System.Numerics.Vector3(3, 4, 0), Director.GetMaskPos());
    }

    [Fact]
    public void Skipping_the_tutorial_passes_every_step_once_closes_the_story_step_and_tells_the_hints()
    {
        // Step 3 is already passed and step 1 leads on to step 2, so skipping has to add 1 and 2
        // without repeating 3.
        Load([Step(1, Kind.TextInfo, 9, next: 2), Step(2, Kind.TextInfo, 99), Step(3, (Kind)7, 10)], 3);
        var told = 0;
        EventManager.OnCloseGuidancePanel.Subscribe(() => told++);
        Director.PlayTriggerGuide(Trigger.Victory);
        Shown<StoryGuidancePanel>();

        Director.CloseGuide();
        Assert.Equal([3, 1, 2], Director.PassIdList);
        Assert.Equal(1, told);
        Assert.False(IsShown<StoryGuidancePanel>());
        // Closing a story step would normally be the moment to go on along its chain; after a skip
        // the current step must still be 1 some frames later, not 2.
        Driver.Step(5);
        Assert.Equal(1, Director.CurGuideData!.GuideId);
    }
}
