/*
 * Loads the tables through a TableRegistry and offers typed lookups on them, keeping what was
 * logged meanwhile for a test to inspect.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Game.Tables;

namespace Game.Tests.Content;

/// <summary>The game's own tables, loaded once from the content folder.</summary>
public sealed class GameContent
{
    public GameContent()
    {
        // Capturing must begin before Init, or load messages would be missed.
        using var cap = Log.Capture();
        var registry = new TableRegistry(Resources.LoadText);
        registry.Init();
        LoadMessages = cap.Entries.Select(e => e.Message).ToArray();
        Registry = registry;
    }

    internal TableRegistry Registry { get; }

    public IReadOnlyList<string> LoadMessages { get; }

    public List<T> All<T>()
        where T : BaseTable => Registry.GetTables<T>() ?? [];

    public bool Has<T>(int id)
        where T : BaseTable => All<T>().Exists(r => r.Id == id);

    /// <summary>
    /// Throws when the id is absent; use Has to test first.
    /// </summary>
    public T Get<T>(int id)
        where T : BaseTable => All<T>().First(r => r.Id == id);
}
