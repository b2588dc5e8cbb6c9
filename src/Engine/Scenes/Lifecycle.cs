/*
 * Takes components from waking to destruction, with flags on each component recording which steps
 * it has had. Wake registers a component in the lists its type needs and queues it for RunStarts;
 * the update passes skip it until Started is set, so RunStarts has to come before the first update
 * it should get. Destroying clears Registered, and a list drops such entries when its pass ends.
 * Deferred destroys wait in two queues until FlushDestroys, which ends in the same calls as the
 * immediate ones.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Engine.Scenes;

/// <summary>
/// Runs the components' steps in the engine's order and keeps the lists of what to update. Lists are
/// compacted lazily, so adding or destroying during a pass never disturbs the pass.
/// </summary>
internal sealed class Lifecycle
{
    /// <summary>
    /// Shared by all instances, so the reflection result is reused per type; concurrent because
    /// hosts may be stepped on different threads.
    /// </summary>
    private static readonly ConcurrentDictionary<Type, StepMask> Masks = new();

    private readonly ComponentList updaters = new();
    private readonly ComponentList fixedUpdaters = new();
    private readonly ComponentList lateUpdaters = new();
    private readonly ComponentList all = new();
    private readonly List<Component> pendingStart = [];
    private readonly List<SceneObject> pendingObjects = [];
    private readonly List<Component> pendingComponents = [];

    [Flags]
    private enum StepMask
    {
        None = 0,
        Update = 1,
        FixedUpdate = 2,
        LateUpdate = 4,
    }

    /// <summary>
    /// Counts registered entries, so a destroyed component is still included until the list is next
    /// compacted.
    /// </summary>
    public int LiveComponentCount => all.Count;

    /// <summary>Wakes and enables every component of the active subtree that has not been yet.</summary>
    public void Activate(SceneObject node)
    {
        if (!node.ActiveSelf || node.IsDestroyed)
        {
            return;
        }

        var list = node.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            Wake(list[i]);
        }

        var children = node.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            Activate(children[i].SceneObject);
        }
    }

    /// <summary>Disables every enabled component of a subtree that just left the active hierarchy.</summary>
    public void Deactivate(SceneObject node)
    {
        var list = node.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.EnableCalled)
            {
                c.EnableCalled = false;
                EngineHost.Guard(c, static x => x.RunOnDisable(), "OnDisable");
            }
        }

        var children = node.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            var child = children[i].SceneObject;
            // An inactive child was already outside the active hierarchy, so its subtree has no
            // enable step to take back.
            if (child.ActiveSelf)
            {
                Deactivate(child);
            }
        }
    }

    /// <summary>Creation step (once) and enable step of a component whose object is active in a live scene.</summary>
    public void Wake(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (!c.Awoken)
        {
            // Set before the callback so that a nested Wake cannot run Awake twice. A disabled
            // component gets Awake here too; its OnEnable waits until it is enabled.
            c.Awoken = true;
            Register(c);
            EngineHost.Guard(c, static x => x.RunAwake(), "Awake");
        }

        // Checked after Awake, which may have disabled or destroyed the component: if it turned
        // Enabled off, OnEnable is held back.
        if (c.Enabled && !c.EnableCalled && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy)
        {
            c.EnableCalled = true;
            EngineHost.Guard(c, static x => x.RunOnEnable(), "OnEnable");
        }
    }

    public void RefreshEnabled(Component c)
    {
        // Outside a live, active object just the Enabled value changes; Activate picks it up later
        // through Wake.
        if (!c.SceneObject.IsLive || !c.SceneObject.ActiveInHierarchy)
        {
            return;
        }

        if (c.Enabled)
        {
            Wake(c);
        }
        else if (c.EnableCalled)
        {
            c.EnableCalled = false;
            EngineHost.Guard(c, static x => x.RunOnDisable(), "OnDisable");
        }
    }

    public void DestroyLater(SceneObject node)
    {
        if (node.IsDestroyed || node.DestroyPending)
        {
            return;
        }

        if (!node.IsLive)
        {
            DestroyObjectNow(node);
            return;
        }

        // The flag keeps a second request from queueing the object again; TearDown clears it.
        node.DestroyPending = true;
        pendingObjects.Add(node);
    }

    public void DestroyLater(Component c)
    {
        if (!c.IsDestroyed && !pendingComponents.Contains(c))
        {
            pendingComponents.Add(c);
        }
    }

    public void DestroyObjectNow(SceneObject node)
    {
        if (node.IsDestroyed)
        {
            return;
        }

        // Disables the subtree while it is still attached to its parent, so OnDisable runs across
        // it before TearDown starts on OnDestroy.
        if (node.ActiveInHierarchy && node.IsLive)
        {
            Deactivate(node);
        }

        node.Transform.DetachForDestroy();
        TearDown(node);
    }

    public void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        if (c.EnableCalled)
        {
            c.EnableCalled = false;
            EngineHost.Guard(c, static x => x.RunOnDisable(), "OnDisable");
        }

        // Finish comes first, so the component is still in its object's list while OnDestroy runs.
        Finish(c);
        c.SceneObject.ComponentList.Remove(c);
        Hierarchy.Changed();
    }

    /// <summary>Runs the start step of every pending component that is now active and enabled.</summary>
    public void RunStarts()
    {
        var count = pendingStart.Count;
        if (count == 0)
        {
            return;
        }

        var write = 0;
        for (var i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.IsDestroyed)
            {
                continue;
            }

            // Entries from count on were queued by a Start in this loop and wait for the next
            // call. With A inactive and B ready, B's Start waking C: A stays at 0, B runs, C moves
            // to 1, and RemoveRange(2, 1) cuts the leftover tail.
            if (i < count && c.IsActiveAndEnabled)
            {
                // Set before the call, so code run from Start already sees the component as
                // started.
                c.Started = true;
                EngineHost.Guard(c, static x => x.RunStart(), "Start");
                continue;
            }

            pendingStart[write++] = c;
        }

        pendingStart.RemoveRange(write, pendingStart.Count - write);
    }

    public void RunUpdates(float dt)
    {
        // Components added during the pass lie past count and wait for the next one; those
        // destroyed in it keep their slot until EndPass, so indexes hold.
        var count = updaters.BeginPass();
        for (var i = 0; i < count; i++)
        {
            var c = updaters[i];
            if (c.Started && c.IsActiveAndEnabled)
            {
                try
                {
                    c.RunUpdate(dt);
                }
                catch (Exception e)
                {
                    EngineHost.Report(e, c, "Update");
                }
            }
        }

        updaters.EndPass();
    }

    public void RunFixedUpdates(float step)
    {
        var count = fixedUpdaters.BeginPass();
        for (var i = 0; i < count; i++)
        {
            var c = fixedUpdaters[i];
            if (c.Started && c.IsActiveAndEnabled)
            {
                try
                {
                    c.RunFixedUpdate(step);
                }
                catch (Exception e)
                {
                    EngineHost.Report(e, c, "FixedUpdate");
                }
            }
        }

        fixedUpdaters.EndPass();
    }

    public void RunLateUpdates(float dt)
    {
        var count = lateUpdaters.BeginPass();
        for (var i = 0; i < count; i++)
        {
            var c = lateUpdaters[i];
            if (c.Started && c.IsActiveAndEnabled)
            {
                try
                {
                    c.RunLateUpdate(dt);
                }
                catch (Exception e)
                {
                    EngineHost.Report(e, c, "LateUpdate");
                }
            }
        }

        lateUpdaters.EndPass();
    }

    /// <summary>Sends an application notification to every active component.</summary>
    public void Broadcast(Action<Component> step, string what)
    {
        var count = all.BeginPass();
        for (var i = 0; i < count; i++)
        {
            var c = all[i];
            // Started is not asked for, so a component that is awake but not yet started gets the
            // notification too.
            if (c.IsActiveAndEnabled)
            {
                EngineHost.Guard(c, step, what);
            }
        }

        all.EndPass();
    }

    public void FlushDestroys()
    {
        if (pendingObjects.Count == 0 && pendingComponents.Count == 0)
        {
            return;
        }

        // Destroy steps may destroy more; loop until nothing is pending.
        while (pendingObjects.Count > 0 || pendingComponents.Count > 0)
        {
            if (pendingComponents.Count > 0)
            {
                // Copied and cleared first, so that requests made by the callbacks go into the
                // next round instead of changing the list being walked.
                var components = pendingComponents.ToArray();
                pendingComponents.Clear();
                foreach (var c in components)
                {
                    DestroyComponentNow(c);
                }
            }

            if (pendingObjects.Count > 0)
            {
                var nodes = pendingObjects.ToArray();
                pendingObjects.Clear();
                foreach (var node in nodes)
                {
                    DestroyObjectNow(node);
                }
            }
        }

        // An empty pass whose effect is to compact this list, which the update passes do not
        // touch; inside a Broadcast the depth count leaves that to the outer pass.
        all.BeginPass();
        all.EndPass();
    }

    private void TearDown(SceneObject node)
    {
        var list = node.ComponentList;
        for (var i = 0; i < list.Count; i++)
        {
            Finish(list[i]);
        }

        node.IsDestroyed = true;
        Hierarchy.Changed();
        node.DestroyPending = false;
        var children = node.Transform.ChildList;
        for (var i = 0; i < children.Count; i++)
        {
            TearDown(children[i].SceneObject);
        }
    }

    private void Finish(Component c)
    {
        if (c.IsDestroyed)
        {
            return;
        }

        var awoken = c.Awoken;
        // Set before OnDestroy so that a destroy call from inside it returns early.
        c.IsDestroyed = true;
        Hierarchy.Changed();
        c.Registered = false;
        // A component that did not get Awake gets no OnDestroy either.
        if (awoken)
        {
            EngineHost.Guard(c, static x => x.RunOnDestroy(), "OnDestroy");
        }
    }

    private void Register(Component c)
    {
        c.Registered = true;
        // The type decides the lists once, at waking: a SpriteRenderer overrides none of the three
        // steps, so it goes into all and pendingStart and costs nothing in the update passes.
        var mask = Masks.GetOrAdd(c.GetType(), FindSteps);
        all.Add(c);
        if ((mask & StepMask.Update) != 0)
        {
            updaters.Add(c);
        }

        if ((mask & StepMask.FixedUpdate) != 0)
        {
            fixedUpdaters.Add(c);
        }

        if ((mask & StepMask.LateUpdate) != 0)
        {
            lateUpdaters.Add(c);
        }

        if (!c.Started)
        {
            pendingStart.Add(c);
        }
    }

    private static StepMask FindSteps(Type type)
    {
        var mask = StepMask.None;
        if (Overrides(type, "Update"))
        {
            mask |= StepMask.Update;
        }

        if (Overrides(type, "FixedUpdate"))
        {
            mask |= StepMask.FixedUpdate;
        }

        if (Overrides(type, "LateUpdate"))
        {
            mask |= StepMask.LateUpdate;
        }

        return mask;
    }

    private static bool Overrides(Type type, string name)
    {
        var method = type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(float)]);
        // The base definition must be Component's own method, which rules out an unrelated method
        // with the same name and parameter; the declaring type must differ, which rules out the
        // inherited empty one.
        return method is not null && method.GetBaseDefinition().DeclaringType == typeof(Component) && method.DeclaringType != typeof(Component);
    }
}
