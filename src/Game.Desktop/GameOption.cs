namespace Game.Desktop;

/// <summary>
/// One of the game's own command-line options: its name, the value it takes (its usage name; null for a
/// flag), its usage line, and what it sets. <see cref="Apply"/> answers null for a value it refuses.
/// </summary>
public sealed record GameOption(string Name, string? Value, string Help, Func<GameOptions, string?, GameOptions?> Apply)
{
    /// <summary>The option stands alone when the next argument is no value of it (it is then given null).</summary>
    public bool ValueOptional { get; init; }

    /// <summary>The window's options the option stands for, placed where it stood.</summary>
    public Func<string, IEnumerable<string>>? ForWindow { get; init; }

    /// <summary>The option and its value as the usage shows them.</summary>
    public string Form => Value is null ? Name : Name + " " + Value;
}
