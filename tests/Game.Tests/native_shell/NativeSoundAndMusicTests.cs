using BravikWorld.Device;
using BravikWorld.Framework;
using BravikWorld.NativeShell;
using BravikWorld.Platform.AndroidShell;
using BravikWorld.Testing;
using BravikWorld.Tests.NativeShell.Calendar;

namespace BravikWorld.Tests.NativeShell;

/// <summary>The menu tells the native shell the sound-effects and music switches whenever one of them changes.</summary>
[Collection("Engine")]
public sealed class NativeSoundAndMusicTests
{
    [Theory]
    [InlineData(KezGameSettingsProxySetting.SFX, false, true)]
    [InlineData(KezGameSettingsProxySetting.Music, true, false)]
    public void A_switch_turned_off_reaches_the_shell_with_the_other_switch_as_it_is(KezGameSettingsProxySetting setting, bool effects, bool music)
    {
        using var run = new CalendarMenuRun();
        using var shell = new NativeShellBackendScope(run.Scope);
        shell.StartBridge(episodeReplies: 0);
        // The settings module as the framework starts it, taking the framework's switch requests.
        KezGameSettings.Instance.Initialize();
        run.OpenMenu();
        EngineMsgHandler.ClearCalls();

        KezBaseEventAggregator.GetEvent<OnGameSettingShouldDisable>().Publish(setting);
        run.Host.StepSettled(2);

        var call = Assert.Single(EngineMsgHandler.Calls, static c => c.Method == "soundAndMusic");
        Assert.Equal(new object?[] { effects, music }, call.Arguments);
        KezBaseEventAggregator.GetEvent<OnGameSettingShouldEnable>().Publish(setting);
    }
}
