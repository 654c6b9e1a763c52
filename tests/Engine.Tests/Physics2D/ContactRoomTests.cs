using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.Physics2DTests;

/// <summary>Room made for colliders meeting at once: more of them meeting than ever before makes no garbage in the steps.</summary>
public sealed class ContactRoomTests
{
    private sealed class EnterCounter : Behaviour, ITriggerHandler2D
    {
        public int Enters;

        public void OnTriggerEnter2D(Collider2D other) => Enters++;
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Bodies_running_one_by_one_into_a_trigger_meet_it_without_garbage_once_room_was_made(bool triggers)
    {
        using var engine = new TestEngine();
        const int runners = 12;
        var zone = new GameObject("zone");
        var box = zone.AddComponent<BoxCollider2D>();
        box.Size = new Vector2(60f, 4f);
        box.IsTrigger = true;
        var counter = zone.AddComponent<EnterCounter>();
        for (int i = 0; i < runners; i++)
        {
            var runner = new GameObject("runner" + i);
            // The first is in the zone from the start, so the library's own first meeting is behind the measured steps.
            runner.Transform.Position = new Vector3(i == 0 ? -25f : -40f - 3f * i, 1.9f, 0f);
            var circle = runner.AddComponent<CircleCollider2D>();
            circle.Radius = 0.5f;
            circle.IsTrigger = triggers;
            var rb = runner.AddComponent<Rigidbody2D>();
            rb.GravityScale = 0f;
            rb.Velocity = new Vector2(6f, 0f);
        }
        Physics2D.ReserveContacts(2 * runners + 4);
        engine.Step(30, 0.02);
        Assert.Equal(1, counter.Enters);

        // Held off, a collection an earlier test's threads set off cannot put part of this thread's block on the count.
        using var hold = CollectionHold.Begin();
        Assert.True(hold.Started, "the runtime gave no room to hold the collector off");
        long before = GC.GetAllocatedBytesForCurrentThread();
        engine.Step(400, 0.02);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(runners, counter.Enters);
        Assert.True(hold.Held, "a collection ran in the measured steps");
        Assert.Equal(0, allocated);
    }
}
