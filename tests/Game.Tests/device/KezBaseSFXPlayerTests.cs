/*
 * Checks the sound effect player through the ids it returns, its CurrentSoundID and its completion
 * event. Tests generate short clips, play them and step the engine to let time pass, collecting
 * the ids reported as finished in a list. FakeSettings supplies the sound effects switch and
 * raises the change event the player reacts to; WithSettings registers it before the test body
 * fetches the player. Other tests cover the path built for a localized clip and the guidance clips
 * themselves.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Testing;

namespace BravikWorld.Tests.DeviceHelpers;

[Collection("Engine")]
public sealed class KezBaseSFXPlayerTests
{
    private sealed class FakeSettings(bool sfx) : IKezGameSettingsProxy
    {
        public bool Sfx = sfx;

        public event Action<KezGameSettingsProxySetting, bool>? OnSettingChanged;

        public void Dispose()
        {
        }

        public bool GetSettingState(KezGameSettingsProxySetting setting) => setting == KezGameSettingsProxySetting.SFX && Sfx;

        public void Switch(KezGameSettingsProxySetting setting, bool state)
        {
            // The field changes before the event is raised, so a listener that reads the state
            // back sees the new value.
            if (setting == KezGameSettingsProxySetting.SFX) Sfx = state;
            OnSettingChanged?.Invoke(setting, state);
        }
    }

    /// <summary>
    /// The length follows from the sample count: 0.5 seconds at 44100 Hz gives 22050 samples in one
    /// channel.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => AudioClip.Create(name, (int)(44100 * seconds), 1, 44100);

    private static T WithSettings<T>(FakeSettings? settings, Func<T> run)
    {
        // Each engine has a facade of its own, so nothing needs undoing afterwards.
        if (settings != null) KezGameSettingsProxyManager.Instance.Initialize([settings]);
        return run();
    }

    [Fact]
    public void A_second_clip_replaces_the_first_without_its_completion_and_a_clip_that_ends_reports_its_id_once()
    {
        using var engine = new TestEngine();
        WithSettings(new FakeSettings(true), () =>
        {
            var player = KezBaseSFXPlayer.Instance;
            var finished = new List<int>();
            player.OnSFXPlaybackComplete += finished.Add;
            int first = player.PlaySFX(Clip("a", 1f), false);
            engine.Step(10);
            int second = player.PlaySFX(Clip("b", 0.5f), false);
            Assert.True(first >= 0 && second >= 0 && first != second);
            Assert.Equal(second, player.CurrentSoundID);
            // Clip b lasts 0.5 seconds and is still playing after 24 engine steps, but has ended
            // after 36. The list is empty at 24, so replacing clip a did not report it either.
            engine.Step(24);
            Assert.Empty(finished);
            engine.Step(12);
            Assert.Equal([second], finished);
            Assert.Equal(KezBaseSFXPlayer.EmptySoundID, player.CurrentSoundID);
            Assert.False(player.GameObject.ActiveSelf);
            engine.Step(10);
            Assert.Equal([second], finished);
            return 0;
        });
    }

    [Fact]
    public void With_sound_effects_off_only_ignoring_plays_and_switching_them_off_stops_the_clip_at_once()
    {
        using var engine = new TestEngine();
        var settings = new FakeSettings(true);
        WithSettings(settings, () =>
        {
            var player = KezBaseSFXPlayer.Instance;
            var finished = new List<int>();
            player.OnSFXPlaybackComplete += finished.Add;
            int id = player.PlaySFX(Clip("a", 2f), false);
            engine.Step(5);
            // A change to another setting leaves the clip playing; the SFX change stops it inside
            // the Switch call, with no engine step in between.
            settings.Switch(KezGameSettingsProxySetting.Music, false);
            Assert.Equal(id, player.CurrentSoundID);
            settings.Switch(KezGameSettingsProxySetting.SFX, false);
            Assert.Equal(KezBaseSFXPlayer.EmptySoundID, player.CurrentSoundID);

            Assert.Equal(KezBaseSFXPlayer.EmptySoundID, player.PlaySFX(Clip("b", 1f), false));
            Assert.Equal(KezBaseSFXPlayer.EmptySoundID, player.PlaySFX(null, true));
            int ignored = player.PlaySFX(Clip("c", 1f), true);
            Assert.True(ignored >= 0);
            // Five steps are too few for the 1 second clip c to end, so an entry in the list would
            // have to come from the stopped or refused clips.
            engine.Step(5);
            Assert.Empty(finished);
            return 0;
        });
    }

    [Fact]
    public void Stopping_takes_only_the_current_id_and_never_reports_completion()
    {
        using var engine = new TestEngine();
        var player = KezBaseSFXPlayer.Instance;
        var finished = new List<int>();
        player.OnSFXPlaybackComplete += finished.Add;
        // No settings module: sound effects read as off, so the guidance voice plays by ignoring them.
        Assert.Equal(KezBaseSFXPlayer.EmptySoundID, player.PlaySFX(Clip("a", 1f), false));
        int old = player.PlaySFX(Clip("a", 1f), true);
        int current = player.PlaySFX(Clip("b", 1f), true);
        player.StopSFX(KezBaseSFXPlayer.EmptySoundID);
        // Passes an id that is certain to differ from the current one: the replaced clip's, or
        // current + 1 should the two be equal.
        player.StopSFX(old == current ? current + 1 : old);
        Assert.Equal(current, player.CurrentSoundID);
        player.StopSFX(current);
        Assert.Equal(KezBaseSFXPlayer.EmptySoundID, player.CurrentSoundID);
        engine.Step(5);
        Assert.Empty(finished);
    }

    /// <summary>
    /// The suffix goes after the language name, and regional English collapses to English:
    /// EnglishGB with _Short gives ParentalGuidance/English_Short.
    /// </summary>
    [Theory]
    [InlineData(KezBaseLanguage.English, "", "ParentalGuidance/English")]
    [InlineData(KezBaseLanguage.EnglishAU, "", "ParentalGuidance/English")]
    [InlineData(KezBaseLanguage.EnglishGB, "_Short", "ParentalGuidance/English_Short")]
    [InlineData(KezBaseLanguage.ChineseSimplified, "", "ParentalGuidance/ChineseSimplified")]
    [InlineData(KezBaseLanguage.German, "", "ParentalGuidance/German")]
    public void The_localized_clip_is_named_after_the_language_with_every_English_as_English(KezBaseLanguage language, string suffix, string path)
        => Assert.Equal(path, KezBaseSFXPlayer.LocalizedClipPath("ParentalGuidance", suffix, language));

    [Fact]
    public void The_guidance_voice_of_the_current_language_plays_and_a_missing_clip_gives_no_id()
    {
        using var engine = new TestEngine();
        var player = KezBaseSFXPlayer.Instance;
        // This call names no language, so the path follows the current one. The clip is confirmed
        // to exist first, which keeps a missing resource apart from a failure to play.
        string expected = KezBaseSFXPlayer.LocalizedClipPath("ParentalGuidance", "");
        Assert.NotNull(Resources.Load<AudioClip>(expected));
        int id = player.PlayLocalizedSFX("ParentalGuidance", true);
        Assert.True(id >= 0);
        Assert.Equal(KezBaseSFXPlayer.EmptySoundID, player.PlayLocalizedSFX("NoSuchFolder", true));
        // The failed request for a missing folder leaves the clip already playing untouched.
        Assert.Equal(id, player.CurrentSoundID);
    }

    [Theory]
    [InlineData("English")]
    [InlineData("ChineseSimplified")]
    public void The_shipped_guidance_clips_decode_as_mono_at_the_sound_rate(string language)
    {
        using var engine = new TestEngine();
        var clip = Resources.Load<AudioClip>("ParentalGuidance/" + language)!;
        Assert.Equal((1, 44100), (clip.Channels, clip.Frequency));
        Assert.InRange(clip.Length, 1f, 6f);
    }
}
