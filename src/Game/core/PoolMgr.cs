using Engine.Diagnostics;
using Engine.Scenes;

namespace Game.Core;

/// <summary>
/// Reuses scene objects cloned from the template at an address: one first-in first-out queue of idle
/// clones per address, found by the object's name when it comes back, at most 21 kept idle.
/// </summary>
public sealed class PoolMgr : Singleton<PoolMgr>
{
    private const int QueueLimit = 20;
    private readonly Dictionary<string, Queue<SceneObject>> pools = new(StringComparer.Ordinal);

    /// <summary>
    /// Hands an object of the address, with its component T (added when missing), to the callback: at
    /// once when one is idle or the template was loaded before, otherwise when the template arrives.
    /// Reused objects come back as they were returned, only active again.
    /// </summary>
    public void GetEntity<T>(string? address, Action<T>? callBack)
        where T : Component, new()
    {
        if (string.IsNullOrEmpty(address))
        {
            return;
        }

        GetPooledObject(address, pooled => Tools.Notify(callBack, Tools.GetComponent<T>(pooled)));
    }

    /// <summary>Gives an object back; true when the pool took (or destroyed) it, false when the caller still owns it.</summary>
    public bool DisposeEntity(SceneObject? pooled, bool destroy)
    {
        if (pooled is null)
        {
            return false;
        }

        if (destroy)
        {
            pooled.DestroyNow();
            return true;
        }

        var name = pooled.Name;
        if (string.IsNullOrEmpty(name))
        {
            Log.Warning("回收对象资源路径不能为空！" + name);
            return false;
        }

        if (!pools.TryGetValue(name, out var queue))
        {
            Log.Warning("资源不是来自对象池：" + name);
            return false;
        }

        if (queue.Contains(pooled))
        {
            Tools.Debug(GlobalEnum.DebugColor.Yellow, "对象已经回收过了-->" + name);
            return true;
        }

        pooled.SetActive(false);
        if (queue.Count > QueueLimit)
        {
            Tools.Debug(GlobalEnum.DebugColor.Red, name + "真正销毁！对象池已满！");
            pooled.DestroyNow();
            return true;
        }

        queue.Enqueue(pooled);
        return true;
    }

    internal int IdleCount(string address) => pools.TryGetValue(address, out var queue) ? queue.Count : -1;

    private void GetPooledObject(string address, Action<SceneObject> callback)
    {
        if (!pools.TryGetValue(address, out var queue))
        {
            pools[address] = new Queue<SceneObject>();
            _Load(address, callback);
            return;
        }

        // An idle clone destroyed with its parent meanwhile is dropped, not handed out.
        while (queue.TryDequeue(out var idle))
        {
            if (idle.IsAlive())
            {
                idle.SetActive(true);
                Tools.Notify(callback, idle);
                return;
            }
        }

        _Load(address, callback);
    }

    private static void _Load(string address, Action<SceneObject> callBack) =>
        ResourcesLoader.Instance?.LoadAsset<SceneObject>(address, template =>
        {
            if (template is not null)
            {
                Tools.Notify(callBack, template.Clone(address));
            }
        }, false, null);
}
