/*
 * Checks the components that start and stop sounds on behalf of game objects: references with a
 * cool-down, timed sequences, effect triggers, music switches and invoked sounds. Manager builds
 * the effects and music players, the component under test is added to its own object, and the
 * result is read from the players' PlayingSounds or from the manager. Fades, waits and cool-downs
 * pass only as the rig steps frames, so the order of plays and steps is part of each case.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using static BravikWorld.Tests.InputSound.SoundRig;

namespace BravikWorld.Tests.InputSound;

[Collection("Engine")]
public class SoundTriggerTests
{
    /// <summary>
    /// Loops, so it stays listed until something stops it, and then takes 0.5 s to fade out.
    /// </summary>
    private static SoundInfo Long(string name) => Info(name, 5f, i => { i.looping = true; i.fading = true; i.fadeOutTime = 0.5f; });

    [Fact]
    public void A_reference_with_a_cool_down_plays_once_within_it_and_fades_its_previous_play_out_after()
    {
        using var rig = new SoundRig();
        var manager = Manager([Long("Squeak")], []);
        var reference = new SoundInfoReference { Active = true, CoolDown = 1f, Sound = manager._soundPlayerFx!.soundLists[0].sounds[0] };
        var fx = manager._soundPlayerFx;
        rig.Seconds(2.0);

        reference.Play();
        rig.Seconds(0.5);
        reference.Play();
        Assert.Single(fx.PlayingSounds);
        int first = fx.PlayingSounds[0].EventID;

        // This is 1.1 s after the first play, past the 1 s cool-down, while the call at 0.5 s fell
        // within it and added nothing. The third call starts a second sound and fades the first,
        // which is gone 0.6 s later as its fade takes 0.5 s.
        rig.Seconds(0.6);
        reference.Play();
        Assert.Equal(2, fx.PlayingSounds.Count);
        Assert.True(fx.IsFadingOut(first));
        rig.Seconds(0.6);
        Assert.Single(fx.PlayingSounds);
        Assert.False(fx.IsSoundPlaying(first));
    }

    [Fact]
    public void A_reference_without_a_cool_down_plays_on_every_call_and_an_inactive_one_never()
    {
        using var rig = new SoundRig();
        var manager = Manager([Long("Squeak")], []);
        var sound = manager._soundPlayerFx!.soundLists[0].sounds[0];
        var reference = new SoundInfoReference { Active = true, Sound = sound };
        rig.Step();

        reference.Play();
        reference.Play();
        reference.Play();
        Assert.Equal(3, manager._soundPlayerFx.PlayingSounds.Count);
        // Each new play fades the one before it, so of three listed sounds only the newest is not
        // fading out.
        Assert.Equal(2, manager._soundPlayerFx.PlayingSounds.Count(e => e.IsFadingOut()));

        new SoundInfoReference { Active = false, Sound = sound }.Play();
        Assert.Equal(3, manager._soundPlayerFx.PlayingSounds.Count);
    }

    [Fact]
    public void A_timed_sequence_starts_its_sounds_after_one_frame_and_each_extra_wait()
    {
        using var rig = new SoundRig();
        var manager = Manager([Info("One", 3f), Info("Two", 3f), Info("Three", 3f)], []);
        var trigger = new GameObject("Sequence").AddComponent<SoundDelayTrigger>();
        var sounds = manager._soundPlayerFx!.soundLists[0].sounds;
        trigger._sounds =
        [
            new SoundSection { _sound = sounds[0], _extraDuration = 0.5f },
            new SoundSection { _sound = sounds[1], _extraDuration = 1f },
            new SoundSection { _sound = sounds[2] },
        ];
        var started = new Dictionary<string, double>();
        double start = Time.TimeAsDouble;

        trigger.InvokeAction();
        // 150 frames are 2.5 s, enough for the last start at about 1.52 s. TryAdd keeps the first
        // time a name is seen, and the 3 s sounds cannot slip by between two looks.
        for (int i = 0; i < 150; i++)
        {
            rig.Step();
            foreach (var e in manager._soundPlayerFx.PlayingSounds) started.TryAdd(e.Name, Time.TimeAsDouble - start);
        }

        Assert.Equal(Frame, started["One"], 3);
        // A section's extra wait delays the sounds after it, not its own: Two waits 0.5 s, and
        // Three waits 0.5 + 1 s, both on top of the first frame.
        Assert.Equal(Frame + 0.5, started["Two"], 1);
        Assert.Equal(Frame + 1.5, started["Three"], 1);
    }

    [Fact]
    public void An_effect_trigger_whose_sound_never_started_stops_nothing_and_keys_that_are_not_registered_play_nothing()
    {
        using var rig = new SoundRig();
        var manager = Manager([Long("Buzz")], []);
        // Started through the manager and not by the trigger, so StopTrigger must leave it playing
        // even though it is the only sound there.
        var other = SoundManagerGame.PlaySfx("Buzz");
        var trigger = new GameObject("Effect").AddComponent<SoundEffectTrigger>();

        trigger.StopTrigger();
        var byNames = new GameObject("Names").AddComponent<SoundsTriggerByNames>();
        byNames.TryPlayEffect("nothing");
        var list = new GameObject("List").AddComponent<SoundsTriggerList>();
        list.TryPlayEffect("nothing");
        rig.Step();

        Assert.True(SoundManagerGame.IsPlaying(other));
        Assert.Single(manager._soundPlayerFx!.PlayingSounds);
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Disabling_a_music_switch_returns_to_the_music_before_it()
    {
        using var rig = new SoundRig();
        var music = new[] { Long("M_Menu"), Long("M_Game") };
        var manager = Manager([], music);
        SoundManagerGame.PlayMusic("M_Menu", false);
        rig.Seconds(1);
        var holder = new GameObject("Game music");
        holder.SetActive(false);
        // Added while the holder is inactive, so the music is already assigned when activation
        // enables the component.
        holder.AddComponent<SoundGamePlayMusic>()._music = music[1];

        holder.SetActive(true);
        rig.Seconds(1);
        Assert.Equal("M_Game", manager.CurrentMusicName);
        // The switch back is checked 1 s later, well after the 0.5 s fade-out of the music being
        // left.
        holder.SetActive(false);
        rig.Seconds(1);

        Assert.Equal("M_Menu", manager.CurrentMusicName);
        Assert.True(manager._soundPlayerMusic!.IsSoundPlaying("M_Menu"));
    }

    [Fact]
    public void An_invoked_sound_plays_attached_to_its_object_reports_playing_and_stops_at_once()
    {
        using var rig = new SoundRig();
        var manager = Manager([Long("Ding")], []);
        var invoke = new GameObject("Invoke").AddComponent<InvokeSound>();
        invoke.SetSoundInfo(manager._soundPlayerFx!.soundLists[0].sounds[0]);

        invoke.InvokeAction();
        Assert.True(invoke.IsPlaying());
        // One frame is enough for the sound to be gone, although its own fade-out lasts 0.5 s.
        invoke.StopSound();
        rig.Step();

        Assert.False(invoke.IsPlaying());
    }
}
