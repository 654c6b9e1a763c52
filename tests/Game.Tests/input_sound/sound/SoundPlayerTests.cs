/*
 * Drives a sound player through plays, stops, mutes, fades, delays and pooling, and checks ids,
 * volumes and audio sources after known spans of virtual time. A test creates its SoundRig first,
 * builds a player from Info and List, plays by name and passes the returned id to the later calls.
 * Fades and ends are checked after Step or Seconds has moved the clock, in frames of 1/60 s. Where
 * timing matters, the checks lie a little before and after the expected moment.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using static BravikWorld.Tests.InputSound.SoundRig;

namespace BravikWorld.Tests.InputSound;

/// <summary>
/// xUnit does not run classes of one collection in parallel with each other, which matters because
/// the rig resets static sound state that these tests share.
/// </summary>
[Collection("Engine")]
public class SoundPlayerTests
{
    [Fact]
    public void Ids_count_from_one_per_player_and_an_unknown_name_gives_minus_one_with_the_player_named()
    {
        using var rig = new SoundRig();
        var fx = Player("Fx", false, Info("Tap"));
        var music = Player("Music", true, Info("Tune"));

        Assert.Equal(new[] { 1, 2, 3 }, new[] { fx.Play("Tap"), fx.Play("Tap"), fx.Play("Tap") });
        Assert.Equal(1, music.Play("Tune"));
        Assert.Equal(-1, fx.Play("Missing"));
        Assert.Contains("The sound Missing is not included on the playlists of the SoundPlayer Fx", rig.Errors);
    }

    [Fact]
    public void The_id_counter_wraps_to_zero_with_an_error_and_goes_on_at_one()
    {
        using var rig = new SoundRig();
        var generator = new SoundEventIDGenerator(SoundEventIDGenerator.LastID - 1);

        // Seeded just below the end of the range, the generator gives one more normal id, then 0
        // together with the single logged error, then 1. The error belongs to the wrap alone, so
        // the third call must add none.
        Assert.Equal(2_147_483_646, generator.GetID());
        Assert.Equal(0, generator.GetID());
        Assert.Equal(1, generator.GetID());
        Assert.Single(rig.Errors, "Current in use id is out of range, force to start at 0!");
    }

    [Fact]
    public void A_name_held_by_two_lists_plays_from_the_first_list()
    {
        using var rig = new SoundRig();
        var first = Info("Tap");
        var player = Player("Fx", false, first);
        var second = List("Second", player.Transform, Info("Tap", 3f));
        // This list joins after the player has woken, so the test initialises it by hand before
        // adding it. Its Tap is a separate 3 s sound, which lets the identity check below tell the
        // two apart.
        second.Initialize(2);
        player.AddSoundList(second);

        int id = player.Play("Tap");

        Assert.Same(first, player.PlayingSounds.Single(e => e.EventID == id).Sound!.soundInfo);
    }

    /// <summary>
    /// A stop time of -1 leaves the fade to the sound's own settings: none in the first row, 0.4 s
    /// in the second. Zero or more overrides them, so the third row ends at once despite its 0.4 s
    /// fade-out, the fourth fades for 0.5 s with the flag off, and the fifth takes 1 s instead of
    /// 0.4 s.
    /// </summary>
    public static TheoryData<bool, bool, float, float, double> StopCases => new()
    {
        // looping, fading flag, fade-out time of the sound, stop time, seconds until the sound has ended
        { false, false, 0f, -1f, 0 },
        { false, true, 0.4f, -1f, 0.4 },
        { true, true, 0.4f, 0f, 0 },
        { true, false, 0f, 0.5f, 0.5 },
        { true, true, 0.4f, 1f, 1 },
    };

    [Theory]
    [MemberData(nameof(StopCases))]
    public void A_stop_ends_the_sound_once_its_fade_is_over(bool looping, bool fading, float fadeOut, float stopTime, double endsAfter)
    {
        using var rig = new SoundRig();
        var player = Player("Fx", false, Info("Loop", 5f, i => { i.looping = looping; i.fading = fading; i.fadeOutTime = fadeOut; }));
        int id = player.Play("Loop");
        // Taken before the stop, because the event leaves PlayingSounds when it ends and the
        // source could no longer be reached through it.
        var source = player.PlayingSounds[0].Sound!.audioSource;
        rig.Step();

        player.Stop(id, stopTime);
        if (endsAfter > 0)
        {
            // Looks 0.05 s to either side of the end: for 0.4 s the sound must still be listed
            // after 0.35 s (21 frames) and be gone after 0.45 s (27 frames).
            rig.Seconds(endsAfter - 0.05);
            Assert.True(player.IsSoundPlaying(id), "ended before its fade was over");
            rig.Seconds(0.1);
        }
        else rig.Step();

        Assert.False(player.IsSoundPlaying(id));
        Assert.False(source.IsPlaying, "a stopped sound's source went on playing in its pool");
    }

    [Fact]
    public void A_reused_event_forgets_the_stop_of_its_earlier_sound()
    {
        using var rig = new SoundRig();
        var go = new GameObject("Fx");
        go.SetActive(false);
        var player = go.AddComponent<SoundPlayer>();
        // With a single pooled event, the second Play has to take the event the first sound used.
        // The size is set while the object is inactive, as the player initialises on waking.
        player.soundEventPoolSize = 1;
        player.soundLists.Add(List("List", go.Transform, Info("Short", 0.2f, i => i.fading = true), Info("Loop", 2f, i => { i.looping = true; i.fading = true; i.fadeInTime = 1f; })));
        go.SetActive(true);
        int shortId = player.Play("Short");
        player.Stop(shortId, 1f); // the clip ends before this fade does
        rig.Seconds(0.4);
        Assert.False(player.IsSoundPlaying(shortId));

        int loop = player.Play("Loop");
        rig.Step();
        // The loop is one frame into its 1 s fade-in. If the reused event still counted as
        // stopped, this fade to silence would end the loop instead of only muting it.
        player.Mute(loop, 0.1f); // during its fade-in
        rig.Seconds(0.3);

        Assert.True(player.IsSoundPlaying(loop), "muting the reused event ended it");
        Assert.Equal(0f, player.GetVolume(loop));
    }

    [Fact]
    public void Mute_silences_a_loop_without_ending_it_and_unmute_brings_back_its_volume()
    {
        using var rig = new SoundRig();
        var player = Player("Fx", false, Info("Loop", 2f, i => { i.looping = true; i.fading = true; i.customVolume = true; i.volume = 0.8f; }));
        int id = player.Play("Loop");
        rig.Step();

        player.Mute(id, 0.5f);
        // Halfway through a 0.5 s fade from 0.8 the volume is near 0.4, the middle of the accepted
        // range. The next 0.3 s brings the total to 0.55 s, past the end of the fade.
        rig.Seconds(0.25);
        Assert.InRange(player.GetVolume(id), 0.3f, 0.5f);
        rig.Seconds(0.3);
        Assert.Equal(0f, player.GetVolume(id));
        Assert.True(player.IsSoundPlaying(id));

        player.UnMute(id, 0.5f);
        rig.Seconds(0.6);
        Assert.Equal(0.8f, player.GetVolume(id), 3);
        Assert.Equal(0.8f, player.GetTargetVolume(id));
    }

    [Fact]
    public void A_fading_sound_fades_in_then_fades_out_before_its_clip_ends_and_ends_with_the_clip()
    {
        using var rig = new SoundRig();
        var player = Player("Fx", false, Info("Jingle", 1f, i => { i.fading = true; i.fadeInTime = 0.2f; i.fadeOutTime = 0.3f; }));
        int id = player.Play("Jingle");

        // Half of the 0.2 s fade-in has passed, so the volume should be near 0.5; the range leaves
        // room for frame steps.
        rig.Seconds(0.1);
        Assert.True(player.IsFadingIn(id));
        Assert.InRange(player.GetVolume(id), 0.3f, 0.7f);
        rig.Seconds(0.2);
        Assert.Equal(1f, player.GetVolume(id));
        Assert.False(player.IsFadingIn(id));

        rig.Seconds(0.4); // 0.7 s: the fade-out has begun
        Assert.True(player.IsFadingOut(id));
        Assert.True(player.GetVolume(id) < 1f);
        // The steps now add up to 1.05 s, just past the end of the 1 s clip.
        rig.Seconds(0.35);
        Assert.False(player.IsSoundPlaying(id));
    }

    [Fact]
    public void An_immediate_fade_in_keeps_its_state_so_the_sound_gets_no_automatic_fade_out()
    {
        using var rig = new SoundRig();
        var player = Player("Fx", false, Info("Jingle", 0.5f, i => { i.fading = true; i.fadeInTime = 0f; i.fadeOutTime = 0.3f; }));
        int id = player.Play("Jingle");

        // An automatic fade-out would begin at 0.2 s, the 0.5 s clip less its 0.3 s fade-out, so
        // at 0.3 s it would already show. With a fade-in time of 0 the volume is full, yet the
        // state still reads as fading in, and that holds the fade-out back.
        rig.Seconds(0.3);

        Assert.True(player.IsFadingIn(id));
        Assert.False(player.IsFadingOut(id));
        Assert.Equal(1f, player.GetVolume(id));
    }

    [Fact]
    public void A_start_delay_waits_in_real_time_and_a_stop_during_the_delay_ends_without_playing()
    {
        using var rig = new SoundRig();
        var player = Player("Fx", false, Info("Late", 0.5f, i => i.delayAtStart = 1f), Info("Next", 0.5f));
        int id = player.Play("Late");
        var source = player.PlayingSounds[0].Sound!.audioSource;

        rig.Seconds(0.9);
        Assert.False(source.IsPlaying);
        rig.Seconds(0.2);
        Assert.True(source.IsPlaying);

        int late = player.Play("Late");
        var lateSource = player.PlayingSounds.Single(e => e.EventID == late).Sound!.audioSource;
        player.Stop(late, 0f);
        rig.Step();
        Assert.False(player.IsSoundPlaying(late));
        Assert.False(lateSource.IsPlaying);

        // Next has no delay and must sound within one frame, so a wait or a stop carried over from
        // the cancelled Late would show up here.
        int next = player.Play("Next");
        var nextSource = player.PlayingSounds.Single(e => e.EventID == next).Sound!.audioSource;
        rig.Step();
        Assert.True(nextSource.IsPlaying);
        rig.Seconds(0.6);
        Assert.False(player.IsSoundPlaying(next));
        Assert.False(nextSource.IsPlaying);
    }

    /// <summary>
    /// The expected value is true when the setting is off or muting is asked for; only setting on
    /// with no mute asked leaves the effects audible.
    /// </summary>
    [Theory]
    [InlineData(false, false, true)]
    [InlineData(false, true, true)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void Effects_players_are_muted_while_the_setting_is_off_and_music_players_are_untouched(bool settingOn, bool muteAsked, bool expectMuted)
    {
        using var rig = new SoundRig();
        SoundPlayer.SfxGameSettingsState = settingOn;
        var fx = Player("Fx", false, Info("Tap", 3f));
        var music = Player("Music", true, Info("Tune", 3f));
        int playing = fx.Play("Tap");
        music.Play("Tune");

        SoundPlayer.ToggleSoundsMute(muteAsked);
        // Played after the toggle, so the checks cover a sound that was already running as well as
        // one started under the new state.
        int later = fx.Play("Tap");

        Assert.Equal(expectMuted, fx.IsMuted);
        Assert.All(fx.PlayingSounds, e => Assert.Equal(expectMuted, e.Sound!.audioSource.Mute));
        Assert.Contains(fx.PlayingSounds, e => e.EventID == playing);
        Assert.Contains(fx.PlayingSounds, e => e.EventID == later);
        Assert.False(music.IsMuted);
        Assert.False(music.PlayingSounds[0].Sound!.audioSource.Mute);
    }

    [Fact]
    public void Sound_complete_is_called_once_per_id_after_it_left_the_lists_in_the_frame_it_ended()
    {
        using var rig = new SoundRig();
        var player = Player("Fx", false, Info("Tap", 0.2f));
        var completed = new List<(int Id, bool StillListed, int Frame)>();
        // The list is queried inside the callback, which records whether the id was already gone
        // at that very moment and in which frame the call came.
        player.OnSoundComplete = id => completed.Add((id, player.IsSoundPlaying(id), Time.FrameCount));
        int first = player.Play("Tap");
        int second = player.Play("Tap");

        // Stopping the later id first makes it complete before the earlier one, so the expected
        // order is second, first. The stop takes effect in the next frame, hence stopFrame + 1
        // below.
        player.Stop(second, 0f);
        int stopFrame = Time.FrameCount;
        rig.Step();
        rig.Seconds(0.5);

        Assert.Equal(new[] { second, first }, completed.Select(c => c.Id));
        Assert.All(completed, c => Assert.False(c.StillListed));
        Assert.Equal(stopFrame + 1, completed[0].Frame);
    }

    /// <summary>An effects player with one list of a short "Tap" sound, the list's pool sized as given.</summary>
    private static (SoundPlayer Player, SoundList List) TapPlayer(int poolSize)
    {
        var go = new GameObject("Fx");
        go.SetActive(false);
        var player = go.AddComponent<SoundPlayer>();
        var list = List("List", go.Transform, Info("Tap", 0.2f));
        list.poolSize = poolSize;
        player.soundLists.Add(list);
        go.SetActive(true);
        return (player, list);
    }

    [Fact]
    public void A_source_pool_grows_on_demand_and_keeps_only_its_size_when_the_sounds_end()
    {
        using var rig = new SoundRig();
        var (player, list) = TapPlayer(2);
        var pool = list.GetPool(list.sounds[0])!;

        // ToList makes the three plays happen once, here; left lazy, each later pass over sources
        // would play the sound again. The third play exceeds the pool of two and forces a new
        // source, leaving none ready.
        var sources = Enumerable.Range(0, 3).Select(_ => player.Play("Tap")).Select(id => player.PlayingSounds.Single(e => e.EventID == id).Sound!.audioSource).ToList();
        Assert.Equal(3, sources.Distinct().Count());
        Assert.Equal(0, pool.ReadyCount);

        rig.Seconds(0.5);

        // Two of the three sources go back to the pool and the surplus one is destroyed.
        Assert.Equal(2, pool.ReadyCount);
        Assert.Single(sources, s => s.IsDestroyed || s.GameObject.IsDestroyed);
    }

    [Theory]
    [InlineData(1.5f, 1f)]
    [InlineData(-0.2f, 0f)]
    [InlineData(0.4f, 0.4f)]
    public void Relative_volume_is_kept_between_zero_and_one(float set, float stored)
    {
        using var rig = new SoundRig();
        SoundPlayer.RelativeVolume = set;
        Assert.Equal(stored, SoundPlayer.RelativeVolume);
    }

    [Fact]
    public void By_id_operations_on_ids_that_are_not_current_do_nothing()
    {
        using var rig = new SoundRig();
        var player = Player("Fx", false, Info("Tap", 0.1f));
        int id = player.Play("Tap");
        rig.Seconds(0.3);

        // Covers the id of a sound that has ended, the -1 a failed Play returns and a number not
        // handed out here. Getters answer -1 or false, and nothing is logged as an error.
        foreach (int gone in new[] { id, -1, 99 })
        {
            player.Stop(gone, 0f);
            player.SetPitch(gone, 2f);
            Assert.Equal(-1f, player.GetVolume(gone));
            Assert.Equal(-1f, player.GetNormalizedTime(gone));
            Assert.False(player.IsFadingOut(gone));
        }
        Assert.Empty(rig.Errors);
    }
}
