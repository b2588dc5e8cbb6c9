using Engine.Scenes;

namespace Engine.Templates;

/// <summary>
/// The component types templates may name, registered explicitly (no assembly scan). The engine's own
/// types are in <see cref="EngineComponentTypes"/>; the game and other engine parts add theirs with one
/// line: <c>ComponentRegistry.Register&lt;SquareItem&gt;();</c>. Members are set by name through
/// <see cref="MemberSettingsApplier"/> unless a type brings its own applier.
/// </summary>
public static class ComponentRegistry
{
    private static readonly object Gate = new();
    private static readonly Dictionary<string, ComponentType> Types = new(StringComparer.Ordinal);
    private static bool engineTypesAdded;

    /// <summary>Registers T under its class name (or <paramref name="name"/>), made with its parameterless constructor.</summary>
    public static ComponentType Register<T>(string? name = null, ISettingsApplier? settings = null) where T : Component, new() =>
        Register(name ?? typeof(T).Name, typeof(T), static () => new T(), settings);

    /// <summary>Registers a type with its own factory; a later registration of the same name replaces it.</summary>
    public static ComponentType Register(string name, Type type, Func<Component> factory, ISettingsApplier? settings = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (!typeof(Component).IsAssignableFrom(type))
        {
            throw new ArgumentException(type.Name + " is not a component.", nameof(type));
        }

        EnsureEngineTypes();
        var entry = new ComponentType(name, type, factory, settings ?? MemberSettingsApplier.For(type));
        lock (Gate)
        {
            Types[name] = entry;
        }

        return entry;
    }

    /// <summary>Forgets every registration but the engine's own, so each test registers what its templates name; for tests.</summary>
    public static void Reset()
    {
        lock (Gate)
        {
            Types.Clear();
            engineTypesAdded = false;
        }
    }

    public static bool TryGet(string name, out ComponentType type)
    {
        EnsureEngineTypes();
        lock (Gate)
        {
            return Types.TryGetValue(name, out type!);
        }
    }

    /// <summary>The registered name of a component's type (or of its nearest registered base), else its class name.</summary>
    public static string NameOf(Type type)
    {
        EnsureEngineTypes();
        lock (Gate)
        {
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
            {
                foreach (var entry in Types.Values)
                {
                    if (entry.Type == t)
                    {
                        return entry.Name;
                    }
                }
            }
        }

        return type.Name;
    }

    /// <summary>Every registered name, for tools and error messages.</summary>
    public static string[] Names()
    {
        EnsureEngineTypes();
        lock (Gate)
        {
            return [.. Types.Keys.Order(StringComparer.Ordinal)];
        }
    }

    private static void EnsureEngineTypes()
    {
        lock (Gate)
        {
            if (engineTypesAdded)
            {
                return;
            }

            engineTypesAdded = true;
        }

        EngineComponentTypes.RegisterAll();
    }
}
