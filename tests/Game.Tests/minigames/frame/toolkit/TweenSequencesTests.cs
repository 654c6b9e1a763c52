/*
 * Checks the timed animations: single moves and turns, sections played one after another,
 * characters walking in, and the oven sequence. Lengths are first compared with what TotalLength
 * or Duration reports, then the animation is started and the engine stepped past the moment of
 * interest. Sequences that prepare themselves on activation sit on a holder that is kept inactive
 * until their fields are filled. FlipBook supplies the frame animations whose length the section
 * and oven tests depend on.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class TweenSequencesTests
{
    /// <summary>
    /// A negative part counts as zero before the sum: -1 and 2 give 2, 0.5 and -1 give 0.5, while
    /// 0.25 and 1 simply add up to 1.25.
    /// </summary>
    [Theory]
    [InlineData(-1f, 2f, 2f)]
    [InlineData(0.5f, -1f, 0.5f)]
    [InlineData(0.25f, 1f, 1.25f)]
    public void A_move_or_a_turn_lasts_its_delay_and_its_time_none_counted_below_zero(float delay, float time, float length)
    {
        Assert.Equal(length, new TweenMove { _delay = delay, _moveTime = time }.TotalLength());
        Assert.Equal(length, new TweenRotate { _delay = delay, _rotateTime = time }.TotalLength());
    }

    [Fact]
    public void A_move_set_up_by_code_plays_once_and_bad_times_are_logged_and_reset()
    {
        using var state = new ShellTestState();
        var tray = new GameObject("tray").Transform;
        tray.GameObject.SetActive(false);
        var move = new TweenMove();

        // Both negative times are reset to 0 and logged. A usable move time is then written
        // straight to the field, so the tween has something to play.
        move.Setup(Vector3.Zero, new Vector3(4, 0, 0), -1f, -2f, tray);
        Assert.Equal((0f, 0f), (move._delay, move._moveTime));
        move._moveTime = 0.5f;
        var tween = move.Play();
        state.Engine.Step(40);

        Assert.NotNull(tween);
        // The tray was switched off at the top, so playing the move must also have activated it.
        Assert.True(tray.GameObject.ActiveSelf);
        Assert.Equal(4f, tray.Position.X, 3);
        // A move set up by code lets go of its transform once played, which is why a second Play
        // returns null until Setup is called again.
        Assert.Null(move._movedTransform);
        Assert.Null(move.Play());
        Assert.Contains("trying to set with a negative delay. reset to 0", state.Lines);
        Assert.Contains("trying to set with a negative moveTime. reset to 0", state.Lines);
    }

    [Fact]
    public void A_turn_goes_to_its_destinations_rotation_the_short_way()
    {
        using var state = new ShellTestState();
        var knob = new GameObject("knob").Transform;
        var target = new GameObject("target").Transform;
        // From 0 the short way to -90 runs down through 360, so midway the knob reads about 315.
        // The long way up to 270 would pass about 135 at that point and miss the range checked
        // below.
        target.EulerAngles = new Vector3(0, 0, -90);
        var turn = new TweenRotate { _rotatedTransform = knob, _destination = target, _rotateTime = 0.5f, _delay = -1 };

        turn.Play();
        state.Engine.Step(15);
        Assert.InRange(knob.EulerAngles.Z, 300f, 330f);
        state.Engine.Step(30);

        // Adding 360 before the remainder makes -90 and 270 compare as the same angle.
        Assert.Equal(270f, (knob.EulerAngles.Z + 360f) % 360f, 2);
        Assert.Contains("trying to play with a negative delay time. ignored.", state.Lines);
    }

    /// <summary>
    /// Builds a frame animation lasting frames / frameRate seconds, for example 12 / 12 = 1 s.
    /// PlayOnEnable is off so that it waits for the sequence under test to start it.
    /// </summary>
    private static SVGSimpleAnimator FlipBook(string name, int frames, float frameRate)
    {
        var holder = new GameObject(name);
        holder.AddComponent<SvgRenderer>();
        var animator = holder.AddComponent<FrameAnimator>();
        animator.PlayOnEnable = false;
        animator.Sequences.Add(new FrameSequence { Name = "play", Frames = Enumerable.Range(0, frames).Select(i => (object)i).ToList(), FrameRate = frameRate, PlayMode = FramePlayMode.Once });
        return holder.AddComponent<SVGSimpleAnimator>();
    }

    [Fact]
    public void Sections_play_in_turn_each_lasting_its_move_or_its_flip_book_and_its_extra_time()
    {
        using var state = new ShellTestState();
        var log = new List<(string, double)>();
        var box = new GameObject("box").Transform;
        var shelf = new GameObject("shelf").Transform;
        shelf.Position = new Vector3(2, 0, 0);
        var first = new TweenSequenceAnimation.Section { _objectToMove = box, _destination = shelf, _tweenDuration = 0.5f, _extraDuration = 0.25f };
        // This section moves nothing. Its flip book lasts 1 s and counts in place of the 0.5 s
        // tween, not on top of it, so the duration is 1 + 0.5 extra = 1.5 s.
        var second = new TweenSequenceAnimation.Section { _tweenDuration = 0.5f, _extraDuration = 0.5f, _animator = FlipBook("sparkle", 12, 12f) };
        first._onSectionComplete.AddListener(() => log.Add(("first", Time.TimeAsDouble)));
        second._onSectionComplete.AddListener(() => log.Add(("second", Time.TimeAsDouble)));
        var holder = new GameObject("sequence");
        holder.SetActive(false);
        var sequence = holder.AddComponent<TweenSequenceAnimation>().With("_sections", new List<TweenSequenceAnimation.Section> { first, second });
        sequence.OnComplete.AddListener(() => log.Add(("done", Time.TimeAsDouble)));
        holder.SetActive(true);

        Assert.Equal((0.75f, 1.5f), (first.Duration(), second.Duration()));
        Assert.Equal(2.25f, sequence.TotalLength());
        double start = Time.TimeAsDouble;
        sequence.StartSequence();
        state.Engine.Step(180);

        // The sections run strictly one after the other: the first ends at 0.75 s and the second
        // at 0.75 + 1.5 = 2.25 s, with a small allowance for whole steps. The sequence's own
        // completion event comes after the last section's.
        Assert.Equal(new[] { "first", "second", "done" }, log.Select(e => e.Item1));
        Assert.InRange(log[0].Item2 - start, 0.75, 0.82);
        Assert.InRange(log[1].Item2 - start, 2.25, 2.32);
        Assert.Equal(2f, box.Position.X, 3);
    }

    [Fact]
    public void Characters_are_hidden_until_they_walk_in_together()
    {
        using var state = new ShellTestState();
        CharactersWalkIn.CharacterReference Character(string name, float to)
        {
            var destination = new GameObject(name + " spot").Transform;
            destination.Position = new Vector3(to, 0, 0);
            return new CharactersWalkIn.CharacterReference { _transform = new GameObject(name).Transform, _destination = destination };
        }
        var characters = new List<CharactersWalkIn.CharacterReference> { Character("cat", 3), Character("dog", -3) };
        var holder = new GameObject("walk in");
        // Activation comes after the characters are filled in, because that is when they are
        // hidden.
        holder.SetActive(false);
        var walk = holder.AddComponent<CharactersWalkIn>().With("_characters", characters).With("_duration", 1f);
        holder.SetActive(true);
        Assert.All(characters, c => Assert.False(c._transform!.GameObject.ActiveSelf));

        walk.StartSequence();
        // Thirty steps are half of the one-second walk, so both characters are halfway at the same
        // time: 3 * 0.5 = 1.5 and -1.5.
        state.Engine.Step(30);
        Assert.Equal(new[] { 1.5f, -1.5f }, characters.Select(c => MathF.Round(c._transform!.Position.X, 1)));
        state.Engine.Step(40);

        Assert.Equal(new[] { 3f, -3f }, characters.Select(c => c._transform!.Position.X));
        Assert.Equal(1f, walk.TotalLength());
    }

    [Fact]
    public void The_oven_lights_turns_its_knob_in_a_tenth_of_the_baking_and_switches_off_after_the_baking_and_a_tenth()
    {
        using var state = new ShellTestState();
        var light = new GameObject("light");
        var glow = new GameObject("glow").AddComponent<SvgRenderer>();
        glow.Color = new Color(1, 0.5f, 0, 0);
        var knob = new GameObject("knob").Transform;
        var turned = new GameObject("turned").Transform;
        turned.EulerAngles = new Vector3(0, 0, 90);
        var cake = FlipBook("cake", 7, 12f);
        var holder = new GameObject("oven");
        holder.SetActive(false);
        var oven = holder.AddComponent<OvenSequence>()
            .With("_turnOnLights", new GameObject?[] { light }).With("_warmInside", glow)
            .With("_buttonToRotate", knob).With("_buttonTarget", turned)
            .With("_cakesAnimations", new List<SVGSimpleAnimator> { cake });
        holder.SetActive(true);
        Assert.False(light.ActiveSelf);
        Assert.Equal(4.5f, oven.TotalLength());

        double start = Time.RealtimeSinceStartupAsDouble;
        // The target time is counted from the common start, not from the previous call, so
        // successive calls must use growing values.
        void RunUntil(double seconds)
        {
            while (Time.RealtimeSinceStartupAsDouble - start < seconds) state.Engine.Step(1, 1 / 60.0);
        }
        oven.StartSequence();
        Assert.True(light.ActiveSelf);
        RunUntil(0.86);
        // Turned at 0.85 s, and just starting back over the 3.5 s of baking.
        Assert.InRange(knob.EulerAngles.Z, 88f, 90.01f);
        Assert.True(cake.Animator!.IsPlaying);
        // The cake's seven frames at 12 a second would last about 0.58 s. The oven stretches the
        // sequence to fill the 3.5 s of baking.
        Assert.Equal(3.5f, cake.Animator.CurrentSequence!.Duration, 3);
        // The knob is turned at 0.85 s and baking takes 3.5 s more, so the lights go out at 4.35
        // s. The checks at 4.3 s and 4.4 s stand on either side of that, both before the reported
        // total of 4.5 s.
        RunUntil(4.3);
        Assert.True(light.ActiveSelf);
        Assert.InRange(oven.WarmStrength, 0.95f, 0.96f);
        RunUntil(4.4);

        Assert.False(light.ActiveSelf);
        Assert.Equal(0f, oven.WarmStrength);
    }
}
