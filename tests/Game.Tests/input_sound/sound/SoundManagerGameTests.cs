/*
 * Exercises SoundManagerGame's static calls for effects, music, voice-overs and scene sound lists,
 * and the settings switches that mute its players. Each test builds a SoundRig and, where needed,
 * a manager with one effects list and one music list, then steps time to let fades run. Effects
 * and voice-overs go through the effects player and music through its own player, which is how one
 * can be muted without the other. Music also keeps a history of names that StopCurrentMusic walks
 * back through.
 */
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using static BravikWorld.Tests.InputSound.SoundRig;

namespace BravikWorld.Tests.InputSound;

[Collection("Engine")]
public class SoundManagerGameTests
{
    /// <summary>
    /// Both fades last half a second, and the waits in the music tests are chosen around that
    /// figure.
    /// </summary>
    private static SoundInfo Music(string name) => Info(name, 10f, i => { i.looping = true; i.fading = true; i.fadeInTime = 0.5f; i.fadeOutTime = 0.5f; });

    [Fact]
    public void Effects_stop_by_name_and_id_with_half_a_second_at_once_with_zero_and_with_their_own_time_with_minus_one()
    {
        using var rig = new SoundRig();
        // The sounds loop, so none ends by itself, and their own 0.2-second fade differs from the
        // default half second so the two can be told apart.
        var tune = (SoundInfo i) => { i.looping = true; i.fading = true; i.fadeOutTime = 0.2f; };
        var manager = Manager([Info("A", 5f, tune), Info("B", 5f, tune), Info("C", 5f, tune), Info("D", 5f, tune)], []);
        int a = SoundManagerGame.PlaySfx("A"), b = SoundManagerGame.PlaySfx("B"), c = SoundManagerGame.PlaySfx("C"), d = SoundManagerGame.PlaySfx("D");
        rig.Step();

        SoundManagerGame.StopSfx("A");
        SoundManagerGame.StopSfx(b);
        SoundManagerGame.StopSfx(c, 0f);
        SoundManagerGame.StopSfx(d, -1f);
        rig.Step();
        Assert.False(SoundManagerGame.IsPlaying(c));
        // Just over 0.25 seconds after the stops, D has finished its own 0.2-second fade while A
        // and B are still in their half-second one. A further 0.3 seconds takes those two past
        // 0.5.
        rig.Seconds(0.25);
        Assert.False(SoundManagerGame.IsPlaying(d));
        Assert.True(SoundManagerGame.IsPlaying(a) && SoundManagerGame.IsPlaying(b));
        rig.Seconds(0.3);
        Assert.False(SoundManagerGame.IsPlaying(a) || SoundManagerGame.IsPlaying(b));
    }

    [Fact]
    public void Playing_music_B_over_A_fades_A_out_and_starts_B_one_frame_after_the_fade()
    {
        using var rig = new SoundRig();
        var manager = Manager([], [Music("A"), Music("B")]);
        SoundManagerGame.PlayMusic("A", false);
        rig.Seconds(1);
        var player = manager._soundPlayerMusic!;
        int a = manager.MusicId;

        SoundManagerGame.PlayMusic("B", false);
        // At 0.4 seconds A is still inside its half-second fade, and B must not have started. At
        // 0.6 the fade is over and B has taken its place, so the two do not overlap.
        rig.Seconds(0.4);
        Assert.True(player.IsFadingOut(a));
        Assert.False(player.IsSoundPlaying("B"));
        rig.Seconds(0.2);

        Assert.False(player.IsSoundPlaying(a));
        Assert.True(player.IsSoundPlaying("B"));
        Assert.Equal("B", manager.CurrentMusicName);
        Assert.Equal(new[] { "A", "B" }, manager.MusicNames);
    }

    /// <summary>
    /// Each row holds the names played, the music expected after one stop, and the history left. A,
    /// B, B goes back to A, so a repeated request does not cost a second stop. A alone has nothing
    /// before it and stays the current music.
    /// </summary>
    public static TheoryData<string[], string, string[]> StackCases => new()
    {
        { new[] { "A", "B" }, "A", new[] { "A" } },
        { new[] { "A", "B", "A", "B" }, "A", new[] { "A", "B", "A" } },
        { new[] { "A", "B", "C" }, "B", new[] { "A", "B" } },
        { new[] { "A", "B", "B" }, "A", new[] { "A" } },
        { new[] { "A" }, "A", new[] { "A" } },
    };

