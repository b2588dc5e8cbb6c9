/*
 * Checks the object pool: GetEntity hands out a component on an idle object or on a new clone of a
 * loaded template, and DisposeEntity takes the object back. The pool keeps a queue per address and
 * finds it again through the object's name, so the name of a pooled object must stay equal to its
 * address while it is in use. Templates come from a fake asset source whose loads finish only when
 * a test calls CompleteAll, which lets the tests look at the pool before and after loading.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Core;

namespace Game.Tests.Core;

public sealed class PoolMgrTests : CoreTestBase
{
    private readonly FakeAssetSource source = new();
    private readonly PoolMgr pool;
    private readonly List<Number> received = [];

    public PoolMgrTests()
    {
        // The fake must be in place before the first request, since the pool gets its templates
        // through ResourcesLoader.
        ResourcesLoader.AssetSource = source;
        var template = SceneObject.CreateTemplate("NumberTemplate");
        template.AddComponent<Number>();
        source.Assets[GlobConstPath.NumberPrefabPath] = template;
        // This template carries no component, so a request for Spine succeeds only if the pool
        // adds one to the clone.
        source.Assets["74000"] = SceneObject.CreateTemplate("Effect");
        pool = PoolMgr.Instance!;
    }

    public sealed class Number : Component
    {
        public int Shown;
    }

    public sealed class Spine : Component;

    /// <summary>
    /// The first call needs CompleteAll to finish loading the template; later calls are answered
    /// inside GetEntity. The newest entry of the list is therefore the one just requested.
    /// </summary>
    private Number Take()
    {
        pool.GetEntity<Number>(GlobConstPath.NumberPrefabPath, received.Add);
        source.CompleteAll();
        return received[^1];
    }

    [Fact]
    public void A_request_clones_the_template_named_after_its_address_and_a_returned_object_comes_back_first_in_first_out()
    {
        var first = Take();
        var second = Take();
        Assert.Equal("HurtNumber", first.SceneObject.Name);
        Assert.NotSame(first, second);

        // The pool does not reset what it takes back: the value 7 is still there when the object
        // is handed out again, so whoever takes an object must set its state anew.
        first.Shown = 7;
        Assert.True(pool.DisposeEntity(first.SceneObject, false));
        Assert.True(pool.DisposeEntity(second.SceneObject, false));
        Assert.False(first.SceneObject.ActiveSelf);

        pool.GetEntity<Number>(GlobConstPath.NumberPrefabPath, received.Add);
        Assert.Same(first, received[^1]);
        Assert.True(first.SceneObject.ActiveSelf);
        Assert.Equal(7, first.Shown);
    }

    [Fact]
    public void An_empty_address_never_calls_back()
    {
        pool.GetEntity<Number>("", received.Add);
        pool.GetEntity<Number>(null, received.Add);
        source.CompleteAll();
        Assert.Empty(received);
    }

    [Fact]
    public void A_loaded_template_gives_a_new_clone_at_once_and_a_missing_component_is_added()
    {
        var spines = new List<Spine>();
        pool.GetEntity<Spine>("74000", spines.Add);
        source.CompleteAll();
        // No CompleteAll follows this request. The second entry in the list proves that a loaded
        // template answers within the call.
        pool.GetEntity<Spine>("74000", spines.Add);

        Assert.Equal(2, spines.Count);
        Assert.NotSame(spines[0], spines[1]);
        Assert.Equal("74000", spines[1].SceneObject.Name);
    }

    [Fact]
    public void Refusals_and_a_second_return()
    {
        using var cap = Log.Capture();
        var number = Take();

        Assert.False(pool.DisposeEntity(null, false));
        // An object with an empty name has no address to look up and gets its own message, while
        // "Stranger" has a name for which no queue exists. The refused object is left active and
        // untouched.
        Assert.False(pool.DisposeEntity(new SceneObject(""), false));
        Assert.True(cap.Contains("回收对象资源路径不能为空！"));

        var stranger = new SceneObject("Stranger");
        Assert.False(pool.DisposeEntity(stranger, false));
        Assert.True(cap.Contains("资源不是来自对象池：Stranger"));
        Assert.True(stranger.ActiveSelf);

        // The queue is looked up by the name at the time of return, so renaming a pooled object
        // makes the pool refuse it until the address is restored.
        number.SceneObject.Name = "Renamed";
        Assert.False(pool.DisposeEntity(number.SceneObject, false));
        Assert.True(cap.Contains("资源不是来自对象池：Renamed"));

        number.SceneObject.Name = GlobConstPath.NumberPrefabPath;
        Assert.True(pool.DisposeEntity(number.SceneObject, false));
        // A repeated return still answers true, but only logs a message. The idle count stays 1,
        // so the same object cannot be handed out to two takers.
        Assert.True(pool.DisposeEntity(number.SceneObject, false));
        Assert.True(cap.Contains("<color=#ffff00ff>对象已经回收过了-->HurtNumber</color>"));
        Assert.Equal(1, pool.IdleCount(GlobConstPath.NumberPrefabPath));
    }

    [Fact]
    public void The_first_request_makes_the_queue_so_an_object_named_like_it_is_accepted()
    {
        // The load is not completed here, which shows that the queue exists from the request on
        // and that a matching name is enough to be accepted.
        pool.GetEntity<Number>(GlobConstPath.NumberPrefabPath, received.Add);
        Assert.True(pool.DisposeEntity(new SceneObject(GlobConstPath.NumberPrefabPath), false));
    }

    [Fact]
    public void A_return_into_a_full_queue_destroys_the_object_and_reports_it_taken()
    {
        using var cap = Log.Capture();
        // All 22 are taken before any is returned, so they are separate clones. The first 21
        // returns fill the queue and the last one finds no room; true then means that the pool
        // dealt with the object, not that it was kept.
        var numbers = Enumerable.Range(0, 22).Select(_ => Take()).ToList();
        foreach (var n in numbers.Take(21))
        {
            Assert.True(pool.DisposeEntity(n.SceneObject, false));
        }

        var last = numbers[21].SceneObject;
        Assert.True(pool.DisposeEntity(last, false));

        Assert.False(last.IsAlive());
        Assert.Equal(21, pool.IdleCount(GlobConstPath.NumberPrefabPath));
        Assert.True(cap.Contains("<color=#ff0000ff>HurtNumber真正销毁！对象池已满！</color>"));
    }

    [Fact]
    public void Destroy_true_destroys_whatever_its_name_and_a_destroyed_idle_object_is_not_handed_out()
    {
        var stranger = new SceneObject("Stranger");
        Assert.True(pool.DisposeEntity(stranger, true));
        Assert.False(stranger.IsAlive());

        var number = Take();
        pool.DisposeEntity(number.SceneObject, false);
        // The object is destroyed while it waits in the queue. The next request has to pass over
        // it and make a new clone.
        number.SceneObject.DestroyNow();
        var fresh = Take();
        Assert.NotSame(number, fresh);
        Assert.True(fresh.IsAlive());
    }
}
