/*
 * Plays tutorial steps through the real director and panels and checks what the player sees and
 * which taps get through. The constructor puts two widgets on one canvas, and each test then hands
 * guidance rows to Load, starts a step by trigger or by id, and waits with Shown until the panel's
 * template has loaded. From there Driver moves time on, and Tap ends steps or tries to. Tests that
 * need a step to find its widget must call ChangeGuideObjDicData(Targets) before starting it,
 * because the step looks its target up among the registered nodes.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.UI;
using Kind = Game.Core.GlobalEnum.GuideType;
using Trigger = Game.Core.GlobalEnum.CommentType;

namespace Game.Tests.UI.Guide;

/// <summary>
/// Row ids matter here: the only registered widget has GuideId 5, so step 5 finds a target while
/// steps 6, 7 and 8 have none. Rows with trigger 9 start on Trigger.Victory and rows with 0 on
/// Trigger.None; a row with 1 or 99 is reached only through next or by its id.
/// </summary>
public class GuidePanelTests : GuideTestBase
{
    private const string Typing = "Sounds/typewriter";
    private readonly RectTransform target;
    /// <summary>
    /// Records the clicks that reach the target's own listener, so an empty list after a tap shows
    /// that something above took it.
    /// </summary>
    private readonly List<string> taps = [];

    /// <summary>
    /// The two widgets are 200 by 100 and lie in opposite corners, spanning x from -400 to -200 and
    /// from 200 to 400, so a tap on one cannot touch the other. The layout is refreshed last, once
    /// both are sized and placed.
    /// </summary>
    public GuidePanelTests()
    {
        var canvas = new SceneObject("Screen").AddComponent<Canvas>();
        var node = new SceneObject("Start");
        node.Transform.SetParent(canvas.Transform, false);
        target = node.AddComponent<RectTransform>();
        target.SizeDelta = new Vector2(200, 100);
        target.AnchoredPosition = new Vector2(-300, 400);
        node.AddComponent<Image>();
        node.AddComponent<GuideComponent>().GuideId = 5;
        // This listener does more than record: a voluntary hint closes only on a tap on something
        // that listens, which the target does and Elsewhere does not.
        UIEvent.AddListener(node, PointerKind.PointerClick, _ => taps.Add("start"));
        var elsewhere = new SceneObject("Elsewhere");
        elsewhere.Transform.SetParent(canvas.Transform, false);
        elsewhere.AddComponent<RectTransform>().SizeDelta = new Vector2(200, 100);
        elsewhere.GetComponent<RectTransform>()!.AnchoredPosition = new Vector2(300, -400);
        elsewhere.AddComponent<Image>();
        Elsewhere = elsewhere;
        Targets = canvas.SceneObject;
        UiLayout.Refresh(canvas, null);
    }

    private SceneObject Elsewhere { get; }

    /// <summary>
    /// Root of both widgets, given to the director so that it can register the GuideComponent below
    /// it.
    /// </summary>
    private SceneObject Targets { get; }

    private static AudioMgr Audio => AudioMgr.Instance!;

    /// <summary>
    /// Ten characters with a wordTime of 2 put about five on the label after one second; the range
    /// 4 to 6 leaves one character of slack each way.
    /// </summary>
    [Fact]
    public void A_story_text_types_out_and_an_early_tap_ends_it_at_once_and_starts_the_next_step()
    {
        Load([Step(1, Kind.TextInfo, 9, next: 2, text: "一二三四五六七八九十", wordTime: 2), Step(2, Kind.TextInfo, 99, text: "第二步", wordTime: 0)]);
        Director.PlayTriggerGuide(Trigger.Victory);
        var story = Shown<StoryGuidancePanel>();
        var view = (StoryGuidancePanelEntity)story.BaseEntity!;
        Driver.Advance(1f);
        Assert.InRange(view.GuideStrText!.Text.Length, 4, 6);

        // The tap moves the director to step 2 within the same call, so the id is checked before
        // any frame runs. The label needs one more frame, and with a wordTime of 0 that frame
        // shows the whole text.
        Tap(view.FullScreenBtn!);
        Assert.Equal(2, Director.CurGuideData!.GuideId);
        Driver.Step();
        Assert.Equal("第二步", view.GuideStrText.Text);
        // Exactly one typing sound may be playing: the sound of the cut-off first step must not
        // stack with that of the second.
        Assert.Single(Audio.Playing(Typing));

        // Step 2 has no next step, so this tap closes the panel, and closing leaves the label's
        // text as it was.
        Tap(view.FullScreenBtn!);
        Assert.False(IsShown<StoryGuidancePanel>());
        Assert.Equal("第二步", view.GuideStrText.Text);
    }

    /// <summary>
    /// A quarter of the typing time has passed at the tap, so two or three of the ten characters
    /// are expected. The panel stays open for the figure step, whose own text must not reach the
    /// label.
    /// </summary>
    [Fact]
    public void A_figure_step_leaves_the_label_as_the_text_step_left_it_and_a_closed_panel_types_no_further()
    {
        Load([Step(1, Kind.TextInfo, 9, next: 2, text: "一二三四五六七八九十", wordTime: 2), Step(2, Kind.SpineInfo, 99, text: "不显示")]);
        Director.PlayTriggerGuide(Trigger.Victory);
        var view = (StoryGuidancePanelEntity)Shown<StoryGuidancePanel>().BaseEntity!;
        Driver.Advance(0.5f);
        Tap(view.FullScreenBtn!);
        var partly = view.GuideStrText!.Text;
        Assert.InRange(partly.Length, 1, 4);

        // Two seconds exceed the 1.5 the first text still had to run, so typing that survived the
        // tap would have filled the label by now.
        Driver.Advance(2f);
        Assert.True(IsShown<StoryGuidancePanel>());
        Assert.Equal(partly, view.GuideStrText.Text);
    }

    /// <summary>
    /// Step 5 has mask 2 and a registered target, so a separate MaskPanel opens over the forced
    /// panel. Its text "Null" keeps the dialog hidden and the hand shown, while step 6 has real
    /// text and no target, which turns both around.
    /// </summary>
    [Fact]
    public void A_forced_step_over_a_hole_lets_a_tap_through_only_on_its_target_and_ends_with_the_mask_first()
    {
        Load([Step(5, Kind.Mandatory, 0, next: 6, text: "Null", mask: 2, hole: 0), Step(6, Kind.Mandatory, 99, text: "下一步", mask: 3)]);
        Director.ChangeGuideObjDicData(Targets);
        Director.PlayTriggerGuide(Trigger.None);
        var forced = Shown<MandatoryGuidancePanel>();
        var view = (MandatoryGuidancePanelEntity)forced.BaseEntity!;
        var mask = forced.OpenMask!;
        // The mask is a panel of its own with its own template, so it can show later than the
        // forced panel that opened it.
        Assert.True(Driver.RunUntil(() => mask.PanelObject?.ActiveInHierarchy == true, 2f));
        Driver.Advance(0.2f);
        Assert.False(view.PanelMask!.ActiveSelf);
        Assert.False(view.GuideConent!.ActiveSelf);
        Assert.True(view.HandParent!.SceneObject.ActiveSelf);
        Assert.Equal(target.Transform.Position, view.HandParent.Transform.Position, new Vector3Near(1e-3f));
        Assert.Equal("Click", view.HandParent.m_Graphic!.AnimationState.Current!.Animation.Name);
        // The mask must sort above the forced panel, or it would not be the first to judge a tap.
        Assert.True(mask.SortingOrder > forced.SortingOrder);

        Tap(Elsewhere.GetComponent<Image>()!);
        Assert.Equal(5, Director.CurGuideData!.GuideId);
        // The tap passes the hole and ends step 5, but it is spent there: the target's own click
        // listener does not run.
        Tap(target);
        Assert.Empty(taps);
        // Only the mask closes between the steps; the forced panel stays open and goes straight on
        // to step 6, dimming the screen itself.
        Assert.False(IsShown<MaskPanel>());
        Assert.Equal(6, Director.CurGuideData!.GuideId);
        Assert.True(IsShown<MandatoryGuidancePanel>());
        Assert.True(view.PanelMask.ActiveSelf);
        Assert.Equal("下一步", view.GuideStrText!.Text);
        Assert.False(view.HandParent.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Keeps one panel reference across a close and a reopening, which works because the director
    /// shows the same instance again. OpenMask must be cleared by the skip, or step 7 would still
    /// hold the mask of step 5.
    /// </summary>
    [Fact]
    public void Skipping_during_a_forced_step_takes_the_mask_down_so_the_next_one_cuts_its_own_hole()
    {
        Load([Step(5, Kind.Mandatory, 0, text: "Null", mask: 2), Step(7, Kind.Mandatory, 1, text: "Null", mask: 2)]);
        Director.ChangeGuideObjDicData(Targets);
        Director.PlayTriggerGuide(Trigger.None);
        var forced = Shown<MandatoryGuidancePanel>();
        Assert.True(Driver.RunUntil(() => IsShown<MaskPanel>(), 2f));

        Director.CloseGuide();
        Assert.False(IsShown<MaskPanel>());
        Assert.False(IsShown<MandatoryGuidancePanel>());

        // A later forced step whose target is not registered shows dimmed, with no hole to swallow the taps.
        Director.ChangeGuideDataById(7);
        Driver.Step(3);
        Assert.Null(forced.OpenMask);
        Assert.False(IsShown<MaskPanel>());
        Tap(((MandatoryGuidancePanelEntity)forced.BaseEntity!).FullScreenBtn!);
        Assert.False(IsShown<MandatoryGuidancePanel>());
    }

    /// <summary>
    /// Only the exact text "Null" and the empty string count as no text. The test is case-sensitive
    /// and does not trim, so "null" and a single space both open the dialog. The panel dims itself
    /// only when text shows and the mask is 3, which is why the row with mask 1 shows text
    /// undimmed.
    /// </summary>
    [Theory]
    [InlineData(3, "Null", false)]
    [InlineData(3, "null", true)]
    [InlineData(1, " ", true)]
    [InlineData(3, "", false)]
    public void A_forced_step_without_a_hole_dims_with_its_text_and_shows_the_hand_without_one(int mask, string text, bool textShown)
    {
        Load([Step(5, Kind.Mandatory, 0, text: text, mask: mask)]);
        Director.ChangeGuideObjDicData(Targets);
        Director.PlayTriggerGuide(Trigger.None);
        var view = (MandatoryGuidancePanelEntity)Shown<MandatoryGuidancePanel>().BaseEntity!;
        Driver.Advance(0.2f);
        Assert.Equal(textShown && mask == 3, view.PanelMask!.ActiveSelf);
        Assert.Equal(textShown, view.GuideConent!.ActiveSelf);
        Assert.Equal(!textShown, view.HandParent!.SceneObject.ActiveSelf);
        Assert.False(IsShown<MaskPanel>());
    }

    /// <summary>
    /// Style 5 fills ArrowDownDialog and style 6 ArrowUpDialog. The text is there at once, but the
    /// bubble moves only after a tenth of a second, so 0.12 is just long enough to see it placed.
    /// </summary>
    [Fact]
    public void An_arrow_hint_stands_beside_its_target_a_tenth_later_and_closes_on_the_next_tap_on_something_listening()
    {
        Load([Step(5, Kind.Voluntary, 0, text: "看这里", style: 5), Step(8, Kind.Voluntary, 1, text: "没有目标", style: 6)]);
        target.Transform.Position = new Vector3(1, -3, 0);
        Director.ChangeGuideObjDicData(Targets);
        Director.PlayTriggerGuide(Trigger.None);
        var view = (VoluntaryGuidancePanelEntity)Shown<VoluntaryGuidancePanel>().BaseEntity!;
        var bubble = view.ArrowDownDialog!;
        var before = bubble.Transform.Position;
        Assert.True(bubble.SceneObject.ActiveSelf);
        Assert.Equal("看这里", bubble.m_ConentStr!.Text);
        Assert.Equal(before, bubble.Transform.Position);
        Driver.Advance(0.12f);
        // The bubble stands 2.2 to the right of the target and 2 above it: (1, -3) becomes (3.2,
        // -1).
        Assert.Equal(new Vector3(3.2f, -1f, 0f), bubble.Transform.Position, new Vector3Near(1e-3f));

        Tap(Elsewhere.GetComponent<Image>()!);
        Assert.True(IsShown<VoluntaryGuidancePanel>());
        Tap(target);
        Assert.False(IsShown<VoluntaryGuidancePanel>());

        // No widget is registered for step 8, so its bubble keeps its place even after the delay,
        // and the bubble of the earlier style is switched off.
        Director.ChangeGuideDataById(8);
        var up = view.ArrowUpDialog!;
        var where = up.Transform.Position;
        Driver.Advance(0.2f);
        Assert.False(bubble.SceneObject.ActiveSelf);
        Assert.Equal(where, up.Transform.Position);
    }

    /// <summary>
    /// The wait of 0.2 outlasts the tenth of a second a hint takes to place itself, so a widget
    /// that came late would be caught too. The panel is open although nothing shows, and a tap on a
    /// listening widget must still close it.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(9)]
    public void A_hint_style_without_a_widget_shows_nothing_and_still_closes_on_the_next_tap(int style)
    {
        Load([Step(5, Kind.Voluntary, 0, style: style)]);
        Director.PlayTriggerGuide(Trigger.None);
        var view = (VoluntaryGuidancePanelEntity)Shown<VoluntaryGuidancePanel>().BaseEntity!;
        Driver.Advance(0.2f);
        Assert.All(new Component[] { view.ArrowDownDialog!, view.ArrowUpDialog!, view.BoxDialog!, view.BoxDialogWhithIcon!, view.HeadSpine! },
            c => Assert.False(c.SceneObject.ActiveSelf));
        Tap(target);
        Assert.False(IsShown<VoluntaryGuidancePanel>());
    }

    /// <summary>
    /// Unlike the arrow bubble, the head stays hidden until the delay has passed and then lands
    /// exactly on the target, without an offset.
    /// </summary>
    [Fact]
    public void The_pointing_head_shows_on_the_target_a_tenth_after_the_hint_opens()
    {
        Load([Step(5, Kind.Voluntary, 0, text: "", style: 0)]);
        target.Transform.Position = new Vector3(2, 5, 0);
        Director.ChangeGuideObjDicData(Targets);
        Director.PlayTriggerGuide(Trigger.None);
        var head = ((VoluntaryGuidancePanelEntity)Shown<VoluntaryGuidancePanel>().BaseEntity!).HeadSpine!;
        Assert.False(head.SceneObject.ActiveSelf);
        Driver.Advance(0.12f);
        Assert.True(head.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(2, 5, 0), head.Transform.Position, new Vector3Near(1e-3f));
        Assert.Equal("Click", head.m_Graphic!.AnimationState.GetCurrent(0)?.Animation.Name);
    }

    /// <summary>
    /// Compares by straight-line distance, not axis by axis, and a distance equal to the tolerance
    /// still counts as equal.
    /// </summary>
    private sealed class Vector3Near(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) <= tolerance;

        /// <summary>
        /// Nearly equal vectors must share a hash code, and no hash of the coordinates can promise
        /// that, so all get the same one.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}
