/*
 * Checks how long the shipped frog's moves last and when they change its water state, its
 * visibility and its animator state. Each test asks for a move, steps the engine by counted frames
 * and reads the frog on both sides of a change. The counts rest on 60 frames to the second.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.TapBeats;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Minigames.TapBeats;

public sealed class TapBeatsAnimalTests
{
    /// <summary>
    /// The engine must exist before this call, and one frame runs before a test gives the frog its
    /// first move.
    /// </summary>
    private static TapBeatsAnimal Frog(TestEngine engine)
    {
        var frog = Resources.Load<Template>("Minigames/TapBeats/Animals/Frog")!.Instantiate().GetComponent<TapBeatsAnimal>()!;
        engine.Step();
        return frog;
    }

    private static float Alpha(TapBeatsAnimal animal) => animal.Image!.Color.A;

    // The shipped frog's sequences: jump from land 4 frames, landing 2, idle 6; a missing one takes the 0.2 s default.
    [Theory]
    [InlineData("JumpFromLand", 0.4)]
    [InlineData("Landing", 0.2)]
    [InlineData("Idle", 0.6)]
    [InlineData("NoSuchSequence", 0.2)]
    public void A_move_without_a_duration_lasts_its_sequence_s_frames_at_a_tenth_of_a_second(string sequence, double seconds)
    {
        using var engine = new TestEngine();
        var frog = Frog(engine);
        // A duration of 0 hands the timing to the sequence: 4 frames at 0.1 s make 0.4 s, or 24
        // engine frames.
        frog.AppendAnimation(sequence, new Vector3(1f, 0f, 0f), false, 0f);
        int frames = 0;
        // The cap of 200 frames, about 3.3 s, turns a move that never ends into a failed range
        // check instead of a hang.
        while (frog.IsPlayingAnimation() && frames < 200)
        {
            engine.Step();
            frames++;
        }
        Assert.InRange(frames / 60.0, seconds - 0.03, seconds + 0.03);
        Assert.Equal(1f, frog.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_jump_into_the_water_marks_it_in_the_water_when_the_fall_starts_and_hides_it_when_the_fall_ends()
    {
        using var engine = new TestEngine();
        var frog = Frog(engine);
        Assert.False(frog.IsInWater);
        frog.JumpToWater(new Vector3(-2f, 0f, 0f), 0.3f);
        Assert.Equal("JumpFromLand", frog.CurrentAnimation!.AnimationName);
        // The target lies to the left, so the picture is mirrored.
        Assert.Equal(-1f, frog.Image!.Transform.LocalScale.X);
        // The 0.3 s jump takes 18 frames: 17 stop just short of its end, and the 3 after them
        // reach into the fall.
        engine.Step(17);
        Assert.False(frog.IsInWater);
        engine.Step(3);
        Assert.Equal("FallIntoWater", frog.CurrentAnimation!.AnimationName);
        Assert.True(frog.IsInWater);
        Assert.Equal(1f, Alpha(frog));
        engine.Step(26);
        Assert.False(frog.IsPlayingAnimation());
        Assert.Equal(0f, Alpha(frog));
        Assert.Equal(-2f, frog.Transform.LocalPosition.X, 3);
    }

    [Fact]
    public void A_jump_from_the_water_shows_it_at_once_and_a_song_asked_for_during_a_jump_does_not_cut_the_jump()
    {
        using var engine = new TestEngine();
        var frog = Frog(engine);
        frog.SetIsInWater(true, true);
        Assert.Equal(0f, Alpha(frog));
        frog.JumpToLand(new Vector3(1f, 0f, 0f), 0.5f);
        Assert.Equal(1f, Alpha(frog));
        Assert.Equal("JumpFromWater", frog.CurrentAnimation!.AnimationName);
        frog.PlaySing();
        Assert.Equal("JumpFromWater", frog.Animator!.CurrentState);
        Assert.Single(frog.AnimationQueue);
        // One second outlasts the 0.5 s jump, so the song asked for next has no move to wait for
        // and shows without another step.
        engine.Step(60);
        Assert.False(frog.IsPlayingAnimation());
        Assert.False(frog.IsInWater);
        frog.PlaySing();
        Assert.Equal("Sing", frog.Animator!.CurrentState);
    }
}
