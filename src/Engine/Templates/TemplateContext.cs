using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Templates;

/// <summary>
/// The template being read: its name for messages, its root for reference paths, and where in it the
/// reader is. Reference paths start at the root's name: "SquareItem/Icon#SpriteRenderer" is the
/// SpriteRenderer of the child Icon of the root SquareItem; without "#" the path names the object (or,
/// for a component member, the first component of the member's type on it).
/// </summary>
public sealed class TemplateContext(string templateName, SceneObject root)
{
    public string TemplateName { get; } = templateName;

    public SceneObject Root { get; } = root;

    /// <summary>Where the reader is, for messages ("SquareItem/Icon, SpriteRenderer").</summary>
    public string Where { get; set; } = "";

    public int ErrorCount { get; private set; }

    /// <summary>Logs a problem with the template; the reader goes on with the rest.</summary>
    public void Error(string message)
    {
        ErrorCount++;
        Log.Error("Template " + TemplateName + (Where.Length > 0 ? ", " + Where : "") + ": " + message);
    }

    /// <summary>The object, transform or component at <paramref name="path"/>; throws <see cref="FormatException"/> when absent.</summary>
    public object ResolveReference(string path, Type wanted)
    {
        var hash = path.IndexOf('#');
        var objectPath = hash >= 0 ? path[..hash] : path;
        var node = FindObject(objectPath) ?? throw new FormatException("no object at " + objectPath + " (paths start at the root, " + Root.Name + ").");
        if (hash < 0)
        {
            if (wanted == typeof(SceneObject))
            {
                return node;
            }

            if (wanted == typeof(Transform))
            {
                return node.Transform;
            }

            return FirstOfType(node, wanted) ?? throw new FormatException(objectPath + " has no " + wanted.Name + ".");
        }

        var typeName = path[(hash + 1)..];
        var type = ComponentRegistry.TryGet(typeName, out var entry) ? entry.Type : null;
        foreach (var c in node.Components)
        {
            if (type is not null ? type.IsInstanceOfType(c) : NamedAs(c.GetType(), typeName))
            {
                return wanted.IsInstanceOfType(c) ? c : throw new FormatException(path + " is a " + c.GetType().Name + ", not a " + wanted.Name + ".");
            }
        }

        throw new FormatException(objectPath + " has no " + typeName + ".");
    }

    public SceneObject? FindObject(string path)
    {
        var segments = path.Split('/');
        if (segments[0] != Root.Name)
        {
            return null;
        }

        var node = Root;
        for (var i = 1; i < segments.Length; i++)
        {
            SceneObject? next = null;
            foreach (var child in node.Transform.Children)
            {
                if (child.SceneObject.Name == segments[i])
                {
                    next = child.SceneObject;
                    break;
                }
            }

            if (next is null)
            {
                return null;
            }

            node = next;
        }

        return node;
    }

    private static Component? FirstOfType(SceneObject node, Type type)
    {
        foreach (var c in node.Components)
        {
            if (type.IsInstanceOfType(c))
            {
                return c;
            }
        }

        return null;
    }

    private static bool NamedAs(Type type, string name)
    {
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            if (t.Name == name)
            {
                return true;
            }
        }

        return false;
    }
}
