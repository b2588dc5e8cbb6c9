/*
 * The Tools helpers are checked on real scene objects: reparenting with and without a scale reset,
 * getting or removing a component, and the angle between two transforms.
 */
using System.Numerics;
using Engine.Scenes;
using Game.Core;

namespace Game.Tests.Core;

public sealed class ToolsSceneTests : CoreTestBase
{
    public sealed class Marker : Component;

    [Fact]
    public void SetParent_resets_the_local_placement_and_can_put_the_child_first()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        // An existing sibling is needed for the index check below; an only child would be at index
        // 0 anyway.
        new SceneObject("Older").Transform.SetParent(parent.Transform);
        var child = new SceneObject("Child");
        child.Transform.LocalPosition = new Vector3(5, 6, 0);
        child.Transform.LocalEulerAngles = new Vector3(0, 0, 30);

        Tools.SetParent(child.Transform, parent.Transform, true);

        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.Equal(0, child.Transform.GetSiblingIndex());
        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
        // The parent is scaled by 2, so a local scale of one shows that the child's scale was
        // reset rather than adjusted to keep its world size.
        Assert.Equal(Vector3.One, child.Transform.LocalScale);
        Assert.Equal(Vector3.Zero, child.Transform.LocalEulerAngles);
    }

    [Fact]
    public void SetParentKeepScale_keeps_the_scale_the_reparenting_made()
    {
        var parent = new SceneObject("Parent");
        parent.Transform.LocalScale = new Vector3(2, 2, 1);
        var child = new SceneObject("Child");
        child.Transform.LocalPosition = new Vector3(5, 6, 0);

        Tools.SetParentKeepScale(child.Transform, parent.Transform);

        Assert.Equal(Vector3.Zero, child.Transform.LocalPosition);
        // The child had world scale 1, so under a parent scaled (2, 2, 1) its local scale becomes
        // 1/2, 1/2 and 1. The position is zeroed all the same.
        Assert.Equal(new Vector3(0.5f, 0.5f, 1), child.Transform.LocalScale);
    }

    [Fact]
    public void GetComponent_adds_when_missing_and_DeleteComponent_removes()
    {
        var node = new SceneObject("Node");
        var marker = Tools.GetComponent<Marker>(node);
        Assert.Same(marker, Tools.GetComponent<Marker>(node));

        Tools.DeleteComponent<Marker>(node);
        // The checks follow a full step, so they hold whether the removal happens at once or later
        // in the frame.
        Driver.Step();

        Assert.False(marker.IsAlive());
        Assert.Null(node.GetComponent<Marker>());
    }

    [Fact]
    public void GetAngle_between_transforms_uses_their_world_positions()
    {
        var from = new SceneObject("From");
        var to = new SceneObject("To");
        to.Transform.LocalPosition = new Vector3(1, 0, 0);
        // Neither object has a parent, so local and world positions agree here. A target straight
        // along +X gives 270 degrees, compared to three decimals.
        Assert.Equal(270f, Tools.GetAngle(from.Transform, to.Transform), 3);
    }
}
