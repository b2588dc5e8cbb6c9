#pragma warning disable CA1000 // Instance is the one way callers reach a manager

using Engine;
using Engine.Scenes;

namespace Game.Core;

/// <summary>
/// The base of managers that live on a scene object. <see cref="Instance"/> finds the manager in the
/// loaded scenes or makes an object named after the class for it; once a manager of this type has run
/// the base destroy step, it answers null for the rest of the process, unless
/// <see cref="GlobalGameData.ResetSingleton"/> lets it find or make a new one (a test host's reset aside).
/// </summary>
public abstract class Singleton<T> : Component
    where T : Singleton<T>, new()
{
    private static readonly object InstanceLock = new();
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private static new bool IsDestroyed;
    private static T? CachedInstance;
    #pragma warning restore IDE1006

    static Singleton() => StateRegistry.Register(static () =>
    {
        IsDestroyed = false;
        CachedInstance = null;
    });

    public static T? Instance
    {
        get
        {
            // The common case, a live manager found before, takes no lock.
            var cached = CachedInstance;
            if (cached is not null && (!IsDestroyed || GlobalGameData.ResetSingleton) && cached.IsAlive())
            {
                return cached;
            }

            lock (InstanceLock)
            {
                if (IsDestroyed && !GlobalGameData.ResetSingleton)
                {
                    return null;
                }

                if (!CachedInstance.IsAlive())
                {
                    CachedInstance = EngineHost.Current.Scenes.FindFirstActive<T>();
                }

                if (CachedInstance is null)
                {
                    // Adding the component runs its creation step before Instance returns.
                    CachedInstance = new SceneObject(typeof(T).Name).AddComponent<T>();
                }

                return CachedInstance;
            }
        }
    }

    /// <summary>The base destroy step: from now on Instance of this type answers null.</summary>
    protected override void OnDestroy() => IsDestroyed = true;

    /// <summary>Keeps this manager's object when another scene replaces the current one.</summary>
    protected void KeepAcrossScenes() => EngineHost.Current.Scenes.KeepAcrossScenes(SceneObject);
}
