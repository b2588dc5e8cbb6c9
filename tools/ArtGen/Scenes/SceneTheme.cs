/*
 * Numbers eight themes from zero; SceneAssets casts remainders of 8 to them.
 */
namespace ArtGen.Scenes;

public enum SceneTheme
{
    Forest,
    Desert,
    Snow,
    Lava,
    Cave,
    Sea,
    Castle,
    Abyss,
}
