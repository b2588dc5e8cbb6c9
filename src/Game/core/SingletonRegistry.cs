namespace Game.Core;

/// <summary>Forgets every scene-object manager, so that a test can start over on a fresh engine host.</summary>
internal static class SingletonRegistry
{
    private static readonly List<Action> Resets = [];

    public static void Register(Action reset)
    {
        lock (Resets)
        {
            Resets.Add(reset);
        }
    }

    public static void ResetAll()
    {
        lock (Resets)
        {
            foreach (var reset in Resets)
            {
                reset();
            }
        }
    }
}
