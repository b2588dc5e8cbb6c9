using System.Collections;
using Engine;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Game.Core;

/// <summary>
/// Loads scenes by name. The background load reports its progress as 0 .. 100, climbing at most one
/// value per 0.01 s wait, and holds the new scene back until it is let in.
/// </summary>
public sealed class SceneMgr : Singleton<SceneMgr>
{
    private const float CatchUpWait = 0.01f;

    /// <summary>Told every progress value, 0 to 100; listeners add and remove themselves.</summary>
    public Action<int>? ProgressValueNotify;

    private SceneLoadOperation? pending;

    /// <summary>
    /// Starts loading the scene; with <paramref name="active"/> the scene comes in by itself once the bar
    /// has caught up at 95, otherwise it waits for <see cref="ComeInScene"/>. One load at a time.
    /// </summary>
    public void LoadSceneAsync(string name, bool active)
    {
        if (pending is { IsDone: false })
        {
            Log.Warning("场景正在加载中，忽略：" + name);
            return;
        }

        if (!EngineHost.Current.Scenes.Exists(name))
        {
            Log.Error("场景不存在：" + name);
            return;
        }

        StartRoutine(LoadRoutine(name, active));
        Tools.Notify(ProgressValueNotify, 0);
    }

    /// <summary>Lets the pending load in; nothing when no load is pending.</summary>
    public void ComeInScene()
    {
        if (pending is not null)
        {
            pending.AllowSceneActivation = true;
        }
    }

    /// <summary>Replaces the current scene at once, without progress.</summary>
    public void LoadScene(string name)
    {
        if (!EngineHost.Current.Scenes.Exists(name))
        {
            Log.Error("场景不存在：" + name);
            return;
        }

        EngineHost.Current.Scenes.Load(name);
    }

    protected override void Awake() => KeepAcrossScenes();

    protected override void OnDestroy()
    {
        ProgressValueNotify = null;
        base.OnDestroy();
    }

    private IEnumerator LoadRoutine(string name, bool active)
    {
        var load = EngineHost.Current.Scenes.LoadAsync(name);
        load.AllowSceneActivation = false;
        pending = load;
        var wait = new WaitSeconds(CatchUpWait);
        var notifyValue = 0;
        while (!load.IsDone)
        {
            var curValue = (int)(Math.Clamp(load.Progress / 0.9f, 0f, 1f) * 100f);
            while (notifyValue < curValue)
            {
                notifyValue++;
                Tools.Notify(ProgressValueNotify, notifyValue);
                yield return wait;
            }

            if (notifyValue > 94)
            {
                Tools.Notify(ProgressValueNotify, notifyValue);
                if (active)
                {
                    load.AllowSceneActivation = true;
                }
            }

            yield return null;
        }
    }
}
