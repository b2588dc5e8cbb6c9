/*
 * Finds a type's settable members by reflection and sets them by name from JSON. For hands out one
 * cached applier per type, whose table maps each name to the member's type and setter. Apply and
 * ApplyTo look the name up, let TemplateValues convert the JSON to that type, then call the
 * setter. TemplateValues comes back to ApplyTo for nested records, so the two recurse as deep as
 * the data does.
 */
using System.Collections.Concurrent;
using System.Reflection;
using System.Text.Json;
using Engine.Scenes;

namespace Engine.Templates;

/// <summary>
/// Sets members by name: any instance field declared below <see cref="Component"/> (private ones too, so
/// a component's serialized m_ fields can be filled) and any property with a public setter.
/// Values are converted by <see cref="TemplateValues"/>.
/// </summary>
public sealed class MemberSettingsApplier : ISettingsApplier
{
    private static readonly ConcurrentDictionary<Type, MemberSettingsApplier> ByType = new();
    private readonly Dictionary<string, (Type Type, Action<object, object?> Set)> members;

    private MemberSettingsApplier(Type type) => members = Collect(type);

    public static MemberSettingsApplier For(Type type) => ByType.GetOrAdd(type, static t => new MemberSettingsApplier(t));

    public bool HasMember(string name) => members.ContainsKey(name);

    public bool Apply(Component component, string member, JsonElement value, TemplateContext context) =>
        ApplyTo(component, member, value, context);

    /// <summary>The same for any object (nested settings records).</summary>
    public bool ApplyTo(object target, string member, JsonElement value, TemplateContext context)
    {
        if (!members.TryGetValue(member, out var m))
        {
            return false;
        }

        // False is kept for an unknown name, which the caller reports. A value that does not
        // convert is logged here, leaves the member as it was and still returns true.
        if (TemplateValues.TryConvert(value, m.Type, context, out var converted, out var problem))
        {
            m.Set(target, converted);
        }
        else
        {
            context.Error("member " + member + ": " + problem);
        }

        return true;
    }

    private static Dictionary<string, (Type, Action<object, object?>)> Collect(Type type)
    {
        var found = new Dictionary<string, (Type, Action<object, object?>)>(StringComparer.Ordinal);
        // Goes from the type up through its bases, so a derived member wins over a base member of
        // the same name. DeclaredOnly at each level is what reaches private fields of base
        // classes.
        for (var t = type; t is not null && t != typeof(object); t = t.BaseType)
        {
            if (t != typeof(Component))
            {
                foreach (var f in t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    // Auto-property backing fields have "<" in their names; skipping them leaves
                    // such a property reachable only through its own public setter.
                    if (!f.IsInitOnly && !f.Name.Contains('<') && !found.ContainsKey(f.Name))
                    {
                        found[f.Name] = (f.FieldType, f.SetValue);
                    }
                }
            }

            foreach (var p in t.GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            {
                if (p.SetMethod is { IsPublic: true } && p.GetIndexParameters().Length == 0 && !found.ContainsKey(p.Name))
                {
                    found[p.Name] = (p.PropertyType, p.SetValue);
                }
            }
        }

        return found;
    }
}
