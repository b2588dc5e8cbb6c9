/*
 * Creating a HeadlessDriver must wipe the game's static state. The test dirties a data manager, an
 * event handler, a destroyed singleton and two login values, makes a new driver, and then checks
 * that none of them carried over.
 */
using Engine.Scenes;
using Engine.Testing;
using Game.Core;

namespace Game.Tests.Core;

public sealed class StateRegistryTests : CoreTestBase
{
    /// <summary>
    /// This layer puts DeepMgr two levels above SingleDataMgr, so the reset has to reach managers
    /// that inherit it indirectly.
    /// </summary>
    public abstract class TieredMgr<T> : SingleDataMgr<T>
        where T : TieredMgr<T>, new()
    {
        public int Value;
    }

    /// <summary>A manager whose direct base is not the data manager base.</summary>
    public sealed class DeepMgr : TieredMgr<DeepMgr>;

    public sealed class SampleSingleton : Singleton<SampleSingleton>;

    [Fact]
    public void A_fresh_headless_host_forgets_every_manager_handler_and_login_value()
    {
        DeepMgr.Instance.Value = 7;
        var data = DeepMgr.Instance;
        var heard = 0;
        EventManager.OnGameFloorInit.Subscribe(() => heard++);
        var doomed = SampleSingleton.Instance!;
        doomed.SceneObject.DestroyNow();
        // The singleton must already answer null here, or the NotNull check after the new driver
        // would prove nothing.
        Assert.Null(SampleSingleton.Instance);
        GlobalGameData.PlayerCode = "device-1";
        GlobalGameData.LoginInit = true;

        _ = new HeadlessDriver();

        Assert.NotSame(data, DeepMgr.Instance);
        Assert.Equal(0, DeepMgr.Instance.Value);
        EventManager.OnGameFloorInit.BroadCastEvent();
        Assert.Equal(0, heard);
        Assert.NotNull(SampleSingleton.Instance);
        Assert.Null(GlobalGameData.PlayerCode);
        Assert.False(GlobalGameData.LoginInit);
    }
}
