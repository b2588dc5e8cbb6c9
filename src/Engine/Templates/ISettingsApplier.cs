using System.Text.Json;
using Engine.Scenes;

namespace Engine.Templates;

/// <summary>Sets one member of a component from template data.</summary>
public interface ISettingsApplier
{
    /// <summary>
    /// Sets <paramref name="member"/> from <paramref name="value"/>; false when the component has no such member.
    /// A value that does not fit is reported through <paramref name="context"/> and counts as known.
    /// </summary>
    bool Apply(Component component, string member, JsonElement value, TemplateContext context);
}
