/*
 * Runs the complete application headless in the Menu scene and taps the sound switches of the
 * settings page. After each tap and one step it compares three things: the mute state of the two
 * sound players, the stored settings and the messages sent to the mascots. The host must first
 * have settled on an interactive menu, and the message handlers are removed before it is shut
 * down.
 */
using BravikWorld.Core;
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Menu;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

/// <summary>The real App's menu while a parent flips the sound switches on the settings page.</summary>
[Collection("Engine")]
public sealed class MenuSettingsTests
{
    [Fact]
    public void Switches_flipped_on_the_settings_page_mute_and_unmute_the_menu_once_each_and_tell_the_mascots()
    {
        // A new temporary directory for each run keeps settings saved earlier from deciding how
        // the switches start.
        var data = BravikWorld.Tests.Consent.ConsentSeed.Agreed(Directory.CreateTempSubdirectory("bw-menu-settings-").FullName);
        using var host = BravikWorld.App.Program.Start(new EngineOptions { Headless = true, DataDirectory = data, SceneName = "Menu" }, new HeadlessBackend(), out _)!;
        var heard = new List<string>();
        void Mute() => heard.Add("mute");
        void Unmute() => heard.Add("unmute");
        MessageCenter.Instance.AddEventListener(MessageID.DES_CharacterSoundMute, Mute, MessageReceiverID.DES_MESSAGE);
        MessageCenter.Instance.AddEventListener(MessageID.DES_CharacterSoundUnMute, Unmute, MessageReceiverID.DES_MESSAGE);
        try
        {
            Assert.True(host.StepSettledUntil(static () => EngineObject.FindFirstObjectByType<MenuStage>()?.IsInteractive == true && !SceneSwitcher.IsLoading, 600), "the menu never took taps");
            host.Step(10);
            var sounds = SoundManagerGame.Instance!;
            var effects = sounds._soundPlayerFx!;
            var music = sounds._soundPlayerMusic!;
            Assert.False(effects.IsMuted);
            Assert.False(music.IsMuted);
            // Forgets what was heard during start-up, so the exact lists below count only the
            // taps.
            heard.Clear();

            KezGameSettings.Instance.OpenSettingsPage();
            var page = KezGameSettings.Instance.Overlay!;
            page.SfxButton!.Tap();
            host.Step();
            Assert.Equal(["mute"], heard);
            Assert.True(effects.IsMuted);
            Assert.False(SoundPlayer.SfxGameSettingsState);
            Assert.False(music.IsMuted);

            // Both switches are tapped before one step. The list grows by "unmute" alone, so
            // switching the music off sends the mascots nothing.
            page.SfxButton.Tap();
            page.MusicButton!.Tap();
            host.Step();
            Assert.Equal(["mute", "unmute"], heard);
            Assert.False(effects.IsMuted);
            Assert.True(SoundPlayer.SfxGameSettingsState);
            Assert.True(music.IsMuted);
            Assert.False(SoundPlayer.MusicGameSettingsStates);

            page.MusicButton.Tap();
            host.Step();
            Assert.False(music.IsMuted);
            Assert.True(SoundPlayer.MusicGameSettingsStates);
        }
        finally
        {
            // Runs after a failed check too, because the message centre is shared with other
            // tests.
            MessageCenter.Instance.RemoveEventListener(MessageID.DES_CharacterSoundMute, Mute, MessageReceiverID.DES_MESSAGE);
            MessageCenter.Instance.RemoveEventListener(MessageID.DES_CharacterSoundUnMute, Unmute, MessageReceiverID.DES_MESSAGE);
            Application.Quit();
        }
    }
}
