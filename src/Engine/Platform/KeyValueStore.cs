using System.Text.Json;
using System.Text.Json.Nodes;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Strings and numbers by key in one JSON file under the data folder. Changes stay in memory until
/// <see cref="Save"/>, which writes through <see cref="AtomicFile"/>. A file that cannot be read is moved
/// aside (never overwritten) and the store starts empty.
/// </summary>
public sealed class KeyValueStore
{
    public const string FileName = "prefs.json";

    private static KeyValueStore? shared;

    static KeyValueStore() => EngineHost.ForgetOnReset(static () => shared = null);

    private readonly object gate = new();
    private readonly Dictionary<string, JsonValue> values = new(StringComparer.Ordinal);

    // Set when an unreadable file could not be moved aside: saving would destroy it.
    private string? blockedReason;

    public KeyValueStore(string path)
    {
        FilePath = path;
        Load();
    }

    /// <summary>The store in the data folder of <see cref="AppPaths.Current"/>.</summary>
    public static KeyValueStore Shared
    {
        get
        {
            var path = Path.Combine(AppPaths.Current.Data, FileName);
            if (shared is null || shared.FilePath != path)
            {
                shared = new KeyValueStore(path);
            }

            return shared;
        }
    }

    public string FilePath { get; }

    /// <summary>True while there are changes not yet saved.</summary>
    public bool IsDirty { get; private set; }

    public bool HasKey(string key)
    {
        lock (gate)
        {
            return values.ContainsKey(key);
        }
    }

    public string GetString(string key, string fallback = "")
    {
        lock (gate)
        {
            return values.TryGetValue(key, out var v) && v.TryGetValue<string>(out var s) ? s : fallback;
        }
    }

    public int GetInt(string key, int fallback = 0)
    {
        lock (gate)
        {
            return values.TryGetValue(key, out var v) && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<int>(out var i) ? i : fallback;
        }
    }

    public float GetFloat(string key, float fallback = 0f)
    {
        lock (gate)
        {
            return values.TryGetValue(key, out var v) && v.GetValueKind() == JsonValueKind.Number && v.TryGetValue<float>(out var f) ? f : fallback;
        }
    }

    public void SetString(string key, string value) => Set(key, JsonValue.Create(value));

    public void SetInt(string key, int value) => Set(key, JsonValue.Create(value));

    public void SetFloat(string key, float value) => Set(key, JsonValue.Create(value));

    public void DeleteKey(string key)
    {
        lock (gate)
        {
            IsDirty |= values.Remove(key);
        }
    }

    /// <summary>Writes the store to its file; false (logged) when it could not, and the changes stay to save later.</summary>
    public bool Save()
    {
        if (blockedReason is not null)
        {
            Log.Error("The key-value store is not saved, so as not to overwrite " + FilePath + ": " + blockedReason);
            return false;
        }

        string text;
        lock (gate)
        {
            var obj = new JsonObject();
            foreach (var (key, value) in values)
            {
                obj[key] = value.DeepClone();
            }

            text = obj.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
        }

        try
        {
            AtomicFile.WriteAllText(FilePath, text);
            lock (gate)
            {
                IsDirty = false;
            }

            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The key-value store could not be saved to " + FilePath + ": " + e.Message);
            return false;
        }
    }

    private void Set(string key, JsonValue value)
    {
        ArgumentNullException.ThrowIfNull(key);
        lock (gate)
        {
            values[key] = value;
            IsDirty = true;
        }
    }

    private void Load()
    {
        if (!File.Exists(FilePath))
        {
            return;
        }

        try
        {
            if (JsonNode.Parse(File.ReadAllText(FilePath)) is not JsonObject obj)
            {
                throw new JsonException("the file does not hold a JSON object");
            }

            foreach (var (key, node) in obj)
            {
                if (node is JsonValue value && value.GetValueKind() is JsonValueKind.String or JsonValueKind.Number)
                {
                    values[key] = (JsonValue)value.DeepClone();
                }
            }
        }
        // A key written twice (a hand-edited file) throws ArgumentException when the object is first walked.
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException)
        {
            values.Clear();
            var aside = FilePath + KeptAside.Suffix("unreadable", FilePath);
            try
            {
                AtomicFile.Storage.MoveAside(FilePath, aside);
                Log.Error("The key-value store " + FilePath + " cannot be read (" + e.Message + "); it was kept as " + aside + " and the store starts empty.");
            }
            catch (Exception moveFailure) when (moveFailure is IOException or UnauthorizedAccessException)
            {
                blockedReason = "it cannot be read and could not be moved aside (" + moveFailure.Message + ")";
                Log.Error("The key-value store " + FilePath + " cannot be read (" + e.Message + ") nor moved aside: " + moveFailure.Message);
            }
        }
    }
}
