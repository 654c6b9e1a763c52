/*
 * Launches GameManager on fake framework modules and counts how often its completion callback
 * runs. By default the modules report at once; a test that adds a key to FakeProxyLog.Deferred
 * holds that module back and may report it by hand later. Time passes through engine steps of a
 * given length, so the twelve-second limit is crossed without waiting for it.
 */
using BravikWorld.Device;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;
using BravikWorld.Tests.Framework;

namespace BravikWorld.Tests.ShellStartup;

[Collection("Engine")]
public sealed class GameManagerLaunchTests : IDisposable
{
    private const string RuntimeData = """
        {
          "buildInformationData": { "defaultLanguage": "English", "supportedLanguages": ["English"] },
          "baseInformationData": { "canPlayOffline": true },
          "accountInformationData": { "enabled": true }
        }
        """;

    private readonly FrameworkTestState _state;
    /// <summary>
    /// Counts the runs of the callback rather than noting that it ran, so a second completion would
    /// show.
    /// </summary>
    private int _completions;

    public GameManagerLaunchTests()
    {
        // The log of the fakes is static, so it is reset before the framework state is made and
        // again after it is disposed.
        FakeProxyLog.Reset();
        _state = new FrameworkTestState(RuntimeData, """{ "runtimeAssemblies": ["BravikWorld.Game.Tests"] }""");
    }

    public void Dispose()
    {
        _state.Dispose();
        FakeProxyLog.Reset();
    }

    /// <summary>Starts the launch; the game launch waits for the connection phase, which these tests settle at once.</summary>
    private void Launch()
    {
        // Consent comes first and the connection state is announced after Launch, so what remains
        // to hold the launch back is the modules. The ten steps already use 10 × 0.02 = 0.2 s of
        // the time limit.
        Consent.ConsentSeed.AgreeNow();
        GameManager.Initialize();
        GameManager.Launch(() => _completions++);
        KezBaseConnectionManager.Instance.AnnounceStateForTests(KezBaseConnectionState.AllServicesOnline);
        _state.Engine.Step(10, 0.02);
    }

    [Fact]
    public void Modules_that_launch_at_once_complete_the_launch_once_and_the_time_out_stays_silent()
    {
        Launch();
        Assert.Equal(1, _completions);

        // A further 15 s takes the clock past the twelve-second limit, where a time-out still
        // running would complete the launch again or log its line.
        _state.Engine.Step(150, 0.1);

        Assert.Equal(1, _completions);
        Assert.DoesNotContain(_state.Lines, l => l.Contains("did not launch within"));
    }

    [Fact]
    public void The_set_up_before_the_framework_makes_the_log_uploader_which_offers_its_report_tile_to_the_parent_centre()
    {
        var offered = new List<string>();
        // Subscribed before the launch, since the offer is made during it.
        KezBaseEventAggregator.GetEvent<OnSecondaryServiceInitialized>().Subscribe((id, _, _, _) => offered.Add(id));
        Assert.Null(GameManager.LogUploader);

        Launch();

        Assert.NotNull(GameManager.LogUploader);
        Assert.Contains(GameManager.LogUploader!.ServiceName, offered);
    }

    /// <summary>
    /// Normal, paused and fourfold game time must give the same result, as the limit counts real
    /// time.
    /// </summary>
    [Theory]
    [InlineData(1f)]
    [InlineData(0f)]
    [InlineData(4f)]
    public void A_module_that_never_reports_lets_the_game_start_after_twelve_seconds_of_real_time(float timeScale)
    {
        FakeProxyLog.Deferred.Add(KezBaseModuleKeys.KezAccount);
        Launch();
        Time.TimeScale = timeScale;

        // 0.2 s in Launch and 117 × 0.1 = 11.7 s here make 11.9 s, just short of the limit; the
        // two steps after it reach 12.1 s.
        _state.Engine.Step(117, 0.1);
        Assert.Equal(0, _completions);

        _state.Engine.Step(2, 0.1);
        Assert.Equal(1, _completions);
        Assert.Contains("GameManager: The framework did not launch within 12000 ms; the game starts anyway.", _state.Lines);
    }

    [Fact]
    public void A_launch_that_finishes_after_the_time_out_does_not_complete_it_again()
    {
        FakeProxyLog.Deferred.Add(KezBaseModuleKeys.KezAccount);
        Launch();
        // Reaches 13.2 s, so the time-out has already completed the launch when the module
        // reports.
        _state.Engine.Step(130, 0.1);
        Assert.Equal(1, _completions);

        FakeProxyLog.ReportInitialized(KezBaseModuleKeys.KezAccount);
        FakeProxyLog.ReportLaunched(KezBaseModuleKeys.KezAccount);

        Assert.Contains("<color=orange>KezBase</color>: Utilities and modules launched.", _state.Lines);
        Assert.Equal(1, _completions);
    }

    [Fact]
    public void A_module_that_launches_late_but_in_time_completes_the_launch_then_and_only_then()
    {
        FakeProxyLog.Deferred.Add(KezBaseModuleKeys.KezAccount);
        Launch();
        // About 5.2 s in, well within the limit, and the deferred module still holds the launch
        // back.
        _state.Engine.Step(50, 0.1);
        Assert.Equal(0, _completions);

        // The module reports that it is initialized and then that it has launched; the steps after
        // that let the launch complete.
        FakeProxyLog.ReportInitialized(KezBaseModuleKeys.KezAccount);
        FakeProxyLog.ReportLaunched(KezBaseModuleKeys.KezAccount);
        _state.Engine.Step(10, 0.02);
        Assert.Equal(1, _completions);

        // Ten more seconds pass the limit, showing that the time-out no longer fires after a
        // launch completed in time.
        _state.Engine.Step(100, 0.1);
        Assert.Equal(1, _completions);
    }
}
