/*
 * Drives the module proxy manager with fake proxies to check which candidates it keeps, when its
 * two passes complete, and how it shares the screen between modules. A test enables records in the
 * runtime data, builds a manager over the fakes, then calls it directly, reports on behalf of a
 * deferred proxy, or publishes screen events. Results are read from two counters, the events the
 * manager raises and the calls noted in FakeProxyLog. That log is static, so it is reset before
 * and after a test.
 */
using BravikWorld.Framework;

namespace BravikWorld.Tests.Framework;

[Collection("Engine")]
public sealed class KezBaseModuleProxyManagerTests : IDisposable
{
    private readonly FrameworkTestState _state = new();
    private readonly KezBaseRuntimeCoreData _data = new();
    private int _initialised;
    private int _launched;

    public KezBaseModuleProxyManagerTests() => FakeProxyLog.Reset();

    public void Dispose()
    {
        _state.Dispose();
        FakeProxyLog.Reset();
    }

    /// <summary>
    /// Enabled flags must be set in the runtime data before this is called, since the manager gets
    /// the data and the candidates on construction. The counters hook on afterwards and count
    /// completions of the two passes.
    /// </summary>
    private KezBaseModuleProxyManager Manager(params IKezBaseModuleProxy[] candidates)
    {
        var manager = new KezBaseModuleProxyManager(_data, candidates);
        manager.OnAllModulesInitialized += () => _initialised++;
        manager.OnAllModulesLaunched += () => _launched++;
        return manager;
    }

    [Fact]
    public void Of_two_proxies_with_one_enabled_key_the_later_registered_stays()
    {
        _data.AccountInformationData.Enabled = true;
        var early = new FakeModuleProxy("KezAccount");
        var late = new FakeModuleProxy("KezAccount");
        // The third candidate's record is left disabled, so the single remaining proxy shows both
        // the replacement of the earlier duplicate and the dropping of a disabled module.
        var manager = Manager(early, late, new FakeModuleProxy("KezWeChat"));
        Assert.Same(late, Assert.Single(manager.ModuleProxies));
    }

    [Fact]
    public void An_initialised_report_during_the_launch_never_completes_the_launch_and_each_pass_completes_once()
    {
        _data.AccountInformationData.Enabled = true;
        _data.WeChatInformationData.Enabled = true;
        // Deferred proxies do not report by themselves, which lets the test choose when the
        // reports arrive.
        FakeProxyLog.Deferred.UnionWith(["KezAccount", "KezWeChat"]);
        var manager = Manager(new FakeModuleProxy("KezAccount"), new FakeModuleProxy("KezWeChat"));
        manager.LaunchEnabledModules();
        FakeProxyLog.ReportInitialized("KezAccount");
        FakeProxyLog.ReportInitialized("KezWeChat");
        Assert.Equal((1, 0), (_initialised, _launched));

        // With two modules, these two stray reports plus one real launch report would reach the
        // needed number if the kinds were counted together. They must also not complete the first
        // pass again.
        FakeProxyLog.ReportInitialized("KezAccount");
        FakeProxyLog.ReportInitialized("KezWeChat");
        FakeProxyLog.ReportLaunched("KezAccount");
        Assert.Equal((1, 0), (_initialised, _launched));

        FakeProxyLog.ReportLaunched("KezWeChat");
        // A repeated report after the pass has completed must not raise the launched event a
        // second time.
        FakeProxyLog.ReportLaunched("KezWeChat");
        Assert.Equal((1, 1), (_initialised, _launched));
    }

    [Fact]
    public void With_no_proxy_at_all_both_passes_complete_at_once()
    {
        var manager = Manager();
        // There is no report to wait for, so the pass has to complete inside the call or it would
        // never do so.
        manager.InitializeEnabledModules();
        Assert.Equal(ModuleProxyManagerState.ModulesInitialized, manager.State);
        manager.LaunchEnabledModules();
        Assert.Equal((1, 1), (_initialised, _launched));
        Assert.Contains("<color=orange>KezBaseModuleProxyManager</color>: Could not find any enabled modules to initialize. Skipping the step. ", _state.Lines);
    }

    [Fact]
    public void A_module_in_the_background_comes_back_when_the_one_that_took_the_screen_leaves()
    {
        _data.MyCenterInformationData.Enabled = true;
        _data.GameSettingsInformationData.Enabled = true;
        var centre = new FakeModuleProxy("KezMyCenter") { OnScreen = true };
        var settings = new FakeModuleProxy("KezGameSettings");
        var manager = Manager(centre, settings);
        var granted = new List<string>();
        var offScreen = new List<string>();
        KezBaseEventAggregator.GetEvent<OnModuleScreenGrantedEvent>().Subscribe(granted.Add);
        manager.OnModuleOnScreen += (key, on) => { if (!on) offScreen.Add(key); };

        KezBaseEventAggregator.GetEvent<OnModuleScreenRequestEvent>().Publish("KezGameSettings");
        Assert.Equal(["KezGameSettings"], granted);
        Assert.True(centre.InBackground);

        // The fake's own flag is cleared before the event, so that proxy and event agree when the
        // manager handles it.
        settings.OnScreen = false;
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Publish("KezGameSettings", false);

        Assert.Contains("back KezMyCenter", FakeProxyLog.Calls);
        // The screen passes straight back to the centre, so listeners are not told that a module
        // went off screen.
        Assert.Empty(offScreen);
    }

    [Fact]
    public void A_game_proxy_on_screen_denies_every_screen_request()
    {
        var game = new FakeGameProxy();
        Manager(game);
        var denied = new List<string>();
        KezBaseEventAggregator.GetEvent<OnModuleScreenDeniedEvent>().Subscribe(denied.Add);
        game.SetProxyOnScreen();

        KezBaseEventAggregator.GetEvent<OnModuleScreenRequestEvent>().Publish("KezAccount");

        Assert.Equal(["KezAccount"], denied);
    }
}
