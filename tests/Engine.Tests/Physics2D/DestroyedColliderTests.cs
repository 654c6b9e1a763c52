using System.Runtime.CompilerServices;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>Once a destroyed collider's fixtures are gone from the world, the world holds nothing of its object.</summary>
public class DestroyedColliderTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_world_lets_a_destroyed_colliders_object_be_collected(bool onBody)
    {
        // A collider that stays keeps the broad phase's tree in use, so freed nodes stay in it.
        new GameObject("stays").AddComponent<BoxCollider2D>().Size = new Vector2(10f, 10f);
        var gone = MakeCollider(onBody);
        _engine.Step(2, 0.02);

        DestroyAll(gone);
        _engine.Step(2, 0.02);
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(gone.TryGetTarget(out _), "the destroyed collider's object is still held");
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static WeakReference<GameObject> MakeCollider(bool onBody)
    {
        var go = new GameObject("gone");
        go.Transform.Position = new Vector3(30f, 0f, 0f);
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
