using System.Reflection;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Sdk;

/// <summary>
/// Messages from the host to a named scene object: the method of that name with one text argument is called
/// on each of the object's components, on the main thread at the start of the next frame.
/// </summary>
public static class HostMessages
{
    public static void Send(string objectName, string method, string argument) =>
        EngineHost.Current.MainThread.Post(() => Deliver(objectName, method, argument));

    /// <summary>Delivers at once; true when some component took it.</summary>
    public static bool Deliver(string objectName, string method, string argument)
    {
        var target = Find(EngineHost.Current.Scenes.ActiveScene, objectName) ?? Find(EngineHost.Current.Scenes.Survivors, objectName);
        if (target is null)
        {
            Log.Warning("host message " + method + ": no object named " + objectName);
            return false;
        }

        var taken = false;
        foreach (var c in target.Components.ToArray())
        {
            var m = c.GetType().GetMethod(method, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [typeof(string)]);
            if (m is null || c.IsDestroyed)
            {
                continue;
            }

            taken = true;
            try
            {
                m.Invoke(c, [argument]);
            }
            catch (TargetInvocationException e)
            {
                Log.Exception(e.InnerException ?? e, "host message " + method);
            }
        }

        if (!taken)
        {
            Log.Warning("host message " + method + ": " + objectName + " has no such method");
        }

        return taken;
    }

    private static SceneObject? Find(Scene scene, string name)
    {
        var roots = scene.RootList;
        for (var i = 0; i < roots.Count; i++)
        {
            var found = Find(roots[i], name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    private static SceneObject? Find(SceneObject node, string name)
    {
        if (!node.ActiveInHierarchy || node.IsDestroyed)
        {
            return null;
        }

        if (node.Name == name)
        {
            return node;
        }

        var children = node.Transform.Children;
        for (var i = 0; i < children.Count; i++)
        {
            var found = Find(children[i].SceneObject, name);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }
}
