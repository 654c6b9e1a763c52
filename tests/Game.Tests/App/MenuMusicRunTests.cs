/*
 * Plays the menu headless for 240 frames and then reads the mixed samples back from the static
 * AudioListener, once with the usual settings and once with music switched off. Sound state is
 * static, so both tests reset it before the run, and the second also resets it afterwards to drop
 * its own settings object.
 */
using BravikWorld.Engine;

namespace BravikWorld.Tests.App;

[Collection("Engine")]
public class MenuMusicRunTests
{
    [Fact]
    public void A_headless_run_mixes_the_menu_music_through_the_audio_system()
    {
        BravikWorld.Tests.Framework.FrameworkTestState.Reset();
        BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        // Four seconds: the music starts after one second and has faded in by two; the spoken title is over by then.
        var options = new EngineOptions { Headless = true, Frames = 240, SceneName = "Menu", DataDirectory = Directory.CreateTempSubdirectory("bw-app-").FullName };

        Assert.Equal(0, BravikWorld.App.Program.Run(options, new HeadlessBackend()));

        var left = new float[8192];
        AudioListener.GetOutputData(left, 0);
        // Squaring keeps positive and negative samples from cancelling out, as they would in a
        // plain average.
        double rms = Math.Sqrt(left.Average(s => (double)s * s));
        Assert.True(rms > 0.02, $"the mixed output is near silence (RMS {rms:0.0000})");
    }

    [Fact]
    public void With_music_switched_off_the_same_run_is_silent()
    {
        BravikWorld.Tests.Framework.FrameworkTestState.Reset();
        BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        // Set after the resets and before Run, so the game starts with music already off.
        BravikWorld.InputSound.GameSoundSetting.Settings = new MusicOff();
        var options = new EngineOptions { Headless = true, Frames = 240, SceneName = "Menu", DataDirectory = Directory.CreateTempSubdirectory("bw-app-").FullName };
        try
        {
            Assert.Equal(0, BravikWorld.App.Program.Run(options, new HeadlessBackend()));
        }
        finally
        {
            BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        }

        var left = new float[8192];
        AudioListener.GetOutputData(left, 0);
        // Exact zeros are required, so any other sound still playing at the end would fail too.
        Assert.All(left, s => Assert.Equal(0f, s));
    }

    private sealed class MusicOff : BravikWorld.InputSound.IGameSoundSettings
    {
        public bool GetSettingState(BravikWorld.Device.KezGameSettingsProxySetting setting) => setting != BravikWorld.Device.KezGameSettingsProxySetting.Music;

        /// <summary>
        /// The answers never change, so subscribers are accepted and not kept.
        /// </summary>
        public event Action<BravikWorld.Device.KezGameSettingsProxySetting, bool>? OnSettingChanged { add { } remove { } }
    }
}
