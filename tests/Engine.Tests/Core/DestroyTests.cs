/*
 * Covers when an engine object stops existing and how code still holding a reference sees it.
 * Destroy waits for a frame step and DestroyImmediate acts at once; either way the C# instance
 * remains while == null and the bool conversion report it gone. DestroyTests gets a fresh engine
 * for each case and moves time on with Step. ShutdownTests makes its engine inside the test,
 * because it checks what is left after that engine is disposed.
 */
using System.Runtime.CompilerServices;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class DestroyTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Destroy_waits_for_the_end_of_the_frame_and_immediate_destroy_does_not()
    {
        var later = new GameObject("later");
        var now = new GameObject("now");

        EngineObject.Destroy(later);
        EngineObject.DestroyImmediate(now);

        Assert.True(later != null);
        Assert.True(now == null);
        _engine.Step();
        Assert.True(later == null);
    }

    [Fact]
    public void A_destroyed_object_reads_as_null_but_the_reference_is_still_there()
    {
        var go = new GameObject("gone");
        EngineObject.DestroyImmediate(go);

        Assert.True(go == null);
        Assert.False(go);
        // The pattern "is null" and the ?? operator look at the bare reference and bypass the
        // overloaded ==, so they still find an object here.
        Assert.False(go is null);
        Assert.NotNull(go ?? null);
        Assert.True(go!.IsDestroyed);
    }

    [Fact]
    public void Children_go_with_their_parent_and_destroying_twice_is_harmless()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        var probe = child.AddComponent<Probe>();

        EngineObject.Destroy(parent);
        EngineObject.Destroy(parent);
        _engine.Step();

        Assert.True(child == null);
        Assert.True(probe == null);
        // The parent is already destroyed by now, so this covers a late call, where the pair above
        // covers two calls in one frame.
        EngineObject.Destroy(parent);
        _engine.Step();
    }

    [Fact]
    public void Delayed_destroy_follows_scaled_time()
    {
        var go = new GameObject("timed");
        EngineObject.Destroy(go, 0.5f);
        // Twenty steps of 0.02 make 0.4 seconds, short of the 0.5 delay. Six more make 0.52, just
        // past it.
        _engine.Step(20, 0.02);
        Assert.True(go != null);
        _engine.Step(6, 0.02);
        Assert.True(go == null);
    }

    [Fact]
    public void Destroying_a_component_removes_it_from_its_object()
    {
        var go = new GameObject("host");
        var probe = go.AddComponent<Probe>();
        EngineObject.Destroy(probe);
        _engine.Step();
        // Assert.Null tests the bare reference, so GetComponent has to return a real null and not
        // the destroyed component.
        Assert.Null(go.GetComponent<Probe>());
        Assert.True(go != null);
    }

    [Fact]
    public void A_weak_handle_empties_when_its_object_is_destroyed()
    {
        var go = new GameObject("held");
        var handle = new WeakHandle<GameObject>(go);
        Assert.Same(go, handle.Target);

        EngineObject.DestroyImmediate(go);
        Assert.Null(handle.Target);
        Assert.False(handle.IsAlive);
    }

    [Fact]
    public void A_weak_handle_does_not_keep_an_unreferenced_object_alive()
    {
        var handle = MakeHandleToGarbage();
        // The second collection takes what finalizers run after the first one may have held on to.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.Null(handle.Target);
    }

    /// <summary>
    /// Kept out of line so that the texture's reference lives in a stack frame that has ended
    /// before the collection. Inlined into the test, it could stay reachable and keep the handle
    /// full.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakHandle<Texture2D> MakeHandleToGarbage() => new(new Texture2D(1, 1));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_child_a_clean_up_hook_moves_out_of_the_tree_goes_with_it(bool immediate)
    {
        var holder = new GameObject("holder");
        var pool = new GameObject("pool");
        var part = new GameObject("part");
        part.Transform.SetParent(holder.Transform);
        // The hook moves part under pool while holder is being destroyed. Part still goes with the
        // tree it belonged to when the destroy began, and pool is left with no child.
        holder.AddComponent<GivesBackOnDestroy>().Into = (part, pool);

        if (immediate) EngineObject.DestroyImmediate(holder);
        else EngineObject.Destroy(holder);
        _engine.Step();

        Assert.True(part == null);
        Assert.Equal(0, pool.Transform.ChildCount);
        Assert.True(pool != null);
    }

    /// <summary>Puts a part back into a pool as its holder goes, as a pooled object's owner does.</summary>
    private sealed class GivesBackOnDestroy : Behaviour
    {
        public (GameObject Part, GameObject Pool) Into;

        protected override void OnDestroy() => Into.Part.Transform.SetParent(Into.Pool.Transform, false);
    }
}

public class ShutdownTests
{
    [Fact]
    public void Objects_of_a_finished_engine_read_as_gone_kept_ones_too()
    {
        GameObject kept, plain;
        using (new TestEngine())
        {
            kept = new GameObject("kept");
            // This keeps an object through scene loads, but not through the end of the engine
            // itself.
            EngineObject.DontDestroyOnLoad(kept);
            plain = new GameObject("plain");
        }
        Assert.True(kept == null);
        Assert.True(plain == null);
    }
}
