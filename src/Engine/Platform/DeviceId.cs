using System.Security.Cryptography;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// The device's stable id: 32 hex digits from a cryptographic source, made once and stored in the data
/// folder with a backup copy. It is the guest account's identity on the server, so it is never made anew
/// while a copy exists: a missing or unreadable file is recovered from the backup, and when both are
/// unreadable the state says so and the files are left untouched until the game calls <see cref="StartOver"/>.
/// The desktop's login stand-in keeps its secret the same way, under <see cref="LoginSecretName"/>.
/// </summary>
public sealed class DeviceId
{
    public const string FileName = "device-id";
    public const string BackupName = "device-id.bak";
    public const string LoginSecretName = "login-secret";

    private static DeviceId? shared;

    static DeviceId() => EngineHost.ForgetOnReset(static () => shared = null);

    private DeviceId(string folder, string fileName)
    {
        FilePath = Path.Combine(folder, fileName);
        BackupPath = FilePath + ".bak";
    }

    /// <summary>The id of the data folder of <see cref="AppPaths.Current"/>, read on first use.</summary>
    public static DeviceId Shared
    {
        get
        {
            var folder = AppPaths.Current.Data;
            if (shared is null || Path.GetDirectoryName(shared.FilePath) != folder)
            {
                shared = Load(folder);
            }

            return shared;
        }
    }

    /// <summary>The id; null when <see cref="State"/> is <see cref="DeviceIdState.Unreadable"/>.</summary>
    public string? Value { get; private set; }

    public DeviceIdState State { get; private set; }

    /// <summary>False when the id could not be written (a full or read-only disk): it holds for this run only.</summary>
    public bool IsStored { get; private set; } = true;

    public string FilePath { get; }

    public string BackupPath { get; }

    /// <summary>The id kept in <paramref name="fileName"/> in the folder and its ".bak" copy, made when neither exists.</summary>
    public static DeviceId Load(string folder, string fileName = FileName)
    {
        var id = new DeviceId(folder, fileName);
        id.Read();
        return id;
    }

    /// <summary>Whether copies of the id exist and none of them reads; looks without making or mending anything.</summary>
    public static bool IsUnreadable(string folder, string fileName = FileName)
    {
        var path = Path.Combine(folder, fileName);
        var (main, mainExists) = ReadCopy(path);
        var (backup, backupExists) = ReadCopy(path + ".bak");
        return main is null && backup is null && (mainExists || backupExists);
    }

    /// <summary>
    /// After the player was told that the id is lost (or that its account's record no longer reads, with
    /// <paramref name="evenWhenReadable"/>): keeps both files under new names, named in the log, and makes a
    /// new id. Otherwise does nothing unless the state is <see cref="DeviceIdState.Unreadable"/>.
    /// </summary>
    public bool StartOver(bool evenWhenReadable = false)
    {
        if (State != DeviceIdState.Unreadable && !evenWhenReadable)
        {
            return false;
        }

        var stamp = KeptAside.Suffix("lost", FilePath, BackupPath);
        try
        {
            MoveAside(FilePath, stamp);
            MoveAside(BackupPath, stamp);
            Log.Warning("A new profile starts; the old device id files are kept as " + FilePath + stamp + " and " + BackupPath + stamp + ".");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The unreadable device id files could not be kept aside, so no new id was made: " + e.Message);
            return false;
        }

        Create();
        return true;
    }

    private static void MoveAside(string path, string stamp)
    {
        if (File.Exists(path))
        {
            AtomicFile.Storage.MoveAside(path, path + stamp);
        }
    }

    private void Read()
    {
        var (main, mainExists) = ReadCopy(FilePath);
        var (backup, backupExists) = ReadCopy(BackupPath);
        if (main is not null)
        {
            Value = main;
            State = DeviceIdState.Loaded;
            if (backup is null)
            {
                // The backup is only a copy of the file; writing it again loses nothing.
                IsStored = TryWrite(BackupPath, main);
            }
            else if (backup != main)
            {
                Log.Warning("The device id backup differs from the device id; the device id is used and the backup is left as it is.");
            }

            return;
        }

        if (backup is not null)
        {
            Value = backup;
            State = DeviceIdState.Recovered;
            Log.Warning("The device id file was " + (mainExists ? "unreadable" : "missing") + "; it was recovered from its backup.");
            IsStored = TryWrite(FilePath, backup);
            return;
        }

        if (mainExists || backupExists)
        {
            State = DeviceIdState.Unreadable;
            IsStored = false;
            Log.Error("The device id cannot be read from " + FilePath + " nor from its backup; both are left untouched.");
            return;
        }

        Create();
    }

    private void Create()
    {
        var made = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(16));
        bool stored;
        try
        {
            // Two games of a fresh profile may start at once: the first id written is the profile's.
            stored = AtomicFile.TryCreate(FilePath, made + "\n");
            if (!stored && ReadCopy(FilePath).Id is { } first)
            {
                Value = first;
                State = DeviceIdState.Loaded;
                IsStored = TryWrite(BackupPath, first);
                return;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The device id could not be written to " + FilePath + ": " + e.Message);
            stored = false;
        }

        Value = made;
        State = DeviceIdState.Created;
        IsStored = stored & TryWrite(BackupPath, made);
    }

    /// <summary>The id in a file and whether the file exists; the id is null when missing or not a valid id.</summary>
    private static (string? Id, bool Exists) ReadCopy(string path)
    {
        if (!File.Exists(path))
        {
            return (null, false);
        }

        try
        {
            var text = File.ReadAllText(path).Trim();
            return (IsValid(text) ? text : null, true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return (null, true);
        }
    }

    private static bool IsValid(string text) => text.Length == 32 && text.All(char.IsAsciiHexDigitLower);

    private static bool TryWrite(string path, string id)
    {
        try
        {
            AtomicFile.WriteAllText(path, id + "\n");
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error("The device id could not be written to " + path + ": " + e.Message);
            return false;
        }
    }
}
