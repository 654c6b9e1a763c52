/*
 * Checks what happens when falling particles enter a collider with the system's collision tag:
 * they die, the event and the object's handlers are told, and a death sub-emitter fires. Box
 * builds the colliders, the engine is stepped in 0.1 s frames, and the particle count and
 * collected reports are then compared. Handlers are attached before the first step, so no report
 * can be missed.
 */
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>
/// Sits on the struck object and keeps the name of the sender in order of arrival. The sender is
/// the particle system's object, while the event passes the struck one.
/// </summary>
internal sealed class HitCounter : Behaviour, IParticleCollisionHandler
{
    public readonly List<string> From = new();

    public void OnParticleCollision(GameObject other) => From.Add(other.Name);
}

public class ParticleCollisionTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each starts with its own
    /// engine and disposes it afterwards.
    /// </summary>
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private static GameObject Box(string name, string tag, Vector2 center, Vector2 size)
    {
        var go = new GameObject(name) { Tag = tag };
        go.Transform.Position = new Vector3(center.X, center.Y, 0f);
        go.AddComponent<BoxCollider2D>().Size = size;
        return go;
    }

    // Three particles fall from the origin (0.1 s steps: y = -0.0981 n(n+1)/2) through an untagged bar at y -0.5
    // into a "Fill" box below y -1, reached on the fifth step.
    [Theory]
    [InlineData("Fill", new[] { 3, 3, 3, 3, 0, 0 }, 3)]
    [InlineData("", new[] { 3, 3, 3, 3, 3, 3 }, 0)]
    [InlineData("Ball", new[] { 3, 3, 3, 3, 3, 3 }, 0)]
    public void Particles_entering_a_collider_with_the_tag_die_and_report_the_object(string collisionTag, int[] aliveAfterEachStep, int hits)
    {
        Box("Bar", "Untagged", new Vector2(0f, -0.5f), new Vector2(4f, 0.4f));
        // The heap spans y -3 to -1. After four steps the particles are at -0.981, just above it,
        // and after five at about -1.47, so they die on the fifth.
        var heap = Box("Heap", "Fill", new Vector2(0f, -2f), new Vector2(4f, 2f));
        var counter = heap.AddComponent<HitCounter>();
        var go = new GameObject("Snow");
        // Kept inactive until the settings and the sub-emitter are in place, so that it does not
        // start with defaults.
        go.SetActive(false);
        var system = go.AddComponent<ParticleSystem>();
        system.RateOverTime = 0f;
        system.StartSpeed = 0f;
        system.StartLifetime = 10f;
        system.GravityModifier = 1f;
        system.CollisionTag = collisionTag;
        var sub = new GameObject("Splash").AddComponent<ParticleSystem>();
        // With no rate of its own, whatever this system holds must come from deaths in the other
        // one; the 10 s lifetime keeps those particles countable to the end.
        sub.RateOverTime = 0f;
        sub.StartLifetime = 10f;
        system.DeathSubEmitter = sub;
        go.SetActive(true);
        var reported = new List<string>();
        system.ParticleCollision += other => reported.Add(other.Name);
        system.Emit(3);

        var alive = new List<int>();
        for (int i = 0; i < aliveAfterEachStep.Length; i++)
        {
            _engine.Step(1, 0.1);
            alive.Add(system.ParticleCount);
        }

        Assert.Equal(aliveAfterEachStep, alive);
        Assert.Equal(Enumerable.Repeat("Heap", hits), reported);
        Assert.Equal(Enumerable.Repeat("Snow", hits), counter.From);
        Assert.Equal(hits, sub.ParticleCount);
        Assert.Empty(_engine.Log.Errors);
    }

    [Fact]
    public void A_handler_that_destroys_the_tagged_object_stops_further_reports_to_it()
    {
        var heap = Box("Heap", "Fill", new Vector2(0f, -2f), new Vector2(4f, 2f));
        var system = new GameObject("Snow").AddComponent<ParticleSystem>();
        system.RateOverTime = 0f;
        system.StartSpeed = 0f;
        system.GravityModifier = 1f;
        system.CollisionTag = "Fill";
        int reports = 0;
        // Destroys the object at once, while the same step still has the second particle to deal
        // with. Both enter together, so only the first may report, yet both must die.
        system.ParticleCollision += other => { reports++; EngineObject.DestroyImmediate(other); };
        system.Emit(2);
        // Six steps go one past the fifth, on which the particles reach the box.
        _engine.Step(6, 0.1);

        Assert.Equal(1, reports);
        Assert.Equal(0, system.ParticleCount);
        Assert.Empty(_engine.Log.Errors);
    }
}
