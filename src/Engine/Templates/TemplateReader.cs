/*
 * Reads template JSON in two passes. Read parses the text, and Builder walks the nodes depth
 * first, making or cloning objects, applying node keys and adding components while it queues their
 * settings in a shared pending list. When the root is complete, ApplySettings works through that
 * list with a TemplateContext on the finished tree, which is what lets references resolve.
 * ReadFile wraps this with a per-thread stack of open files that stops a template from including
 * itself.
 */
using System.Reflection;
using System.Text.Json;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Scenes;

namespace Engine.Templates;

/// <summary>
/// Builds a template object tree from our JSON format:
/// <code>
/// { "name": "SquareItem", "active": true, "layer": "Default",
///   "position": [0, 0, 0], "rotation": [0, 0, 0], "scale": [1, 1, 1],
///   "components": [ { "type": "SpriteRenderer", "Sprite": "Common#square", "SortingLayerName": "Entity" } ],
///   "children": [ { "name": "Icon", … }, { "template": "25000", "name": "Exit" } ] }
/// </code>
/// A node with "template" is a copy of that template (by address or path), with the node's own keys laid
/// over it. Members are set once the whole tree exists, so references may point anywhere in it. An
/// unknown type, member or key is logged with the template and the place, and the rest still loads.
/// </summary>
public static class TemplateReader
{
    private static readonly HashSet<string> NodeKeys = ["name", "active", "layer", "position", "rotation", "scale", "components", "children", "template"];

    /// <summary>
    /// The full paths of the files being read on this thread, outermost first. It is created on use
    /// in ReadFile, because an initializer on a thread-static field runs for one thread only.
    /// </summary>
    [ThreadStatic]
    private static List<string>? reading;

    /// <summary>The template in the file, or null (logged) when the file is not a readable template.</summary>
    public static SceneObject? ReadFile(string fullPath, string defaultName)
    {
        reading ??= [];
        // If A includes B and B includes A, the list holds A and B when A is asked for again, so
        // the nested read logs "A → B" and returns null. Paths are compared as exact strings.
        if (reading.Contains(fullPath))
        {
            Log.Error("Template " + defaultName + " includes itself through " + string.Join(" → ", reading.Select(Path.GetFileNameWithoutExtension)) + ".");
            return null;
        }

        reading.Add(fullPath);
        try
        {
            return Read(File.ReadAllText(fullPath), defaultName);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("Template " + defaultName + " cannot be read: " + e.Message);
            return null;
        }
        finally
        {
            // Nested reads remove their own entries first, so the last entry is this file. Without
            // the finally, a failed read would leave its path behind and later reads of it would
            // be reported as a cycle.
            reading.RemoveAt(reading.Count - 1);
        }
    }

