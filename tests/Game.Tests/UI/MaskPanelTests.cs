/*
 * Opens the mask overlay above a battle canvas and checks both what it writes to its material and
 * which taps it lets through. Mask takes a GuideData describing the hole and copies its centre and
 * size into shader properties, while the same hole decides whether a tap reaches the target below.
 * The constructor's listener notes such taps in the journal list. Mask may be called before the
 * overlay's template has loaded, in which case the hole is applied on arrival.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.UI;

namespace Game.Tests.UI;

public class MaskPanelTests : UITestBase
{
    private readonly Canvas board;
    private readonly RectTransform target;
    private readonly List<string> journal = [];

    public MaskPanelTests()
    {
        board = new SceneObject("Battle").AddComponent<Canvas>();
        var node = new SceneObject("Target");
        node.Transform.SetParent(board.Transform, false);
        target = node.AddComponent<RectTransform>();
        target.SizeDelta = new Vector2(100, 60);
        target.AnchoredPosition = new Vector2(-200, 300);
        node.AddComponent<UIButton>();
        node.AddComponent<Image>();
        UIEvent.AddListener(node, PointerKind.PointerClick, e => journal.Add("target"));
        UiLayout.Refresh(board, null);
    }

    /// <summary>
    /// Both calls write to the same material, so the second half can check what the first one left
    /// behind.
    /// </summary>
    [Fact]
    public void A_circle_hole_takes_half_the_diagonal_and_a_rectangle_its_sides_each_leaving_the_other_shape_alone()
    {
        var mask = Open<MaskPanel>(null);
        var material = Material(mask);
        // The blur belongs to the material: Mask reads it into the GuideData's BlurOffset and does
        // not overwrite it.
        material.SetFloat(MaskPanel.BlurRate, 7f);

        var circle = new MaskEvent.GuideData(board, target, GlobalEnum.MaskType.Circle);
        mask.Mask(circle);
        Assert.Equal(7f, circle.BlurOffset);
        var centre = material.GetVector(MaskPanel.CenterProperty);
        Assert.Equal((-200f, 300f, 0f, 0f), (MathF.Round(centre.X, 2), MathF.Round(centre.Y, 2), centre.Z, centre.W));
        // Half the diagonal of 100 by 60 is sqrt(13600) / 2, about 58.3.
        Assert.Equal(MathF.Sqrt((100 * 100) + (60 * 60)) / 2f, material.GetFloat(MaskPanel.Radius), 3);
        Assert.Equal(58.3f, material.GetFloat(MaskPanel.Radius), 1);
        Assert.Equal(1f, material.GetFloat(MaskPanel.Toggle));

        // A rectangle sets its two sides and turns the toggle to 0; the radius of the earlier
        // circle stays in the material unused.
        mask.Mask(new MaskEvent.GuideData(board, target, GlobalEnum.MaskType.Rect));
        Assert.Equal(100f, material.GetFloat(MaskPanel.RectW), 2);
        Assert.Equal(60f, material.GetFloat(MaskPanel.RectH), 2);
        Assert.Equal(0f, material.GetFloat(MaskPanel.Toggle));
        Assert.Equal(58.3f, material.GetFloat(MaskPanel.Radius), 1);
        Assert.Equal(7f, material.GetFloat(MaskPanel.BlurRate));
    }

    [Fact]
    public void A_tap_inside_the_hole_reaches_the_control_below_and_one_outside_is_stopped()
    {
        var mask = Open<MaskPanel>(null);
        var beside = new SceneObject("Beside");
        beside.Transform.SetParent(board.Transform, false);
        var besideRect = beside.AddComponent<RectTransform>();
        besideRect.SizeDelta = new Vector2(100, 60);
        besideRect.AnchoredPosition = new Vector2(200, 300);
        beside.AddComponent<Image>();
        UIEvent.AddListener(beside, PointerKind.PointerClick, e => journal.Add("beside"));

        // Before a hole is set the overlay stops both taps, including the one on the target.
        Tap(target);
        Tap(besideRect);
        Assert.Empty(journal);

        mask.Mask(new MaskEvent.GuideData(board, target, GlobalEnum.MaskType.Circle));
        Tap(target);
        // This widget is centred 400 to the right of the target, far outside a radius of 58.3, so
        // its listener must stay silent.
        Tap(besideRect);
        Assert.Equal(["target"], journal);
    }

    /// <summary>
    /// There is no material yet when Mask is called, so the panel has to keep the hole until its
    /// template arrives.
    /// </summary>
    [Fact]
    public void A_hole_asked_for_before_the_template_arrives_is_in_place_when_the_overlay_shows()
    {
        var mask = Manager.OpenPanel<MaskPanel>(null, null);
        mask.Mask(new MaskEvent.GuideData(board, target, GlobalEnum.MaskType.Rect));
        Assert.True(Driver.RunUntil(() => mask.PanelObject is not null, 2f));

        Assert.Equal(100f, Material(mask).GetFloat(MaskPanel.RectW), 2);
        Assert.False(mask.BaseEntity!.m_Mask);
        Tap(target);
        Assert.Equal(["target"], journal);

        var closed = false;
        // The callback runs before Close returns; no frame is stepped in between.
        mask.Close(() => closed = true);
        Assert.True(closed);
    }

    /// <summary>
    /// Usable only once the template has loaded, since the entity holding the material does not
    /// exist before that.
    /// </summary>
    private static Engine.Rendering.Material Material(MaskPanel mask) => ((MaskEntity)mask.BaseEntity!).MaskMat!;
}
