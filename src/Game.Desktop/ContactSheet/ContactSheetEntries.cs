/*
 * Turns the art manifest into the two lists that ContactSheetScene lays out, in manifest order.
 * Load sorts each line into one of three kinds by its folder and ending: an atlas, whose sprites
 * AddAtlas gathers, a single picture, or a skeleton. Lines of another kind, and assets that load
 * as null, are skipped, and a missing manifest gives two empty lists.
 */
using Engine.Assets;
using Engine.Rendering;
using Engine.Skeletons;

namespace Game.Desktop.ContactSheet;

/// <summary>
/// What the contact sheet shows: every distinct sprite of every generated atlas, every generated
/// whole-image sprite, and every generated skeleton, as listed by the art manifest.
/// </summary>
public static class ContactSheetEntries
{
    public const string Manifest = "ArtManifest.txt";

    public static (IReadOnlyList<Sprite> Sprites, IReadOnlyList<(string Address, SkeletonData Data)> Skeletons) Load()
    {
        var sprites = new List<Sprite>();
        var skeletons = new List<(string, SkeletonData)>();
        var manifest = Path.Combine(Resources.Root, Manifest);
        var files = File.Exists(manifest) ? File.ReadAllLines(manifest) : [];
        // Holds the whole manifest before the loop starts, so the picture test below works
        // whichever of a picture and its atlas is listed first.
        var listed = files.ToHashSet(StringComparer.Ordinal);
        foreach (var file in files)
        {
            // A picture with an atlas description of the same base name is passed over below,
            // since its sprites already come through AddAtlas.
            if (file.StartsWith("Atlases/", StringComparison.Ordinal) && file.EndsWith(SpriteAtlasReader.Extension, StringComparison.Ordinal))
            {
                AddAtlas(sprites, Resources.LoadAtlas(file[..^SpriteAtlasReader.Extension.Length]));
            }
            else if (file.EndsWith(".png", StringComparison.Ordinal) && !listed.Contains(file[..^4] + SpriteAtlasReader.Extension))
            {
                if (Resources.LoadSprite(file[..^4]) is { } sprite)
                {
                    sprites.Add(sprite);
                }
            }
            else if (file.StartsWith(SkeletonLoader.Folder + "/", StringComparison.Ordinal) && file.EndsWith(".json", StringComparison.Ordinal) && !file.EndsWith(SpriteAtlasReader.Extension, StringComparison.Ordinal))
            {
                // Cuts the folder with its slash and the five characters of ".json", leaving the
                // address that SkeletonAssets.Load takes.
                var address = file[(SkeletonLoader.Folder.Length + 1)..^5];
                if (SkeletonAssets.Load(address) is { } data)
                {
                    skeletons.Add((address, data));
                }
            }
        }

        return (sprites, skeletons);
    }

    // A picture that answers to several names is shown once.
    private static void AddAtlas(List<Sprite> sprites, SpriteAtlas? atlas)
    {
        if (atlas is null)
        {
            return;
        }

        var seen = new HashSet<(float, float)>();
        // Ordinal order makes the choice repeatable: of several names for one top-left corner, the
        // first in that order is kept.
        foreach (var name in atlas.SpriteNames.Order(StringComparer.Ordinal))
        {
            var sprite = atlas.GetSprite(name)!;
            if (seen.Add((sprite.Rect.X, sprite.Rect.Y)))
            {
                sprites.Add(sprite);
            }
        }
    }
}
