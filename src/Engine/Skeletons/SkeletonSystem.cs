/*
 * Keeps the list of enabled skeletons and ticks them in the order they were added. A tick may run
 * handlers that add or remove players, so Remove only empties a slot, which keeps the other
 * indices steady, and Update drops the empty slots after its loop.
 */
namespace Engine.Skeletons;

/// <summary>Advances every enabled skeleton once per frame, after the components' updates.</summary>
public sealed class SkeletonSystem : IEngineSystem
{
    private readonly List<ISkeletonPlayer?> players = [];
    private bool holes;

    /// <summary>
    /// Includes slots emptied by Remove until the next Update clears them.
    /// </summary>
    public int Count => players.Count;

    public static SkeletonSystem Current => EngineHost.Current.GetOrAddSystem<SkeletonSystem>();

    public void Update(float deltaTime)
    {
        // Skeletons enabled by a completion handler start on the next frame.
        var count = players.Count;
        for (var i = 0; i < count; i++)
        {
            var p = players[i];
            if (p is null)
            {
                continue;
            }

            try
            {
                p.Tick(deltaTime);
            }
            catch (Exception e)
            {
                EngineHost.Report(e, p as Scenes.Component, "skeleton update");
            }
        }

        if (holes)
        {
            players.RemoveAll(static p => p is null);
            holes = false;
        }
    }

    internal void Add(ISkeletonPlayer player)
    {
        // A player removed and added again goes to the end of the list, since its old slot is
        // already null.
        if (!players.Contains(player))
        {
            players.Add(player);
        }
    }

    internal void Remove(ISkeletonPlayer player)
    {
        var i = players.IndexOf(player);
        if (i >= 0)
        {
            players[i] = null;
            holes = true;
        }
    }
}
