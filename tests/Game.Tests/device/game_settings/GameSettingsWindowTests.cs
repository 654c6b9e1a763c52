/*
 * Runs the settings page in a real window through the Raylib backend and takes a screenshot. The
 * set-up that SettingsRig does for headless tests is repeated by hand, because here an EngineHost
 * drives the frames. Orientation and stored switches are set before the module starts, and the
 * host then runs for 40 frames. Afterwards the layout and volumes are checked, and the picture is
 * kept among the test results for viewing.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.DeviceServices;

[Collection("Engine")]
public sealed class GameSettingsWindowTests
{
    public static TheoryData<string, bool, bool, bool> Pages => new()
    {
        { "English", true, false, false },
        { "ChineseSimplified", false, true, false },
        { "English", true, true, true },
    };

    [SkippableTheory]
    [MemberData(nameof(Pages))]
    public void The_settings_page_shows_its_switches_and_custom_entries_in_the_window(string language, bool sfxOn, bool musicOn, bool portrait)
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        var dir = Directory.CreateTempSubdirectory("bw-settings-window-").FullName;
        string shot = Path.Combine(dir, "settings.png");
        FrameworkTestState.Reset();
        try
        {
            var options = new EngineOptions { Frames = 40, ScreenshotPath = shot, DataDirectory = dir, WindowWidth = 1280, WindowHeight = 720 };
            using var host = EngineHost.Start(new RaylibBackend(), options);
            Application.SystemLanguage = language;
            // The orientation has to be set before the module launches, because it decides which
            // of the two page templates is loaded.
            if (portrait)
            {
                Screen.SimulateOrientation = true;
                Screen.Orientation = ScreenOrientation.Portrait;
            }
            new GameObject("Main Camera").AddComponent<Camera>().BackgroundColor = new Color(0.99f, 0.76f, 0.2f, 1f);
            // Stored before the proxy and module are initialised, so that they start from these
            // values; the mixer volumes after the run are checked against them.
            Preferences.SetInt("KezGameSettings_SFX", sfxOn ? 1 : 0);
            Preferences.SetInt("KezGameSettings_Music", musicOn ? 1 : 0);
            KezGameSettingsProxyManager.Instance.Initialize([new KezGameSettingsProxy()]);
            KezGameSettingsAudioMixer.Attach();
            var module = new KezGameSettings();
            module.Initialize();
            module.Launch();
            module.AddCustomSettingButton("ResetProgress", language == "English" ? "Reset progress" : "重置进度", "");
            module.AddCustomToggleableSettingButton("Vegetarian", language == "English" ? "Vegetarian food" : "素食", false, "");
            module.AddCustomMultiOptionSettingToggle(new KezGameSettingsMutiOptionConfig
            {
                Id = "EyeProtection",
                Title = language == "English" ? "Eye rest" : "护眼提醒",
                Settings = ["45分钟", "15分钟", "无"],
                DefaultSelectedSettingIndex = 1,
            });
            module.OpenSettingsPage();
            // Run returns after the configured frames with exit code 0. The checks below stay
            // inside the try block, where the host is not yet disposed.
            Assert.Equal(0, host.Run());
            Assert.Equal(portrait ? "KezGameSettingsOverlay_Portrait(Clone)" : "KezGameSettingsOverlay_Landscape(Clone)", module.Overlay!.GameObject.Name);
            Assert.Equal(sfxOn ? 0f : AudioMixerGroup.SilentDecibels, KezGameSettingsAudioMixer.SfxGroup.VolumeDecibels);
            Assert.Equal(musicOn ? 0f : AudioMixerGroup.SilentDecibels, KezGameSettingsAudioMixer.MusicGroup.VolumeDecibels);
        }
        finally
        {
            // The host is disposed on leaving the try block, so the shared state is reset after
            // the engine has stopped, even when a check fails.
            FrameworkTestState.Reset();
        }
        // The suffix keeps the two English cases apart: game-settings-English.png and
        // game-settings-English-portrait.png.
        string kept = Path.Combine(AppContext.BaseDirectory, "TestResults", "game-settings-" + language + (portrait ? "-portrait" : "") + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
        File.Copy(shot, kept, overwrite: true);
        Console.WriteLine("Settings screenshot: " + kept);
        // This proves only that the file decodes as an image; its content is not compared with
        // anything.
        var picture = new Texture2D(1, 1);
        Assert.True(picture.LoadImage(File.ReadAllBytes(shot)));
    }
}
