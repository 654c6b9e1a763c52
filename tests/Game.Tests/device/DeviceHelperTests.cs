/*
 * Checks two static device helpers on the desktop: settings stored as preferences, and the audio
 * category with its lock.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.DeviceHelpers;

[Collection("Engine")]
public sealed class DeviceHelperTests
{
    [Fact]
    public void Native_settings_on_the_desktop_live_in_the_preferences_under_their_prefixed_key()
    {
        using var engine = new TestEngine();
        KezBaseNativeSettings.SetBoolValue("Vibrate", true);
        Assert.Equal(1, Preferences.GetInt("NativeSettings_Vibrate"));
        Assert.True(KezBaseNativeSettings.GetBoolValue("Vibrate"));
        // A key that was never set reads as false.
        Assert.False(KezBaseNativeSettings.GetBoolValue("NeverSet"));
        KezBaseNativeSettings.SetBoolValue("Vibrate", false);
        Assert.False(KezBaseNativeSettings.GetBoolValue("Vibrate"));
        Assert.True(File.Exists(Preferences.FilePath));
    }

    [Fact]
    public void The_audio_session_helper_sets_playback_at_start_and_on_resume_unless_locked()
    {
        using var engine = new TestEngine();
        // The lock is static state, so it is opened first, whatever an earlier test left behind,
        // and opened again after use.
        KezBaseNativeAudioHelper.ToggleAudioCategoryLock(false);
        KezBaseNativeAudioHelper.Initialize();
        KezBaseNativeAudioHelper.SetAudioCategoryAmbient();
        KezBaseNativeAudioHelper.ToggleAudioCategoryLock(true);
        KezBaseNativeAudioHelper.SetAudioCategoryPlayback();
        KezBaseNativeAudioHelper.ToggleAudioCategoryLock(false);
        var lines = engine.Log.Entries.Select(e => e.Text).Where(t => t.Contains("Set audio category")).ToList();
        // Initialize logs Playback and the next call logs Ambient; the Playback call made under
        // the lock logs nothing, which leaves two lines from three attempts.
        Assert.Equal(2, lines.Count);
        Assert.Contains("Playback", lines[0]);
        Assert.Contains("Ambient", lines[1]);
        Assert.Equal(Application.ProductName, KezAppNameHelper.GetCurrentLocalizedAppName());
    }
}
