namespace Wire;

/// <summary>The folder both the game and its bundled server keep their files under, in every user base folder.</summary>
public static class GameFolder
{
    public const string Name = "mazeboard";
}
