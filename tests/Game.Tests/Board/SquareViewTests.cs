/*
 * Checks what the player sees of the board: amounts, colours, highlights, floating numbers and the
 * fit to the screen. The square tests put entities on the board, step the driver, then find each
 * SquareItem through View and compare its texts, sprites and active state as the entity changes.
 * The glyph and screen-fit tests call static helpers with fixed inputs and need no square.
 */
using Engine.Rendering;
using Game.Board;
using Game.Core;

namespace Game.Tests.Board;

/// <summary>The square views and floating numbers from the game's own templates.</summary>
public sealed class SquareViewTests : BoardTestBase
{
    private static readonly Color AtkColor = Color.FromBytes(255, 64, 39);
    private static readonly Color NormalColor = Color.FromBytes(45, 240, 91);

    public SquareViewTests()
    {
        // Components and the asset source are set before StartOn, because the squares it brings up
        // are built from the game's templates.
        BoardComponents.RegisterAll();
        ResourcesLoader.AssetSource = new EngineAssetSource();
        StartOn(12);
    }

    [Fact]
    public void Collectible_views_show_their_amount_in_their_colour_and_follow_value_changes()
    {
        var atk = PutCream(GlobalEnum.EntityType.Atk, 13);
        var life = PutCream(GlobalEnum.EntityType.Life, 11);
        Driver.Step(2);
        var atkView = View(atk);
        var lifeView = View(life);

        Assert.Equal(("+1", AtkColor), (atkView.m_TextValue!.Text, atkView.m_TextValue.Color));
        Assert.Equal(("+5", NormalColor), (lifeView.m_TextValue!.Text, lifeView.m_TextValue.Color));
        Assert.True(atkView.m_SpriteSelect!.SceneObject.ActiveSelf);

        // The text follows the running amount: 1 - 1 gives "+0", and 0 - 3 gives "-3" with no
        // plus. The colour belongs to the type, so it stays the same below zero.
        atk.ChangeCream(-1);
        Assert.Equal("+0", atkView.m_TextValue.Text);
        atk.ChangeCream(-3);
        Assert.Equal(("-3", AtkColor), (atkView.m_TextValue.Text, atkView.m_TextValue.Color));

        // A gold change for the attack square's index leaves its text alone.
        EventManager.OnCurGlodChange.BroadCastEvent(13, 99);
        Assert.Equal("-3", atkView.m_TextValue.Text);

        // Setting the view up again changes only the view. An initial value of 0 shows an empty
        // text, unlike the "+0" of a change to zero, and the entity still holds -3, so adding 7
        // gives "+4".
        atkView.InitSquareItem(13, GlobalEnum.EntityType.Atk, 2);
        atkView.InitSquareItem(13, GlobalEnum.EntityType.Atk, 2);
        atkView.InitSquareItem(13, GlobalEnum.EntityType.Atk, 0);
        Assert.Equal("", atkView.m_TextValue.Text);
        atk.ChangeCream(7);
        Assert.Equal("+4", atkView.m_TextValue.Text);

        ClickSquare(13);
        Assert.False(atkView.m_TextValue.SceneObject.ActiveSelf);
        Assert.Null(atkView.m_SpriteRender!.Sprite);
    }

    [Fact]
    public void A_monster_view_shows_its_numbers_then_its_drop()
    {
        var monster = PutMonster(13);
        Driver.Step(2);
        var view = View(monster);
        Assert.Equal(("1", "10"), (view.m_TextMonnsterAtk!.Text, view.m_TextMonsterLife!.Text));
        Assert.True(view.m_NodeMonster!.ActiveSelf);
        Assert.NotNull(view.MonsterTips);
        Assert.NotNull(monster.SpineEntity);

        // The monster has 10 life, so a single click with 50 attack kills it; the second that
        // follows lets the view switch to the drop.
        Player.Atk = 50;
        ClickSquare(13);
        Driver.Advance(1f);

        Assert.True(monster.DropShown);
        Assert.False(view.m_NodeMonster.ActiveSelf);
        Assert.True(view.m_TextValue!.SceneObject.ActiveSelf);
        Assert.Equal("+" + monster.DropValue, view.m_TextValue.Text);
        Assert.Null(view.MonsterTips);
        Assert.Null(monster.SpineEntity);
    }

    [Fact]
    public void Every_reachable_square_shows_the_walk_mark_and_only_those()
    {
        var special = PutMonster(13, 30009);
        var hider = PutMonster(11);
        hider.SetHideExit();
        var gold = PutCream(GlobalEnum.EntityType.Gold, 7);
        var far = PutCream(GlobalEnum.EntityType.Life, 3);
        Driver.Step(2);
        Assert.True(View(special).m_NodeMonsterSkill!.ActiveSelf);
        // The hero is on 12, so 13, 11 and 7 are neighbours, while 3 is two rows up and one column
        // across. Live monsters get the enemy corners, and other reachable squares the walk mark.
        Assert.Equal(("enemy", "enemy", "walk", "none"), (Mark(special), Mark(hider), Mark(gold), Mark(far)));

        // The killed special monster leaves its drop without its skill badge; the exit under the other is walked to.
        Player.Atk = 500;
        ClickSquare(13);
        ClickSquare(11);
        Driver.Advance(1f);
        Assert.True(special.DropShown && hider.ExitShown);
        Assert.False(View(special).m_NodeMonsterSkill!.ActiveSelf);
        Assert.Equal(("walk", "walk"), (Mark(special), Mark(hider)));

        // The square left behind collapses; brought back by the refresh it is walked on again, and marked.
        ClickSquare(7);
        Driver.Advance(1f);
        var start = Board.GetEntityByIndex(12)!;
        // The hero now stands on 7, the gold's square. Squares 11 and 13 are diagonal to it, and
        // 12 is adjacent but collapsed, so no mark is left.
        Assert.Equal(("none", "none", "none", "none"), (Mark(gold), Mark(start), Mark(special), Mark(hider)));
        Board.ReFreshToEmptyEntitys();
        Driver.Advance(0.5f);
        // Only 12 gains a mark: it is shown again directly below 7, while 3 is diagonal to 7.
        Assert.Equal(("none", "walk", "none"), (Mark(gold), Mark(start), Mark(far)));
    }

