using System.Runtime.CompilerServices;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>Once a destroyed collider's fixtures are gone from the world, the world holds nothing of its object.</summary>
public class DestroyedColliderTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <param name="touching">The destroyed collider lay on a moving body that stays: the contact's record goes back to
    /// its pool and the solver's arrays still list the last step's bodies.</param>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void The_world_lets_a_destroyed_colliders_object_be_collected(bool onBody, bool touching)
    {
        // A collider that stays keeps the broad phase's tree in use, so freed nodes stay in it.
        var stays = new GameObject("stays");
        stays.AddComponent<BoxCollider2D>().Size = new Vector2(10f, 10f);
        if (touching) stays.AddComponent<Rigidbody2D>().GravityScale = 0f;
        var gone = MakeCollider(onBody, touching);
        _engine.Step(2, 0.02);

        DestroyAll(gone);
        _engine.Step(2, 0.02);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.TryGetTarget(out _), "the destroyed collider's object is still held");
    }

    [Fact]
    public void A_destroyed_collider_a_ray_hit_last_is_collected_with_no_query_since()
    {
        new GameObject("stays").AddComponent<BoxCollider2D>().Size = new Vector2(1f, 1f);
        var gone = MakeCollider(onBody: false, touching: false);
        _engine.Step(2, 0.02);
        Assert.True(RayHitsSomething(), "the ray hit nothing");

        DestroyAll(gone);
        _engine.Step(2, 0.02);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.TryGetTarget(out _), "the destroyed collider's object is still held");
    }

    // Kept apart so the hit, naming the collider, stays on no stack of the test's.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static bool RayHitsSomething() => Physics2D.Raycast(new Vector2(20f, 0f), Vector2.Right).Collider != null;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<GameObject> MakeCollider(bool onBody, bool touching)
    {
        var go = new GameObject("gone");
        go.Transform.Position = new Vector3(touching ? 4f : 30f, 0f, 0f);
        if (onBody) go.AddComponent<Rigidbody2D>();
        go.AddComponent<CircleCollider2D>();
        return new WeakReference<GameObject>(go);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void DestroyAll(WeakReference<GameObject> weak)
    {
        if (weak.TryGetTarget(out var go)) EngineObject.Destroy(go);
    }
}
