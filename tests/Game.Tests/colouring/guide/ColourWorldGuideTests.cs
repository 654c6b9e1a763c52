using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Lessons;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Colouring.Guide;

/// <summary>The colouring world's first-visit guide, entered from the menu's tile: when it shows, and that it never comes back once skipped.</summary>
[Collection("Engine")]
public sealed class ColourWorldGuideTests : IDisposable
{
    private readonly string _data = Directory.CreateTempSubdirectory("bw-colour-guide-").FullName;
    private EngineHost _host;

    public ColourWorldGuideTests()
    {
        _host = Start();
    }

    private EngineHost Start()
    {
        var host = EngineHost.StartHeadless(new EngineOptions { DataDirectory = _data });
        // Every released area has been presented before, so the world opens on its island without the release popup.
        Preferences.SetInt(ColorWorldUnlockAnimalManager.OpenAnimalsAreaKey, 99);
        return host;
    }

    private void Restart()
    {
        MenuSession.Close();
        ColourWorldState.Reset();
        NewUserGuideManager.DestroySingleton();
        _host.Dispose();
        _host = Start();
    }

    public void Dispose()
    {
        MenuSession.Close();
        ColourWorldState.Reset();
        NewUserGuideManager.DestroySingleton();
        _host.Dispose();
        try { Directory.Delete(_data, recursive: true); }
        catch (IOException) { }
    }

    private void Step(int frames) => _host.StepSettled(frames);

    private static NewUserGuideControllerColorWorld? Guide => ColourWorldVisit.Mediator?.Guide;

    private ColourWorldVisit Enter()
    {
        var visit = new ColourWorldVisit(Step, guide: true);
        visit.EnterFromMenu();
        Step(30);
        return visit;
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_guide_overlay_shows_on_the_map_exactly_while_the_child_has_not_finished_it(int storedStep, bool shown)
    {
        NewUserGuideManager.Instance.ColorWorldGuideStep = storedStep;
        Enter();
        Assert.NotNull(Guide);
        Assert.Equal(shown, Guide!.Flow != null);
        Assert.Equal(shown, ColorWorldSession.CanColorWorldGuide());
        if (shown) Assert.True(Guide.Flow!.SkipButton!.GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_new_child_meets_the_guide_once_skipping_it_stores_it_done_and_it_never_runs_again()
    {
        Assert.Equal(0, NewUserGuideManager.Instance.ColorWorldGuideStep);
        Enter();
        var flow = Guide!.Flow;
        Assert.NotNull(flow);

        MenuSession.Tap(Step, flow!.SkipButton!);
        Step(5);
        Assert.Equal(NewUserGuideManager.MaxColorWorldStep, NewUserGuideManager.Instance.ColorWorldGuideStep);
        Assert.Null(Guide!.Flow);
        Assert.False(ColorWorldSession.CanColorWorldGuide());

        // After a restart the stored step holds: the map opens without the guide.
        Restart();
        Assert.Equal(NewUserGuideManager.MaxColorWorldStep, NewUserGuideManager.Instance.ColorWorldGuideStep);
        Enter();
        Assert.Null(Guide!.Flow);
    }
}
