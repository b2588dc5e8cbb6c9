namespace Engine.Scenes;

/// <summary>
/// A count bumped whenever the shape of the hierarchy changes: a parent, a component added or gone, an
/// object destroyed, a component enabled or disabled, a canvas's mode. Lookups that climb the hierarchy
/// keep their answer while the count stands still, so a steady frame asks nothing twice.
/// </summary>
public static class Hierarchy
{
    private static int version;

    public static int Version => Volatile.Read(ref version);

    // Atomic, so hosts stepped on other threads (tests) never bring the count back to a value seen before.
    public static void Changed() => Interlocked.Increment(ref version);
}
