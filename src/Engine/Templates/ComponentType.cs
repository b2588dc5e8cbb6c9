using Engine.Scenes;

namespace Engine.Templates;

/// <summary>A component type that templates can name: how to make one and how to set its members.</summary>
public sealed record ComponentType(string Name, Type Type, Func<Component> Factory, ISettingsApplier Settings);
