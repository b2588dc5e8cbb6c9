using Engine.Randomness;
using Engine.Testing;
using Engine.Timing;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>Puts back every process-wide value the game touches, before and after each test.</summary>
public abstract class CoreTestBase : IDisposable
{
    private static int folders;

    protected CoreTestBase()
    {
        // A fresh host forgets the process-wide state; the test's own values go in after it.
        Driver = new HeadlessDriver();
        ResetStatics();

        // Each test's own data folder, so what one test leaves there (a save journal) never reaches another.
        DataRoot = Path.Combine(Path.GetTempPath(), "game-tests-" + Environment.ProcessId, Interlocked.Increment(ref folders).ToString(System.Globalization.CultureInfo.InvariantCulture));
        Engine.Platform.AppPaths.UseRoot(DataRoot);

        // The journal logs what it keeps aside on its own thread: its work ends before the test's errors are read.
        Faults.Watch(() =>
        {
            Game.Online.SaveJournal.Current?.Flush(TimeSpan.FromSeconds(10));
            return [];
        });
    }

    /// <summary>The root of this test's user folders.</summary>
    protected string DataRoot { get; }

    /// <summary>A fresh engine host, stepped one fixed step (0.02 s) per frame.</summary>
    protected HeadlessDriver Driver { get; }

    public virtual void Dispose()
    {
        ResetStatics();
        try
        {
            Directory.Delete(DataRoot, recursive: true);
        }
        catch (DirectoryNotFoundException)
        {
        }

        GC.SuppressFinalize(this);
    }

    private static void ResetStatics()
    {
        StateRegistry.ResetAll();
        Rng.Shared.Seed(12345);
        Calendar.Clock = new ManualCalendarClock(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));
        Tools.LocalZone = TimeZoneInfo.Utc;
        PathConfig.Reset();
        GameSettings.Current = GameSettings.FromSecret(TestSecret);
        ResourcesLoader.AssetSource = new EngineAssetSource();

        // Registrations and the templates read under them are process-wide: each test starts from the engine's
        // own types and an empty cache, so what one test registered or read never decides another's outcome.
        Engine.Assets.Resources.ClearCache();
        Engine.Templates.ComponentRegistry.Reset();
    }

    /// <summary>The development pass phrase shipped in the content.</summary>
    protected const string TestSecret = "dev-only-key-16b";
}