    /// <summary>The template described by <paramref name="json"/>, or null (logged) when it is not valid JSON.</summary>
    public static SceneObject? Read(string json, string defaultName)
    {
        JsonDocument doc;
        try
        {
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip, AllowTrailingCommas = true });
        }
        catch (JsonException e)
        {
            Log.Error("Template " + defaultName + " is not valid JSON: " + e.Message);
            return null;
        }

        using (doc)
        {
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error("Template " + defaultName + " must be a JSON object.");
                return null;
            }

            var pending = new List<PendingSettings>();
            var name = NameOf(doc.RootElement, defaultName);
            var builder = new Builder(defaultName, pending);
            var root = builder.BuildNode(doc.RootElement, null, name, null);
            // Made only now because the context needs the finished root: reference paths are
            // matched from its name downwards.
            var context = new TemplateContext(defaultName, root);
            foreach (var item in pending)
            {
                ApplySettings(item, context);
            }

            return root;
        }
    }

    private static string NameOf(JsonElement node, string fallback) =>
        node.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString()! : fallback;

    private static void ApplySettings(PendingSettings item, TemplateContext context)
    {
        foreach (var member in item.Json.EnumerateObject())
        {
            // AddComponent has already used "type" to choose the component type; it is not a
            // member to set.
            if (member.Name == "type")
            {
                continue;
            }

            context.Where = item.Where;
            try
            {
                // False means only that the name is unknown. A value that did not convert has been
                // logged by the time Apply returns true.
                if (!item.Type.Settings.Apply(item.Component, member.Name, member.Value, context))
                {
                    context.Error(item.Type.Name + " has no member " + member.Name + ".");
                }
            }
            catch (TargetInvocationException e)
            {
                // A setter called through reflection wraps what it throws, so the useful message
                // is in the inner exception.
                context.Error("member " + member.Name + ": " + (e.InnerException ?? e).Message);
            }
            catch (Exception e) when (e is ArgumentException or InvalidOperationException or FormatException)
            {
                // Catches what TemplateValues.TryConvert lets through, such as an
                // ArgumentException. The error costs this one member, and the loop goes on with
                // the next.
                context.Error("member " + member.Name + ": " + e.Message);
            }
        }

        context.Where = "";
    }

    /// <summary>
    /// One component whose members wait for the tree to be complete, with the place to name in
    /// messages, such as "SquareItem/Icon, SpriteRenderer".
    /// </summary>
    private readonly record struct PendingSettings(Component Component, ComponentType Type, JsonElement Json, string Where);

    private sealed class Builder(string templateName, List<PendingSettings> pending)
    {
        /// <summary>
        /// The tree's root does not exist yet while nodes are being built, so this context gets a
        /// root of its own. It serves for messages and the vector keys; component members get the
        /// context made in Read.
        /// </summary>
        private readonly TemplateContext messages = new(templateName, SceneObject.CreateTemplate(templateName));

        /// <summary>
        /// Builds one node and, through its "children" key, everything below it. The root has
        /// neither parent nor parentPath, so its path is just its name; a child Icon of SquareItem
        /// gets "SquareItem/Icon".
        /// </summary>
        public SceneObject BuildNode(JsonElement json, Transform? parent, string name, string? parentPath)
        {
            messages.Where = parentPath is null ? name : parentPath + "/" + name;
            // A missing or failed include gives null, and the node then starts as an empty object
            // that still receives its other keys.
            var node = Include(json, name, isChild: parent is not null) ?? SceneObject.CreateTemplate(name);
            // Taken from the node itself, since an included child without a name keeps its
            // source's name: the name passed in is then "SceneObject" while the path ends in, say,
            // "Exit".
            var path = parentPath is null ? node.Name : parentPath + "/" + node.Name;
            if (parent is not null)
            {
                node.Transform.SetParent(parent, keepWorld: false);
            }

            // Keys take effect in the order they are written. On an included copy, "components"
            // and "children" add to what the copy already has, while the other keys replace single
            // values.
            foreach (var key in json.EnumerateObject())
            {
                messages.Where = path;
                if (!NodeKeys.Contains(key.Name))
                {
                    messages.Error("unknown key " + key.Name + " (an object has " + string.Join(", ", NodeKeys) + ").");
                    continue;
                }

                ApplyNodeKey(node, key, path);
            }

            return node;
        }

        private SceneObject? Include(JsonElement json, string name, bool isChild)
        {
            if (!json.TryGetProperty("template", out var t))
            {
                return null;
            }

            var address = t.ValueKind == JsonValueKind.String ? t.GetString()! : "";
            // The asset catalogue is asked first; Resources is the fallback when it gives no
            // SceneObject.
            var source = AssetCatalogue.Current.LoadNow(address, AssetKind.Template) as SceneObject ?? Resources.LoadTemplate(address);
            if (source is null)
            {
                messages.Error("no template " + t.GetRawText() + " to include.");
                return null;
            }

            // A child include without a name of its own keeps the included template's; a root is named after its file.
            return SceneObjectCloner.CloneDetached(source, isChild && !json.TryGetProperty("name", out _) ? source.Name : name);
        }

        private void ApplyNodeKey(SceneObject node, JsonProperty key, string path)
        {
            // A value of the wrong kind, such as a string for "active" or an object for
            // "children", throws and is logged below, so it costs this key and not the node.
            try
            {
                // "name" and "template" are valid keys without a case here: both were used before
                // the node was made.
                switch (key.Name)
                {
                    case "active":
                        node.SetActive(key.Value.GetBoolean());
                        break;
                    case "layer":
                        node.Layer = key.Value.GetString() ?? node.Layer;
                        break;
                    case "position":
                        node.Transform.LocalPosition = (System.Numerics.Vector3)TemplateValues.Convert(key.Value, typeof(System.Numerics.Vector3), messages)!;
                        break;
                    case "rotation":
                        node.Transform.LocalEulerAngles = (System.Numerics.Vector3)TemplateValues.Convert(key.Value, typeof(System.Numerics.Vector3), messages)!;
                        break;
                    case "scale":
                        node.Transform.LocalScale = (System.Numerics.Vector3)TemplateValues.Convert(key.Value, typeof(System.Numerics.Vector3), messages)!;
                        break;
                    case "components":
                        foreach (var c in key.Value.EnumerateArray())
                        {
                            AddComponent(node, c, path);
                        }

                        break;
                    case "children":
                        foreach (var child in key.Value.EnumerateArray())
                        {
                            BuildNode(child, node.Transform, NameOf(child, "SceneObject"), path);
                        }

                        break;
                }
            }
            catch (Exception e) when (e is InvalidOperationException or FormatException)
            {
                // Building children moves Where to their paths, so it is set back before this
                // node's error is logged.
                messages.Where = path;
                messages.Error(key.Name + ": " + e.Message);
            }
        }

        private void AddComponent(SceneObject node, JsonElement json, string path)
        {
            messages.Where = path;
            var typeName = json.ValueKind == JsonValueKind.Object && json.TryGetProperty("type", out var t) ? t.GetString() ?? "" : "";
            if (!ComponentRegistry.TryGet(typeName, out var type))
            {
                messages.Error("unknown component type \"" + typeName + "\"; it is skipped (registered: " + string.Join(", ", ComponentRegistry.Names()) + ").");
                return;
            }

            Component component;
            try
            {
                // The factory may run any component's constructor, so whatever it throws is logged
                // and only this component is left out.
                component = type.Factory();
            }
            catch (Exception e)
            {
                messages.Error("making a " + typeName + " failed: " + e.Message);
                return;
            }

            node.AddComponent(component);
            // The settings are queued, not applied, because they may refer to nodes that are not
            // built yet. The clone does not depend on the document that Read disposes.
            pending.Add(new PendingSettings(component, type, json.Clone(), path + ", " + typeName));
        }
    }
}
