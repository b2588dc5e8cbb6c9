/*
 * Checks the Tools helpers that change scene objects: greying, typed-out text and movement along a
 * path. Greying acts at once, while DOText and MovePath progress only as the driver steps, so
 * their tests step to a chosen moment and then read the label, the position or the callback
 * counters.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Tweens;
using Engine.UI;
using Game.Core;

namespace Game.Tests.Core;

public sealed class ToolsUiTests : CoreTestBase
{
    [Fact]
    public void UIGray_greys_the_images_and_labels_of_the_object_itself_and_clears_them_again()
    {
        var node = new SceneObject("Button");
        var image = node.AddComponent<Image>();
        var label = node.AddComponent<TextLabel>();
        var child = new SceneObject("Child").AddComponent<Image>();
        child.SceneObject.Transform.SetParent(node.Transform);

        Tools.UIGray(node.Transform, true);
        Assert.True(UiMaterials.IsGrey(image.Material));
        Assert.True(UiMaterials.IsGrey(label.Material));
        // Greying stops at the node's own components; the child is left without a material.
        Assert.Null(child.Material);

        Tools.UIGray(node.Transform, false);
        Assert.Null(image.Material);
        Assert.Null(label.Material);
    }

    [Fact]
    public void DOText_types_left_to_right_telling_each_change_before_it_shows_then_completes()
    {
        var label = new SceneObject("Talk").AddComponent<TextLabel>();
        var seen = new List<string>();
        var completed = 0;

        var tween = Tools.DOText(label, "你好世界", 0.08f, () => completed++, () => seen.Add(label.Text), false, ScrambleMode.None, null);
        Driver.Step(5);

        Assert.Equal("你好世界", label.Text);
        // The callback reads the label before the new text is set, so the first read is empty and
        // the fourth still lacks the last character.
        Assert.Equal(["", "你", "你好", "你好世"], seen.Take(4));
        Assert.Equal(1, completed);
        Assert.Same(label, tween.Target);
    }

    [Fact]
    public void DOText_is_stopped_by_its_label()
    {
        var label = new SceneObject("Talk").AddComponent<TextLabel>();
        var completed = 0;
        Tools.DOText(label, "abcdef", 1f, () => completed++, null, false, ScrambleMode.None, null);
        Driver.Step(3);

        // The label is the tween's target, so killing by label ends one tween. The steps that
        // follow would otherwise carry it past its 1 s duration.
        Assert.Equal(1, Tweening.Kill(label));
        Driver.Step(60);
        Assert.Equal(0, completed);
        Assert.NotEqual("abcdef", label.Text);
    }

    [Fact]
    public void MovePath_takes_seconds_per_point_and_notifies_at_the_end()
    {
        var node = new SceneObject("Hero");
        var done = 0;
        Tools.MovePath(node.Transform, [new Vector3(1, 0, 0), new Vector3(1, 1, 0)], () => done++, 0.1f);

        // Two points at 0.1 s each take 0.2 s, which nine steps do not reach and eleven do.
        Driver.Step(9);
        Assert.Equal(0, done);
        Driver.Step(2);
        Assert.Equal(1, done);
        Assert.Equal(new Vector3(1, 1, 0), node.Transform.Position);
    }
}