    /// <summary>The highlight a square's view shows: none, the walk mark or the enemy corners.</summary>
    private static string Mark(EntityBase entity)
    {
        // The hierarchy check matters for a collapsed square, whose select object may still be
        // switched on itself. The first select sprite is the walk mark; another sprite counts as
        // enemy.
        var view = View(entity);
        var select = view.m_SpriteSelect!;
        return !view.SceneObject.ActiveInHierarchy || !select.SceneObject.ActiveSelf ? "none"
            : select.Sprite == view.m_SelectSpriteList[0] ? "walk" : "enemy";
    }

    [Fact]
    public void A_hurt_floats_negated_over_its_square_and_goes_back_to_the_pool()
    {
        Board.ShowNumber(12, 7);
        Driver.Step(2);
        var number = Root.EffetRoot!.SceneObject.GetComponentInChildren<NumberEntity>()!;
        // ShowNumber takes the amount first and the square second: a hurt of 12 on square 7
        // becomes -12, drawn as glyph 11 for the minus, then 1 and 2.
        Assert.Equal(-12, number.Value);
        Assert.Equal("<sprite=11><sprite=1><sprite=2>", number.m_TextNumber!.Text);
        var start = Root.GetSquareObj(7)!.Transform.LocalPosition.Y;

        Driver.Advance(0.55f);
        // The number has climbed one unit above its square, compared to three decimals, and is
        // still active; 0.7 s later it is switched off.
        Assert.Equal(start + 1f, number.Transform.LocalPosition.Y, 3);
        Assert.True(number.SceneObject.ActiveSelf);
        Driver.Advance(0.7f);
        Assert.False(number.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Digits use the glyph of their own value, plus is 10, "k" is 12 and percent is 13. A
    /// character without a glyph, such as the "x", passes through unchanged.
    /// </summary>
    [Theory]
    [InlineData("+5%", "<sprite=10><sprite=5><sprite=13>")]
    [InlineData("12k", "<sprite=1><sprite=2><sprite=12>")]
    [InlineData("x1", "x<sprite=1>")]
    [InlineData("0", "<sprite=0>")]
    public void Number_text_maps_its_characters_to_glyphs(string text, string tags) => Assert.Equal(tags, TextNumberFont.GetNumberStr(text));

    /// <summary>
    /// The expected size is 5.4 times height over width, but at least 9.6: 1080 by 2400 gives 12,
    /// while 1440 by 1920 would give 7.2 and stays at 9.6 with match 1. The background is twice the
    /// size high and 9/16 of that wide, and the scale is size / 9.6, so 12 gives 24, 13.5 and 1.25.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 9.6f, 0f, 10.8f, 19.2f, 1f)]
    [InlineData(720, 1280, 9.6f, 0f, 10.8f, 19.2f, 1f)]
    [InlineData(1440, 1920, 9.6f, 1f, 10.8f, 19.2f, 1f)]
    [InlineData(1080, 2400, 12f, 0f, 13.5f, 24f, 1.25f)]
    [InlineData(1080, 2340, 11.7f, 0f, 13.1625f, 23.4f, 1.21875f)]
    public void Screens_fit_by_width_or_height(int width, int height, float size, float match, float bgWidth, float bgHeight, float scale)
    {
        var ortho = ScreenFit.OrthographicSize(width, height);
        Assert.Equal(size, ortho, 0.001f);
        Assert.Equal(match, ScreenFit.CanvasMatch(width, height));
        var background = ScreenFit.BackgroundSize(ortho);
        Assert.Equal(bgWidth, background.X, 0.001f);
        Assert.Equal(bgHeight, background.Y, 0.001f);
        Assert.Equal(scale, ScreenFit.BackgroundSkeletonScale(ortho), 4);
    }

    [Fact]
    public void The_camera_adapter_fits_its_camera_and_records_the_factor_of_the_fit()
    {
        // The factor is static, so it is zeroed to make sure that the value checked below was
        // written by this adapter.
        GlobalGameData.CameraFactor = 0;
        var camera = new Engine.Scenes.SceneObject("Camera").AddComponent<Camera>();
        camera.OrthographicSize = 3f;
        // Adding the adapter is enough to replace the size of 3; no driver step is needed.
        camera.SceneObject.AddComponent<MainCameraAdapt>();
        Assert.Equal(ScreenFit.OrthographicSize(Screen.Width, Screen.Height), camera.OrthographicSize);
        Assert.Equal(ScreenFit.StandardSize / camera.OrthographicSize, GlobalGameData.CameraFactor);
    }

    /// <summary>
    /// Inactive objects are included because tests also inspect views that have been switched off,
    /// such as those of collapsed squares. The entity must already have its scene object.
    /// </summary>
    private static SquareItem View(EntityBase entity) => entity.EntityGo!.GetComponentInChildren<SquareItem>(includeInactive: true)!;
}
