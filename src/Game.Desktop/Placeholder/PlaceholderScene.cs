/*
 * Lays out a checkered board with a title above and a hint below, all in world units around a
 * camera of its own. Build creates the squares, places them with CellCentre and hands each to the
 * PlaceholderBoard component, which later tests presses against the same CellSize. PanelDemoScene
 * also calls Build directly, to put this board beneath its panels, so a change here shows there
 * too.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.Scenes;
using Game.Core;

namespace Game.Desktop.Placeholder;

/// <summary>What the window shows until the game's own scenes exist: the 5 × 5 board and its title.</summary>
public static class PlaceholderScene
{
    public const string Name = "Placeholder";
    public const int Columns = GameConfig.SQUARE_lENGTH;
    public const int Rows = GameConfig.SQUARE_lENGTH;
    public const float CellSize = 1.8f;
    /// <summary>
    /// Centre to centre, so the gap between squares is 1.95 - 1.8 = 0.15 units, where a press hits
    /// nothing. Keep it above CellSize or neighbours overlap.
    /// </summary>
    public const float CellPitch = 1.95f;
    public const string TitleText = "迷宫棋局";
    public const string HintText = "点击格子开始冒险";

    public static readonly Vector3 BoardCentre = new(0f, -0.4f, 0f);
    public static readonly Vector3 TitlePosition = new(0f, 6.4f, 0f);
    /// <summary>
    /// With five rows the lowest square ends at -0.4 - 3.9 - 0.9 = -5.2, which leaves 1.2 units
    /// between the board and the hint's position.
    /// </summary>
    public static readonly Vector3 HintPosition = new(0f, -6.4f, 0f);
    public static readonly Color LightSquare = Color.FromBytes(238, 208, 160);
    public static readonly Color DarkSquare = Color.FromBytes(196, 146, 100);
    public static readonly Color TitleColor = Color.FromBytes(255, 226, 150);

    public const string Option = "--placeholder";

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    /// <summary>The centre of a square in world units; column 0 is the left, row 0 the top.</summary>
    public static Vector3 CellCentre(int column, int row) =>
        BoardCentre + new Vector3((column - ((Columns - 1) * 0.5f)) * CellPitch, (((Rows - 1) * 0.5f) - row) * CellPitch, 0f);

    /// <summary>World to reference pixels for the scene's camera (at the origin, 100 pixels per unit).</summary>
    public static Vector2 ToScreen(Vector3 world) =>
        new((world.X * GameConfig.PIXCELSPERUNIT) + (Screen.Width * 0.5f), (Screen.Height * 0.5f) - (world.Y * GameConfig.PIXCELSPERUNIT));

    internal static void Build(Scene scene)
    {
        new SceneObject("Main Camera").AddComponent<Camera>();

        var square = Resources.LoadSprite("placeholder/square");
        var board = new SceneObject("Board");
        board.Transform.Position = BoardCentre;
        var cells = board.AddComponent<PlaceholderBoard>();
        for (var row = 0; row < Rows; row++)
        {
            for (var column = 0; column < Columns; column++)
            {
                var cell = new SceneObject("Square " + column + "," + row);
                cell.Transform.SetParent(board.Transform, false);
                // CellCentre already includes BoardCentre, so this sets the world position after
                // parenting and the board's offset is not added twice. On a 5 × 5 board, column 0,
                // row 0 lands at x = -2 × 1.95 = -3.9 and y = -0.4 + 3.9 = 3.5.
                cell.Transform.Position = CellCentre(column, row);
                var sprite = cell.AddComponent<SpriteRenderer>();
                sprite.Sprite = square;
                sprite.Size = new Vector2(CellSize, CellSize);
                // Neighbours differ by one in row or column, so the parity alternates: 0,0 is
                // light, 0,1 and 1,0 are dark.
                sprite.Color = (row + column) % 2 == 0 ? LightSquare : DarkSquare;
                sprite.SortingLayerName = SortingLayers.BackGround;
                cells.Add(sprite);
            }
        }

        Label("Title", TitleText, TitlePosition, 1.3f, TitleColor);
        Label("Hint", HintText, HintPosition, 0.6f, Color.White);
    }

    private static void Label(string name, string text, Vector3 position, float size, Color color)
    {
        var node = new SceneObject(name);
        node.Transform.Position = position;
        var label = node.AddComponent<WorldLabel>();
        label.Text = text;
        label.Size = size;
        label.Color = color;
        label.SortingLayerName = SortingLayers.UI;
    }
}
