/*
 * Checks the two object pools: SceneObjectPool, which keeps released copies per template, and
 * ObjectPool, which keeps components of one type under a container. Both hold static state, so it
 * is reset before and after each test, while the engine exists. The tests take copies out, put
 * them back and use object identity to tell a reused copy from a new one. Several also step the
 * engine so that destruction takes effect.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Base;

[Collection("Engine")]
public sealed class PoolTests : IDisposable
{
    private sealed class Tile : Behaviour;

    private readonly TestEngine _engine = new();
    private readonly GameObject _template;

    public PoolTests()
    {
        SceneObjectPool.ResetForTests();
        ObjectPool<Tile>.ResetForTests();
        // An empty scene is registered and loaded so that objects have a scene to belong to, and
        // so that a test can load it again to force a scene change.
        SceneManager.Register("A", _ => { });
        SceneManager.LoadScene("A");
        _template = new GameObject("Shape");
    }

    public void Dispose()
    {
        SceneObjectPool.ResetForTests();
        ObjectPool<Tile>.ResetForTests();
        _engine.Dispose();
    }

    private static SceneObjectPool Pool => SceneObjectPool.Instance;

    [Fact]
    public void A_released_copy_comes_back_inactive_under_the_pool_newest_first()
    {
        var a = Pool.Obtain(_template);
        var b = Pool.Obtain(_template);
        // Each copy carries a PoolItem naming its template; Release is given only the copy, so
        // this link tells which template it came from.
        Assert.Same(_template, a.GetComponent<SceneObjectPool.PoolItem>()!.Source);

        Pool.Release(a);
        Pool.Release(b);

        // With a released before b, the copies come back as b, then a. The third request finds
        // nothing waiting and makes a new one.
        var first = Pool.Obtain(_template);
        Assert.Same(b, first);
        // A reused copy is handed out still inactive and still under the pool, so activating and
        // re-parenting it is left to the caller.
        Assert.False(first.ActiveSelf);
        Assert.Same(Pool.Transform, first.Transform.Parent);
        Assert.Same(a, Pool.Obtain(_template));
        Assert.NotSame(a, Pool.Obtain(_template));
    }

    [Fact]
    public void Releasing_an_object_the_pool_did_not_make_logs_and_leaves_it()
    {
        var stranger = new GameObject("stranger");
        Pool.Release(stranger);
        // A refused object stays active, so the error in the log is the only effect checked for a
        // wrong release.
        Assert.True(stranger.ActiveSelf);
        Assert.Contains(_engine.Log.Errors, e => e.Contains("stranger"));
    }

    [Fact]
    public void Destroying_a_pool_spares_copies_in_use_whose_later_release_recreates_the_stack()
    {
        var waiting = Pool.Obtain(_template);
        var inUse = Pool.Obtain(_template);
        Pool.Release(waiting);

        Pool.DestroyPool(_template);
        // Destruction is checked after a frame. Engine objects convert to false once destroyed,
        // which is what the two checks below read.
        _engine.Step();
        Assert.False(waiting);
        Assert.True(inUse);

        Pool.Release(inUse);
        // The late release logs an error but still keeps the copy: the next request returns the
        // same object.
        Assert.Contains(_engine.Log.Errors, e => e.Contains("without a proper pool stack"));
        Assert.Same(inUse, Pool.Obtain(_template));
    }

    [Fact]
    public void The_component_pool_names_copies_like_the_template_and_reuses_them_under_a_zero_scale_container()
    {
        var template = new GameObject("MenuTile").AddComponent<Tile>();
        var copy = ObjectPool<Tile>.PopFromPool(template);
        // The copy's name equals the template's, without a "(Clone)" suffix.
        Assert.Equal("MenuTile", copy.GameObject.Name);

        ObjectPool<Tile>.PushToPool(copy);
        var root = ObjectPool<Tile>.PoolRoot!;
        Assert.Equal("TilePoolContainer", root.GameObject.Name);
        Assert.Equal(Vector3.Zero, root.LocalScale);
        // Unlike SceneObjectPool, this pool leaves a parked copy active; the container's zero
        // scale is what keeps it from being seen.
        Assert.True(copy.GameObject.ActiveSelf);

        Assert.Same(copy, ObjectPool<Tile>.PopFromPool(template));
        // The only parked copy was taken by the line above, so this request must create another.
        Assert.NotSame(copy, ObjectPool<Tile>.PopFromPool(template));
    }

    [Fact]
    public void After_a_scene_change_destroys_the_container_the_next_push_makes_a_new_one()
    {
        var template = new GameObject("MenuTile").AddComponent<Tile>();
        var parked = ObjectPool<Tile>.PopFromPool(template);
        ObjectPool<Tile>.PushToPool(parked);
        var oldRoot = ObjectPool<Tile>.PoolRoot;

        SceneManager.LoadScene("A");
        _engine.Step();
        // The container belonged to the replaced scene, so PoolRoot must read as null and not
        // return a destroyed object.
        Assert.Null(ObjectPool<Tile>.PoolRoot);

        // A new template is made because the first one also belonged to the replaced scene.
        var fresh = new GameObject("MenuTile").AddComponent<Tile>();
        var popped = ObjectPool<Tile>.PopFromPool(fresh);
        // The copy parked before the change went with its container, so the pool must not hand it
        // out again.
        Assert.NotSame(parked, popped);
        ObjectPool<Tile>.PushToPool(popped);
        Assert.NotSame(oldRoot, ObjectPool<Tile>.PoolRoot);
    }
}
