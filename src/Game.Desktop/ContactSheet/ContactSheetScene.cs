/*
 * Builds a scene that shows all listed art at once, one item to a square cell. Build asks
 * ContactSheetEntries for the sprites and skeletons, works out a grid for their total, then adds
 * sprites first and skeletons after them. One running index gives each item its cell through Place
 * and also its sorting order. Items are scaled to fit their cell, sprites by their world size and
 * skeletons by what Reach measures.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletons;
using Game.Core;

namespace Game.Desktop.ContactSheet;

/// <summary>
/// The scene behind --contact-sheet FILE: every generated sprite and one frame of every skeleton, laid
/// out in a grid over the whole screen, written as a screenshot.
/// </summary>
public static class ContactSheetScene
{
    public const string Name = "ContactSheet";
    public const string Option = "--contact-sheet";
    public const int Frames = 12;

    public static readonly Color Background = Color.FromBytes(255, 243, 214);

    /// <summary>What "--contact-sheet FILE" stands for: a screenshot of the sheet.</summary>
    public static IEnumerable<string> Screenshot(string file) =>
        ["--screenshot", file, "--frames", Frames.ToString(System.Globalization.CultureInfo.InvariantCulture)];

    public static void Register(SceneManager scenes) => scenes.Register(Name, _ => Build());

    private static void Build()
    {
        var camera = new SceneObject("Main Camera");
        camera.AddComponent(new Camera { Background = Background });
        var (sprites, skeletons) = ContactSheetEntries.Load();
        var count = sprites.Count + skeletons.Count;
        // Nothing listed leaves only the camera and its background; going on would make columns
        // zero and divide by it.
        if (count == 0)
        {
            return;
        }

        var height = Camera.DefaultOrthographicSize * 2f;
        var width = height * GameConfig.TEXADAPTPIXCEL_W / GameConfig.TEXADAPTPIXCEL_H;
        // Picks columns so that cells come out near square. With 50 items on an area 10 wide and
        // 20 high, the root of 50 * 10 / 20 gives 5 columns, rows round up to 10, and the cell is
        // min(10 / 5, 20 / 10) = 2.
        var columns = (int)MathF.Ceiling(MathF.Sqrt(count * width / height));
        var rows = (count + columns - 1) / columns;
        var cell = MathF.Min(width / columns, height / rows);
        var index = 0;
        foreach (var sprite in sprites)
        {
            // The index rises inside this call, so the sorting order set below is one above the
            // cell number: cell 0 gets order 1.
            var item = Place(new SceneObject("Sprite " + sprite.Name), index++, columns, cell, width, height);
            var size = sprite.WorldSize;
            var scale = cell * 0.9f / MathF.Max(size.X, size.Y);
            item.Transform.LocalScale = new Vector3(scale, scale, 1f);
            item.AddComponent(new SpriteRenderer { Sprite = sprite, SortingOrder = index });
        }

        foreach (var (address, data) in skeletons)
        {
            var item = Place(new SceneObject("Skeleton " + address), index++, columns, cell, width, height);
            // Reach is measured from the origin to one side, so 0.45 of a cell each way spans at
            // most 0.9 of it, like the sprites. The floor of 0.1 keeps a skeleton with no extent
            // from dividing by zero.
            var scale = cell * 0.45f / MathF.Max(0.1f, Reach(data));
            item.Transform.LocalScale = new Vector3(scale, scale, 1f);
            item.AddComponent(new SortingGroup { SortingOrder = index });
            item.AddComponent(new WorldSkeleton { Data = data, StartingAnimation = data.FindAnimation("Idle") is null ? null : "Idle" });
            item.AddComponent<SkeletonRenderer>();
        }
    }

    private static SceneObject Place(SceneObject item, int index, int columns, float cell, float width, float height)
    {
        var column = index % columns;
        var row = index / columns;
        // Cells fill from the top left, row by row, around a world origin at the middle. With 5
        // columns, index 7 is column 2, row 1, centred 2.5 cells from the left edge and 1.5 below
        // the top.
        item.Transform.Position = new Vector3((-width / 2f) + ((column + 0.5f) * cell), (height / 2f) - ((row + 0.5f) * cell), 0f);
        return item;
    }

    // How far the setup pose reaches from the skeleton's origin, so a wide effect shrinks to its cell.
    private static float Reach(SkeletonData data)
    {
        var reach = 0f;
        for (var i = 0; i < data.Parts.Count; i++)
        {
            var part = data.Parts[i];
            var at = Vector2.Zero;
            // Adds the part's own position and those of its ancestors until a negative parent
            // index ends the chain. Parent rotation and scale are left out, so the result is an
            // estimate.
            for (var p = i; p >= 0; p = data.Parts[p].Parent)
            {
                at += data.Parts[p].Position;
            }

            var half = part.Sprite >= 0 && data.Sprites[part.Sprite] is { } sprite ? sprite.WorldSize * part.Scale / 2f : Vector2.Zero;
            reach = MathF.Max(reach, MathF.Max(MathF.Abs(at.X) + MathF.Abs(half.X), MathF.Abs(at.Y) + MathF.Abs(half.Y)));
        }

        return reach;
    }
}
