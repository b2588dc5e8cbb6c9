/*
 * Opens the main scene, starts the hero button's guidance step and measures the drawn output
 * instead of the widgets' positions. The director must be initialised and given the main screen's
 * nodes before the step starts, or it has no button to point at. DrawnScreen collects the draw
 * operations, and those using the head's texture are compared with the hero image's screen
 * rectangle.
 */
using System.Numerics;
using Engine.UI;
using Game.Tests.UI.Readability;
using Game.Tests.UI.Run;
using Game.UI;

namespace Game.Tests.UI.Guide;

/// <summary>The voluntary hint's pointing head on the main screen's hero button, as the window draws it.</summary>
public sealed class PointingHeadTests : RunPanelTestBase
{
    // The row that points at the hero button when the player comes back from a run.
    private const int HeroButtonStep = 88014;

    [Fact]
    public void The_pointing_head_stands_beside_the_hero_button_and_leaves_the_heros_face_in_view()
    {
        var main = StartScene();
        var director = GuideSystemMgr.Instance;
        director.TestInit();
        director.ChangeGuideObjDicData(main.PanelObject!);
        director.ChangeGuideDataById(HeroButtonStep);
        var screen = new DrawnScreen();
        Driver.Advance(0.05f);
        Driver.Host.Render(screen);
        // Together with the 0.05 before it, this outlasts the tenth of a second the hint waits
        // before placing its head. Clearing the screen then drops the earlier frame, so only the
        // settled one is measured.
        Driver.Advance(0.3f);

        screen.Clear();
        Driver.Host.Render(screen);
        var head = main.Entity!.RoleHeadImage!;
        var face = UiGeometry.ScreenRect(head.RectTransform!);
        var centre = new Vector2(face.X + (face.Width / 2), face.Y + (face.Height / 2));
        var view = (VoluntaryGuidancePanelEntity)Manager.GetPanel<VoluntaryGuidancePanel>()!.BaseEntity!;
        var art = view.HeadSpine!.SceneObject.GetComponent<Engine.Skeletons.CanvasSkeleton>()!.Data!.Sprites[0]!.Texture;
        var pointer = screen.Ops.Where(o => o.Texture == art).ToList();

        // Without this check a head that was not drawn at all would pass the covering test below.
        Assert.NotEmpty(pointer);
        // A sprite's bounds may lie over the face as long as the pixel there is nearly
        // transparent; only an alpha above 0.1 counts as covering.
        var covering = pointer.Where(o => DrawnScreen.Cover(o, centre) is { A: > 0.1f }).ToList();
        Assert.True(covering.Count == 0, "the head covers the hero's face at " + centre);

        // Beside it, within a button's reach, and on the screen.
        var near = pointer.Select(o => o.Bounds).Aggregate((a, b) => Union(a, b));
        Assert.True(near.X < face.Right + 200 && near.Y < face.Bottom + 200, "the head stands far from the button: " + near);
        Assert.True(near.X >= 0 && near.Y >= 0 && near.Right <= 1080 && near.Bottom <= 1920, "the head leaves the screen: " + near);
    }

    /// <summary>
    /// The smallest rectangle around both. RectF takes a width and a height, so the left and top
    /// edges are subtracted: (0, 0, 10, 10) and (20, 5, 10, 10) give (0, 0, 30, 15).
    /// </summary>
    private static Engine.Rendering.RectF Union(Engine.Rendering.RectF a, Engine.Rendering.RectF b)
    {
        var x = MathF.Min(a.X, b.X);
        var y = MathF.Min(a.Y, b.Y);
        return new(x, y, MathF.Max(a.Right, b.Right) - x, MathF.Max(a.Bottom, b.Bottom) - y);
    }
}
