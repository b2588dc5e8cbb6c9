namespace ArtGen.Icons;

/// <summary>FNV-1a over the text: the same on every run and machine, unlike string.GetHashCode.</summary>
public static class StableHash
{
    public static uint Of(string text)
    {
        var hash = 2166136261u;
        foreach (var c in text)
        {
            hash = (hash ^ c) * 16777619u;
        }

        return hash;
    }
}
