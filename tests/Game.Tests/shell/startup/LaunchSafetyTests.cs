/*
 * Checks that a launch keeps two things out of sight: the developer console's open button and the
 * stream key in the log. One test forces test mode on and initialises a bare scene; the others
 * follow the key through StreamKeySetting.Load and on to GameManager. The key's environment
 * variable belongs to the whole process, so Dispose clears it after each test, or the next one
 * would start with a key already set.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.ShellStartup;

[Collection("Engine")]
public sealed class LaunchSafetyTests : IDisposable
{
    private readonly ShellTestState _state = new();

    public void Dispose()
    {
        Environment.SetEnvironmentVariable(StreamKeySetting.EnvironmentVariable, null);
        _state.Dispose();
    }

    private sealed class PlainScene : BravikWorld.Shell.Scene
    {
    }

    [Fact]
    public void The_forced_test_mode_switch_opens_no_console_on_a_device_test_mode_has_not_granted()
    {
        KezBase.Initialize();
        KezBase.Instance!.RuntimeCoreData.BaseInformationData.ForceTestModeOn = true;
        var go = new GameObject("Scene");
        go.SetActive(false);
        var scene = go.AddComponent<PlainScene>();
        go.SetActive(true);

        scene.Initialize();

        Assert.True(DevCommandConsole.Instance == null || !DevCommandConsole.Instance.ShowOpenButton);
    }

    [Fact]
    public void The_stream_key_comes_from_the_settings_file_before_the_variable_and_the_shipped_placeholder()
    {
        // The order counts: each step adds a source that outranks the one before, so the
        // placeholder has to be read while neither variable nor file exists. The variable stays
        // set to the end, which is what shows the file winning over it.
        Assert.Equal("PLACEHOLDER", System.Text.Encoding.UTF8.GetString(StreamKeySetting.Load()));

        Environment.SetEnvironmentVariable(StreamKeySetting.EnvironmentVariable, "from-variable");
        Assert.Equal("from-variable", System.Text.Encoding.UTF8.GetString(StreamKeySetting.Load()));

        string file = Path.Combine(Application.PersistentDataPath, StreamKeySetting.SettingsFile);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The line break is deliberate: the key expected below has none, so Load has to drop it.
        File.WriteAllText(file, "from-file\n");
        Assert.Equal("from-file", System.Text.Encoding.UTF8.GetString(StreamKeySetting.Load()));
    }

    [Fact]
    public void The_launch_hands_the_key_over_without_writing_it_to_the_log()
    {
        Environment.SetEnvironmentVariable(StreamKeySetting.EnvironmentVariable, "secret-stream-key");
        Consent.ConsentSeed.AgreeNow();
        GameManager.Initialize();
        GameManager.Launch(null);
        KezBaseConnectionManager.Instance.AnnounceStateForTests(KezBaseConnectionState.Offline);
        // Twenty frames of 0.02 s give the launch 0.4 s after the offline state is announced, and
        // the log check covers the lines written in them too.
        _state.Engine.Step(20, 0.02);

        Assert.Equal("secret-stream-key", System.Text.Encoding.UTF8.GetString(GameManager.StreamKey));
        Assert.DoesNotContain(_state.Lines, l => l.Contains("secret-stream-key"));
    }
}