    [Theory]
    [MemberData(nameof(StackCases))]
    public void Stopping_the_current_music_goes_back_to_the_music_before_it(string[] played, string next, string[] queueAfter)
    {
        using var rig = new SoundRig();
        var manager = Manager([], [Music("A"), Music("B"), Music("C")]);
        foreach (var name in played)
        {
            SoundManagerGame.PlayMusic(name, false);
            // Longer than the half-second fade-out, so each piece has taken over before the next
            // is requested.
            rig.Seconds(1);
        }

        SoundManagerGame.StopCurrentMusic();
        rig.Seconds(1);

        Assert.Equal(next, manager.CurrentMusicName);
        Assert.True(manager._soundPlayerMusic!.IsSoundPlaying(next));
        // Exactly one sound may remain, so the stopped piece must be gone and not merely quieter.
        Assert.Single(manager._soundPlayerMusic.PlayingSounds);
        Assert.Equal(queueAfter, manager.MusicNames);
    }

    [Fact]
    public void Going_back_twice_walks_the_music_history_and_the_history_stays_bounded()
    {
        using var rig = new SoundRig();
        var manager = Manager([], [Music("A"), Music("B"), Music("C")]);
        foreach (var name in new[] { "A", "B", "C" })
        {
            SoundManagerGame.PlayMusic(name, false);
            rig.Seconds(1);
        }

        SoundManagerGame.StopCurrentMusic();
        rig.Seconds(1);
        SoundManagerGame.StopCurrentMusic();
        rig.Seconds(1);
        Assert.Equal("A", manager.CurrentMusicName);

        // Requests three times as many entries as the limit allows, alternating B and C so that no
        // request repeats the one before it. No time passes, so the history counts requests and
        // not pieces that were heard.
        for (int i = 0; i < 3 * SoundManagerGame.MusicHistoryLimit; i++) SoundManagerGame.PlayMusic(i % 2 == 0 ? "B" : "C", false);
        Assert.Equal(SoundManagerGame.MusicHistoryLimit, manager.MusicNames.Count);
    }

    [Fact]
    public void Each_single_mode_voice_over_stops_the_one_before_once_it_has_started()
    {
        using var rig = new SoundRig();
        var manager = Manager([Info("VO_1", 3f), Info("VO_2", 3f), Info("VO_3", 3f)], []);
        var fx = manager._soundPlayerFx!;

        SoundManagerGame.PlayVoSingleMode("VO_1", 0.2f);
        SoundManagerGame.PlayVoSingleMode("VO_2", 0.2f);
        // The earlier voice is still playing when the next one starts, and it goes once the 0.2
        // seconds have passed.
        Assert.True(fx.IsSoundPlaying("VO_1") && fx.IsSoundPlaying("VO_2"));
        rig.Seconds(0.3);
        Assert.False(fx.IsSoundPlaying("VO_1"));

        // VO_2 was started with 0.2 but is gone after one step, so the time given with the new
        // voice decides how the old one stops.
        SoundManagerGame.PlayVoSingleMode("VO_3", 0f);
        rig.Step();
        Assert.Equal(new[] { "VO_3" }, fx.PlayingSounds.Select(e => e.Name));
    }

    [Fact]
    public void A_second_scene_list_replaces_the_first_and_the_same_list_twice_is_reported_once()
    {
        using var rig = new SoundRig();
        var manager = Manager([], []);
        var first = List("First", null, Info("One"));
        var second = List("Second", null, Info("Two"));

        SoundManagerGame.AddSpecificSoundList(first);
        SoundManagerGame.AddSpecificSoundList(second);
        // The repeated add is logged and changes nothing: the list is still present once and has
        // not been destroyed as its own predecessor.
        SoundManagerGame.AddSpecificSoundList(second);
        // The replaced list is destroyed along with its removal, and the step lets that take
        // effect before it is checked.
        rig.Step();

        Assert.DoesNotContain(first, manager._soundPlayerFx!.soundLists);
        Assert.True(first.IsDestroyed);
        Assert.Single(manager._soundPlayerFx.soundLists, second);
        Assert.Single(rig.Lines, "the list Second is already added, check your logic");
        Assert.NotEqual(-1, SoundManagerGame.PlaySfx("Two"));
    }

    [Fact]
    public void A_second_manager_is_destroyed_with_an_error_and_without_a_manager_plays_give_minus_one()
    {
        using var rig = new SoundRig();
        // With no manager a play gives -1 and logs the sound's name, so callers may keep the
        // result as an id.
        Assert.Equal(-1, SoundManagerGame.PlaySfx("Tap"));
        Assert.Contains("No SoundManagerGame is created to play the Tap sound!", rig.Lines);
        Assert.False(SoundManagerGame.IsPlaying(3));
        SoundManagerGame.StopSfx(5);
        // An id of -1 means nothing was played, so it is passed over in silence, whereas id 5
        // above is reported.
        SoundManagerGame.MuteSfx(-1, 0f);
        Assert.Contains("No SoundManagerGame is created to stop playing the sound with the ID: 5!", rig.Lines);
        Assert.DoesNotContain(rig.Lines, l => l.Contains("ID: -1"));

        var manager = Manager([], []);
        var second = Manager([], [], "Second");
        rig.Step();

        Assert.Same(manager, SoundManagerGame.Instance);
        Assert.True(second.IsDestroyed);
        Assert.Contains("We can only have one instance of the Sound Manager in the game", rig.Errors);
    }

