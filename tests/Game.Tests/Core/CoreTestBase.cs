using Engine.Randomness;
using Engine.Testing;
using Engine.Timing;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>Puts back every process-wide value the game touches, before and after each test.</summary>
public abstract class CoreTestBase : IDisposable
{
    protected CoreTestBase()
    {
        ResetStatics();
        Driver = new HeadlessDriver();
    }

    /// <summary>A fresh engine host, stepped one fixed step (0.02 s) per frame.</summary>
    protected HeadlessDriver Driver { get; }

    public virtual void Dispose()
    {
        ResetStatics();
        GC.SuppressFinalize(this);
    }

    private static void ResetStatics()
    {
        SingletonRegistry.ResetAll();
        GameProcess.ForgetManagersAndHandlers();
        Rng.Shared.Seed(12345);
        Calendar.Clock = new ManualCalendarClock(new DateTimeOffset(2026, 1, 1, 0, 0, 0, TimeSpan.Zero));
        Tools.LocalZone = TimeZoneInfo.Utc;
        PathConfig.Reset();
        GameSettings.Current = GameSettings.FromSecret(TestSecret);
        ResourcesLoader.AssetSource = new EngineAssetSource();
        GlobalGameData.ResetSingleton = false;
        GlobalGameData.PlayerCode = null;
        GlobalGameData.LoginInit = false;
        GlobalGameData.PackageDays = 0;
        GlobalGameData.ResetData = false;
        GlobalGameData.ReplaceNet = false;
        GlobalGameData.CameraFactor = 0;
    }

    /// <summary>The development pass phrase shipped in the content.</summary>
    protected const string TestSecret = "dev-only-key-16b";
}
