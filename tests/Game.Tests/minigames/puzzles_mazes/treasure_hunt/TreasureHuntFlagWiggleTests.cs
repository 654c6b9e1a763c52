/*
 * Compares the dock flag's own wiggle with the engine's punch tween, run side by side on a bare
 * reference object, and measures what a wiggle allocates. Both sides must start in the same frame
 * from the same scale, since the scales are compared for exact equality after each step.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.TreasureHunt;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.TreasureHunt;

/// <summary>A dock flag's idle wiggle: the punch of its scale frame by frame, and its garbage once it has wiggled.</summary>
public sealed class TreasureHuntFlagWiggleTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test case, so each has its own engine, and
    /// Dispose ends it.
    /// </summary>
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private static TreasureHuntFlag Flag()
        => Resources.Load<Template>("Minigames/TreasureHunt/Pieces/Flag")!.Instantiate(null).GetComponent<TreasureHuntFlag>()!;

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.9f, 0.8f, 1f)]
    public void A_wiggle_moves_the_scale_as_a_punch_of_the_scale_does_and_ends_where_it_began(float x, float y, float z)
    {
        var flag = Flag();
        var start = new Vector3(x, y, z);
        flag.Transform.LocalScale = start;
        var reference = new GameObject("Reference").Transform;
        reference.LocalScale = start;
        var size = new Vector3(flag.WiggleSize, flag.WiggleSize, flag.WiggleSize);
        // The call does more than answer: it starts the wiggle, so the reference tween must begin
        // right after it with no step between.
        Assert.True(flag.CanPlayIdleAnimation());
        reference.TweenPunchScale(size, flag.WiggleSeconds, TreasureHuntFlag.WiggleVibrato, 0f);
        bool moved = false;
        // Frames at 60 a second, rounded up, with five to spare: a wiggle of 0.5 seconds would
        // give 30 + 5 = 35. The surplus shows that the scale stays put at the end.
        int frames = (int)MathF.Ceiling(flag.WiggleSeconds * 60f) + 5;
        for (int frame = 0; frame < frames; frame++)
        {
            _engine.Step(1);
            Assert.Equal(reference.LocalScale, flag.Transform.LocalScale);
            // Without this, a flag and a reference that both stood still would pass.
            moved |= flag.Transform.LocalScale != start;
        }
        Assert.True(moved);
        Assert.Equal(start, flag.Transform.LocalScale);
    }

    [Fact]
    public void A_wiggle_begun_half_way_through_another_starts_from_the_scale_that_one_left()
    {
        var flag = Flag();
        var reference = new GameObject("Reference").Transform;
        var size = new Vector3(flag.WiggleSize, flag.WiggleSize, flag.WiggleSize);
        Assert.True(flag.CanPlayIdleAnimation());
        // Stops inside the first wiggle, where the scale may be away from its start.
        _engine.Step(7);
        // Wiggled again half-way: the next punch starts from the scale the first left.
        reference.LocalScale = flag.Transform.LocalScale;
        // The reference has already copied the flag's scale, so this second start and the tween
        // below set out from the same value.
        Assert.True(flag.CanPlayIdleAnimation());
        reference.TweenPunchScale(size, flag.WiggleSeconds, TreasureHuntFlag.WiggleVibrato, 0f);
        for (int frame = 0; frame < 10; frame++)
        {
            _engine.Step(1);
            Assert.Equal(reference.LocalScale, flag.Transform.LocalScale);
        }
    }

    [Fact]
    public void Wiggling_again_and_again_makes_no_garbage()
    {
        var flag = Flag();
        int frames = (int)MathF.Ceiling(flag.WiggleSeconds * 60f) + 2;
        // Two whole wiggles run first, so that one-time allocations are over before the measuring
        // begins.
        Assert.True(flag.CanPlayIdleAnimation());
        _engine.Step(frames);
        Assert.True(flag.CanPlayIdleAnimation());
        _engine.Step(frames);

        long allocated = ThreadGarbage.Measure(() =>
        {
            // The measured part covers the start and the full run to the end, not just the call.
            flag.CanPlayIdleAnimation();
            _engine.Step(frames);
        });

        Assert.Equal(0, allocated);
        Assert.Equal(Vector3.One, flag.Transform.LocalScale);
    }
}