    [Fact]
    public void Removing_a_scene_list_stops_its_sounds()
    {
        using var rig = new SoundRig();
        var manager = Manager([], []);
        // A looping sound would go on playing, so the silence after the step comes from removing
        // the list.
        var list = List("Game", null, Info("Loop", 5f, i => i.looping = true));
        SoundManagerGame.AddSpecificSoundList(list);
        int id = SoundManagerGame.PlaySfx("Loop");

        SoundManagerGame.RemoveSoundList(list);
        rig.Step();

        Assert.False(SoundManagerGame.IsPlaying(id));
        Assert.DoesNotContain(list, manager._soundPlayerFx!.soundLists);
    }

    private sealed class FakeSettings : IGameSoundSettings
    {
        /// <summary>
        /// Both switches start on. Asking for a setting that is not listed here throws, because the
        /// dictionary is read directly.
        /// </summary>
        public readonly Dictionary<KezGameSettingsProxySetting, bool> States = new() { [KezGameSettingsProxySetting.SFX] = true, [KezGameSettingsProxySetting.Music] = true };

        public bool GetSettingState(KezGameSettingsProxySetting setting) => States[setting];

        public event Action<KezGameSettingsProxySetting, bool>? OnSettingChanged;

        /// <summary>
        /// Stores the state before raising the event, so a listener that reads the setting back
        /// sees the new value.
        /// </summary>
        public void Change(KezGameSettingsProxySetting setting, bool state)
        {
            States[setting] = state;
            OnSettingChanged?.Invoke(setting, state);
        }
    }

    [Fact]
    public void Turning_effects_off_and_on_sends_the_character_messages_and_mutes_only_effects_players()
    {
        using var rig = new SoundRig();
        var settings = new FakeSettings();
        // The settings are put in place before the flags are read and before the component is
        // added, so both start from this fake.
        GameSoundSetting.Settings = settings;
        GameSoundSetting.ReadSettingStates();
        var manager = Manager([Info("Tap", 5f)], [Music("A")]);
        manager.GameObject.AddComponent<GameSoundSetting>();
        var heard = new List<MessageID>();
        MessageCenter.Instance.AddEventListener(MessageID.DES_CharacterSoundMute, () => heard.Add(MessageID.DES_CharacterSoundMute), MessageReceiverID.DES_MESSAGE);
        MessageCenter.Instance.AddEventListener(MessageID.DES_CharacterSoundUnMute, () => heard.Add(MessageID.DES_CharacterSoundUnMute), MessageReceiverID.DES_MESSAGE);
        rig.Step();
        SoundManagerGame.PlaySfx("Tap");
        SoundManagerGame.PlayMusic("A", false);

        settings.Change(KezGameSettingsProxySetting.SFX, false);
        Assert.True(manager._soundPlayerFx!.IsMuted);
        // A sound that is already playing must be muted too, not just those started afterwards.
        Assert.True(manager._soundPlayerFx.PlayingSounds[0].Sound!.audioSource.Mute);
        Assert.False(manager._soundPlayerMusic!.IsMuted);
        settings.Change(KezGameSettingsProxySetting.SFX, true);
        Assert.False(manager._soundPlayerFx.IsMuted);
        // Changing music mutes its player but adds no character message, which is why the list
        // below ends with the effects change.
        settings.Change(KezGameSettingsProxySetting.Music, false);
        Assert.True(manager._soundPlayerMusic.IsMuted);
        Assert.False(SoundPlayer.MusicGameSettingsStates);

        // The first unmute arrives before any change and reports the starting state; turning
        // effects off and on again gives the mute and the second unmute.
        Assert.Equal(new[] { MessageID.DES_CharacterSoundUnMute, MessageID.DES_CharacterSoundMute, MessageID.DES_CharacterSoundUnMute }, heard);
    }

    [Fact]
    public void Without_a_settings_module_both_switches_read_as_on()
    {
        using var rig = new SoundRig();
        // Both flags are forced off first, so finding them on shows that ReadSettingStates wrote
        // them and did not just leave them alone.
        SoundPlayer.SfxGameSettingsState = false;
        SoundPlayer.MusicGameSettingsStates = false;

        GameSoundSetting.ReadSettingStates();

        Assert.True(SoundPlayer.SfxGameSettingsState && SoundPlayer.MusicGameSettingsStates);
    }
}
