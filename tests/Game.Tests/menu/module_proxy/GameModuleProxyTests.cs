/*
 * Checks the proxy through which the framework starts and tracks the game. Initialize announces
 * the module, and then the texts and later the save come up as real time reaches one and three
 * seconds. The tests drive that clock by stepping the engine with chosen frame lengths, and read
 * the outcome from LocalizeStringManager, DataManager and the framework's events. The on-screen
 * state sits in BravikWorldProxy.Instance, which the marker component sets and, when destroyed,
 * clears.
 */
using BravikWorld.Core.Input;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Menu;

[Collection("Engine")]
public sealed class GameModuleProxyTests
{
    private const double Frame = 1.0 / 60;

    [Fact]
    public void Texts_come_up_once_real_time_reaches_one_second_and_the_save_once_it_reaches_three()
    {
        using var engine = new TestEngine();
        var proxy = new BravikWorldProxy();
        string? initialised = null;
        // Subscribed before Initialize, because the event is sent during that call and would be
        // missed afterwards.
        KezBaseEventAggregator.GetEvent<OnModuleInitializedEvent>().Subscribe(key => initialised = key);

        proxy.Initialize();

        Assert.Equal("BravikWorldProxy", initialised);
        Assert.Same(proxy, BravikWorldProxy.Instance);
        // Texts load in the background once asked for: before one second, even time to load shows nothing.
        engine.Step(57, Frame);
        Thread.Sleep(300);
        // This makes 58 frames, about 0.97 seconds. The four steps below bring it to 62, about
        // 1.03, and cross the first mark.
        engine.Step(1, Frame);
        Assert.False(LocalizeStringManager.IsLoaded);
        engine.Step(4, Frame);
        Assert.True(engine.Host.StepUntil(() => LocalizeStringManager.IsLoaded, 100));
        Assert.True(Time.RealtimeSinceStartupAsDouble < 2.95);
        // The cast rounds down, so the clock stops less than a frame short of 2.95. Six more
        // frames add 0.1 and pass three seconds.
        engine.Step((int)((2.95 - Time.RealtimeSinceStartupAsDouble) / Frame), Frame);
        Assert.False(DataManager.HasInstance);
        engine.Step(6, Frame);
        Assert.True(DataManager.HasInstance);
    }

    [Fact]
    public void A_late_start_brings_the_texts_up_on_the_next_frame_and_the_save_on_the_frame_after()
    {
        using var engine = new TestEngine();
        // Four seconds pass before the proxy starts, so both marks are already behind it, yet the
        // texts and the save still take a frame each.
        engine.Step(4, 1.0);
        new BravikWorldProxy().Initialize();

        engine.Step(1, Frame);
        Assert.False(DataManager.HasInstance);
        engine.Step(1, Frame);
        Assert.True(DataManager.HasInstance);
        Assert.True(engine.Host.StepUntil(() => LocalizeStringManager.IsLoaded, 30));
    }

    [Fact]
    public void The_framework_discovers_the_game_proxy_by_its_key()
    {
        using var engine = new TestEngine();
        var proxies = KezBaseReflectionHelper.CreateInstance<IKezBaseModuleProxy>();
        Assert.Contains(proxies, p => p is BravikWorldProxy && p.GetModuleKey() == "BravikWorldProxy");
        Assert.False(new BravikWorldProxy().IsModuleOnScreen());
    }

    [Fact]
    public void Destroying_the_component_that_marked_the_game_on_screen_marks_it_off()
    {
        using var engine = new TestEngine();
        var reports = new List<(string Key, bool OnScreen)>();
        KezBaseEventAggregator.GetEvent<OnModuleOnScreenEvent>().Subscribe((key, on) => reports.Add((key, on)));
        var component = new GameObject("Marker").AddComponent<BravikWorldComponentProxy>();

        component.SetOnScreen();
        Assert.True(BravikWorldProxy.Instance.IsModuleOnScreen());
        // Destroy takes effect with the step that follows, so the off report is checked after it.
        EngineObject.Destroy(component.GameObject);
        engine.Step();

        Assert.False(BravikWorldProxy.Instance.IsModuleOnScreen());
        Assert.Equal([("BravikWorldProxy", true), ("BravikWorldProxy", false)], reports);
    }
}
