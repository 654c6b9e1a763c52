/*
 * Checks the rules of play in the rhythm level: which steps wait, which taps count, how pads are
 * reused and drawn, and where the frog goes. Each test builds its own TapBeatsRig, starts a song
 * written with SongFile, and usually waits for a lit step before it taps or reads the level.
 * CurrentStamp serves as the measure of progress: it rises when a step is played and stays put
 * when a tap is ignored or only hints.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Minigames.TapBeats;
using BravikWorld.Playables;

namespace BravikWorld.Tests.Minigames.TapBeats;

public sealed class TapBeatsPlayRulesTests
{
    /// <summary>
    /// Eight rising notes; in these tests 60 falls on key 0 and 64 on key 2.
    /// </summary>
    private static readonly byte[] Scale = { 60, 62, 64, 65, 67, 69, 71, 72 };

    /// <summary>
    /// The waiting note is itself counted as lit. A setting of 3 therefore lets notes 1 and 2 play
    /// alone and stops at the third, while 0 already waits at the first.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, 3)]
    [InlineData(5, 5)]
    public void At_the_start_steps_play_by_themselves_while_fewer_notes_than_the_setting_were_lit(byte autoPlay, int firstWaitingNote)
    {
        using var rig = new TapBeatsRig();
        rig.Play(SongFile.Melody(0.6, Scale), autoPlay);
        Assert.True(rig.WaitForStep(12));
        Assert.Equal(firstWaitingNote, rig.Level.CorrectNoteCount);
        var lit = Assert.Single(rig.Level.InRhythmNotes);
        Assert.Equal(Scale[firstWaitingNote - 1], lit.Message!.Msg.Data1);
        // It waits there: nothing more plays without a tap.
        rig.StepSeconds(2);
        Assert.Same(lit, Assert.Single(rig.Level.InRhythmNotes));
    }

    [Fact]
    public void A_second_tap_within_the_cool_down_is_ignored_and_one_after_it_plays_the_next_step()
    {
        using var rig = new TapBeatsRig();
        rig.Play(SongFile.Melody(0.1, Scale));
        Assert.True(rig.WaitForStep());
        rig.StepSeconds(1.5); // the river rests at the step, so the next one, 0.2 s on, lights the moment this one plays
        int before = rig.Level.CurrentStamp;
        rig.Tap(rig.Level.InRhythmNotes[0].Transform.Position);
        int afterFirst = rig.Level.CurrentStamp;
        Assert.True(afterFirst > before);
        Assert.True(TapBeatsPlay.IsWaitingForTap(rig.Level), "the next step lights at once");
        // The rig's tap takes two frames, so this press comes about 0.03 s after the first and
        // falls inside the cool-down.
        rig.Tap(rig.Level.InRhythmNotes[0].Transform.Position);
        Assert.Equal(afterFirst, rig.Level.CurrentStamp);
        rig.StepSeconds(0.2);
        rig.Tap(rig.Level.InRhythmNotes[0].Transform.Position);
        Assert.True(rig.Level.CurrentStamp > afterFirst);
    }

    [Fact]
    public void The_lit_key_plays_the_step_a_wrong_key_or_the_water_only_hints_and_before_play_a_key_does_nothing()
    {
        using var rig = new TapBeatsRig();
        rig.Play(SongFile.Melody(0.6, 64, 67, 60));
        var girl = rig.Keyboard.GirlFrog!;
        // No step has been waited for yet, so this tap falls before play begins.
        rig.Tap(TapBeatsPlay.KeyPoint(rig.Keyboard.Keys[0]));
        Assert.False(rig.Level.IsInPlay);
        Assert.NotEqual("Sing", girl.Animator!.CurrentState);

        Assert.True(rig.WaitForStep());
        Assert.Equal(new[] { 2 }, rig.Keyboard.CurrentKeyIndexes);
        Assert.True(rig.Keyboard.Keys[2].IsHighlighted);
        int stamp = rig.Level.CurrentStamp;
        var lit = rig.Level.InRhythmNotes[0];
        rig.StepSeconds(1.2); // the hint frog has landed on the lit key
        rig.Tap(TapBeatsPlay.KeyPoint(rig.Keyboard.Keys[5]));
        // A wrong key leaves the song where it is, but the girl frog sings and the lit pad's
        // timeline plays as a hint.
        Assert.Equal(stamp, rig.Level.CurrentStamp);
        Assert.Equal("Sing", girl.Animator!.CurrentState);
        Assert.Equal(PlayState.Playing, lit.GetComponentInChildren<PlayableDirector>()!.State);

        rig.StepSeconds(1);
        rig.Tap(new Vector3(6f, 2f, 0f)); // open water, away from every pad
        Assert.Equal(stamp, rig.Level.CurrentStamp);
        Assert.Equal(PlayState.Playing, lit.GetComponentInChildren<PlayableDirector>()!.State);

        // The hints have not used up the step: its own key still plays it and loses its highlight.
        rig.Tap(TapBeatsPlay.KeyPoint(rig.Keyboard.Keys[2]));
        Assert.True(rig.Level.CurrentStamp > stamp);
        Assert.False(rig.Keyboard.Keys[2].IsHighlighted);
    }

    [Fact]
    public void A_song_s_pads_and_their_characters_are_made_when_it_starts_and_reused_as_the_river_goes()
    {
        using var rig = new TapBeatsRig();
        // Four scales make 32 notes, one more than the upper bound for pads below, so making a pad
        // for each note would fail.
        var song = SongFile.Melody(0.3, Scale.Concat(Scale).Concat(Scale).Concat(Scale).ToArray());
        rig.Play(song);
        Assert.True(rig.StepUntil(() => rig.Score.NotesQueue.Count > 0, 10), "no pad came into view");
        // Counted once the first pads are out and again after the song; equal numbers mean that
        // nothing was created during play.
        int pads = Made<TapBeatsNote>();
        int characters = Made<LocalizeSelector>();
        Assert.InRange(pads, 8, 31); // what can be out at once, not the whole song

        int taps = TapBeatsPlay.PlaySong(rig.Finger, rig.Level, rig.StepUntil, rig.Step);

        Assert.True(taps >= 16, "the song was played through");
        Assert.Equal(pads, Made<TapBeatsNote>());
        Assert.Equal(characters, Made<LocalizeSelector>());
    }

    /// <summary>Every copy there is, in the scene or waiting in the object pool.</summary>
    private static int Made<T>() where T : Component
        => EngineObject.FindObjectsByType<T>(true).Concat(SceneObjectPool.Instance.GetComponentsInChildren<T>(true)).Distinct().Count();

    /// <summary>
    /// Index 10 wraps to key 2 on eight keys, and -1 to key 7. The remainder operator alone would
    /// give -1 there, so negative indexes need their own care.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(8, 0)]
    [InlineData(10, 2)]
    [InlineData(-1, 7)]
    public void A_key_index_lights_its_key_modulo_the_keyboard(int index, int lit)
    {
        using var rig = new TapBeatsRig();
        rig.Play(SongFile.Melody(0.6, Scale));
        // The song may have lit a key already, and the check expects exactly one.
        rig.Keyboard.CleanHighLight();
        rig.Keyboard.SetKeyHighlight(index);
        Assert.Equal(new[] { lit }, rig.Keyboard.Keys.Where(static k => k.IsHighlighted).Select(static k => k.KeyIndex));
    }

    [Fact]
    public void A_waiting_child_s_pad_sinks_the_frog_into_the_water_and_it_climbs_onto_the_other_played_pad()
    {
        using var rig = new TapBeatsRig();
        // Two notes at the same time form one step with two pads; the note at 1.5 s gives the
        // level a following step to wait at.
        rig.Play(new SongFile().Note(0, 60).Note(0, 67).Note(1.5, 64));
        Assert.True(rig.WaitForStep());
        Assert.Equal(2, rig.Level.InRhythmNotes.Count);
        var frog = rig.Level.LeadingRole!;
        Assert.True(frog.IsInWater);
        var touched = rig.Level.InRhythmNotes[1];
        var other = rig.Level.InRhythmNotes[0];
        rig.Tap(touched.Transform.Position);
        Assert.True(rig.StepUntil(() => !frog.IsPlayingAnimation(), 2));
        Assert.False(frog.IsInWater);
        // The frog rides a pad as a child of its transform, so the parent tells which pad it
        // stands on.
        Assert.Same(touched.Transform, frog.Transform.Parent);

        // The pad shrinks to 0.4 over 3 s, then the frog falls in and climbs onto the pad that is left.
        Assert.True(rig.WaitForStep());
        // The limit leaves half a second beyond the 3 s of shrinking.
        Assert.True(rig.StepUntil(() => frog.IsInWater, 3.5));
        // The pad may already have left the river by now, so its size counts only while it is in
        // life.
        Assert.True(touched.VisualNode.LocalScale.X < 0.45f || !touched.IsInLife);
        Assert.True(rig.StepUntil(() => !frog.IsInWater, 1.0), "no rescue");
        Assert.Same(other.Transform, frog.Transform.Parent);
        Assert.Same(other, rig.Level.LandingNote);
    }

    [Fact]
    public void Only_pads_of_the_lowest_line_carry_the_short_line()
    {
        using var rig = new TapBeatsRig();
        rig.Play(SongFile.Melody(0.3, 60, 62, 60, 72, 60));
        rig.StepSeconds(2.5);
        // A lit pad may be in both lists, so duplicates are dropped before counting.
        var notes = rig.Score.NotesQueue.Concat(rig.Level.InRhythmNotes).Distinct().ToList();
        Assert.True(notes.Count >= 4);
        Assert.All(notes, static n => Assert.Equal(n.Message!.KeyIndex == 0, n.ShortLine != null));
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(1.0)]
    [InlineData(2.5)]
    public void A_pad_is_drawn_bunched_toward_the_horizon_by_its_distance_in_time(double secondsAhead)
    {
        using var rig = new TapBeatsRig();
        rig.Play(SongFile.Melody(0.6, Scale));
        var score = rig.Score;
        var c = rig.Configuration;
        float u = score.GetUpdateStamp();
        float d = (float)(secondsAhead * c.SampleRate);
        float nearest = c.NoteNearestStamp / (float)c.SampleRate;
        // Plain scrolling distance times a factor that changes with time ahead: if the nearest
        // stamp were 10 s, a pad 1 s ahead would be drawn at 0.9 of its plain distance.
        float expected = c.ScrollSpeed * (float)secondsAhead * (1f - (float)secondsAhead / nearest);
        // The offset is in samples from the current stamp, and the scale turns it into world
        // units.
        float shown = score.GetTimeStampToXScale() * (score.GetRealPositionStamp(u + d) - u);
        Assert.Equal(expected, shown, 3);
    }
}
