/*
 * Measures the managed memory that particle systems allocate on the current thread while emitting,
 * colliding and stopping, and expects none. Objects, delegates and first-use caches are set up
 * before the measured section, so only the repeated work counts. Hit and particle counts are
 * checked as well, since a system that did nothing would also allocate nothing.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>
/// Counts hits in a plain integer, because a growing list would itself add to the measured
/// allocations.
/// </summary>
internal sealed class HitTally : Behaviour, IParticleCollisionHandler
{
    public int Hits;

    public void OnParticleCollision(GameObject other) => Hits++;
}

public class ParticleGarbageTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    // Rain from a band at y 4 onto a tagged roof at y 0 that hears every drop: from the first emission on, the
    // frames make no garbage (the particle list has its room from the play, the reports reuse their lists).
    [Theory]
    [InlineData(70f, 1.1f, 0)]
    [InlineData(40f, 5f, 0)]
    [InlineData(0f, 2f, 30)]
    public void Emitting_and_colliding_from_the_first_frame_of_a_play_makes_no_garbage(float rate, float lifetime, int burst)
    {
        var roof = new GameObject("Roof") { Tag = "Umbrella" };
        // The roof is 20 wide under a band 16 wide, so drops falling straight down cannot miss it
        // at the sides.
        roof.AddComponent<BoxCollider2D>().Size = new Vector2(20f, 1f);
        var tally = roof.AddComponent<HitTally>();
        var go = new GameObject("Rain");
        go.Transform.Position = new Vector3(0f, 4f, 0f);
        var system = go.AddComponent<ParticleSystem>();
        // Keeps the system idle during the two warm-up frames, so that its first emission falls
        // inside the measured section.
        system.PlayOnAwake = false;
        system.Shape = ParticleShapeType.Box;
        system.ShapeBoxSize = new Vector3(16f, 0.2f, 0f);
        system.RateOverTime = rate;
        // Drops fall at 8 to 9 units a second and need at most about 0.45 s to reach the roof top
        // at 0.5, well under the shortest lifetime of 0.88 s.
        system.StartLifetime = new MinMaxCurve(lifetime * 0.8f, lifetime);
        system.StartSpeed = new MinMaxCurve(-9f, -8f);
        system.MaxParticles = 400;
        system.CollisionTag = "Umbrella";
        // Three cycles of 30 particles, at 0.1, 0.6 and 1.1 s, so the row without a rate still has
        // drops to land.
        if (burst > 0) system.Bursts.Add(new ParticleBurst(0.1f, burst, 3, 0.5f));
        int reports = 0;
        system.ParticleCollision += _ => reports++;
        _engine.Step(2, 1 / 60.0);
        // The world's own first point query is not the system's.
        Physics2D.OverlapPointNonAlloc(Vector2.Zero, new Collider2D[4]);
        system.Play();

        // This counter covers the calling thread only, so allocations by other threads do not
        // disturb the result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        _engine.Step(240, 1 / 60.0);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.True(tally.Hits > 20, $"{tally.Hits} hits");
        // The handler and the event must hear of the same number of hits.
        Assert.Equal(tally.Hits, reports);
        Assert.Equal(0, allocated);
        Assert.Empty(_engine.Log.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Stopping_a_system_with_children_makes_no_garbage(bool clear)
    {
        var go = new GameObject("Snow");
        var system = go.AddComponent<ParticleSystem>();
        system.PlayOnAwake = false;
        system.RateOverTime = 30f;
        var child = new GameObject("Flakes");
        child.Transform.SetParent(go.Transform, false);
        var flakes = child.AddComponent<ParticleSystem>();
        flakes.PlayOnAwake = false;
        flakes.RateOverTime = 30f;
        system.Play();
        _engine.Step(10, 1 / 60.0);
        // An unmeasured stop comes first, so one-time allocations are over before the measured one
        // repeats the same work.
        system.Stop(clear: clear);
        system.Play();
        _engine.Step(10, 1 / 60.0);

        long allocated = ThreadGarbage.Measure(() => system.Stop(clear: clear));

        // The child does not play on awake, so its particles exist only because the parent's Play
        // reached it. They must be gone after a clearing stop and still there after a plain one.
        Assert.Equal(clear, flakes.ParticleCount == 0);
        Assert.False(system.IsEmitting);
        Assert.Equal(0, allocated);
    }
}
