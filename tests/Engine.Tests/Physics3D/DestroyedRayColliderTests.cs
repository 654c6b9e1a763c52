/*
 * Checks that destroying an object with a 3D collider lets its memory go without a ray cast, and
 * that colliders made later are still hit. Objects are made and destroyed in helper methods that
 * pass only a weak reference to the tests, with a step after each change.
 */
using System.Runtime.CompilerServices;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>A destroyed 3D collider is forgotten by the rays' list at once, not at the next ray cast.</summary>
public class DestroyedRayColliderTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void A_destroyed_colliders_object_is_collected_with_no_ray_cast_since()
    {
        var gone = MakeCollider();
        _engine.Step(1);
        DestroyAll(gone);
        _engine.Step(1);
        // The first collection finds the dead objects, the wait lets finalizers finish, and the
        // second frees what those finalizers kept alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.TryGetTarget(out _), "the destroyed collider's object is still held");
    }

    [Fact]
    public void A_collider_made_after_one_was_destroyed_is_still_hit()
    {
        var gone = MakeCollider();
        _engine.Step(1);
        DestroyAll(gone);
        _engine.Step(1);
        var stays = new GameObject("stays");
        stays.AddComponent<BoxCollider>();
        _engine.Step(1);

        Assert.True(Physics.Raycast(new Ray(new Vector3(0f, 0f, -10f), Vector3.Forward), out var hit));
        Assert.Same(stays, hit.Collider!.GameObject);
    }

    /// <summary>
    /// Inlined, the local go could live on in the test's own frame and keep the object from being
    /// collected.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<GameObject> MakeCollider()
    {
        var go = new GameObject("gone");
        go.AddComponent<BoxCollider>();
        return new WeakReference<GameObject>(go);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DestroyAll(WeakReference<GameObject> weak)
    {
        if (weak.TryGetTarget(out var go)) EngineObject.Destroy(go);
    }
}
