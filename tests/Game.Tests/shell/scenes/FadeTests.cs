/*
 * Drives the full-screen iris and the scene fader on a stepped test engine and checks when their
 * effects appear. The iris tests read a list that its three events append to, so order and repeats
 * both show. The fader test watches a canvas group's alpha. Time moves only through the engine's
 * Step, so a delay is a number of frames times the frame length.
 */
using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.ShellScenes;

[Collection("Engine")]
public sealed class FadeTests : IDisposable
{
    /// <summary>
    /// xunit makes a new instance per test, so no test sees another's engine or log lines.
    /// </summary>
    private readonly ShellTestState _state = new();

    public void Dispose() => _state.Dispose();

    private static FullScreenFadeAnimation Iris(out List<string> events)
    {
        // A lambda cannot capture an out parameter, so the listeners hold this local and events is
        // pointed at it.
        var list = new List<string>();
        var iris = new GameObject("Iris").AddComponent<FullScreenFadeAnimation>();
        iris.OnZoomIn.AddListener(() => list.Add("in"));
        iris.OnZoomInInstantly.AddListener(() => list.Add("instantly"));
        iris.OnZoomOut.AddListener(() => list.Add("out"));
        events = list;
        return iris;
    }

    [Fact]
    public void Closing_a_closed_iris_only_logs_but_closing_at_once_raises_again()
    {
        var iris = Iris(out var events);

        iris.ZoomIn(Color.White);
        iris.ZoomIn(Color.White);
        iris.ZoomInInstantly(Color.White);
        iris.ZoomInInstantly(Color.White);

        Assert.Equal(new[] { "in", "instantly", "instantly" }, events);
        // The space after ZoomIn keeps lines about ZoomInInstantly out of the count: two calls,
        // two lines, though one event.
        Assert.Equal(2, _state.Lines.Count(l => l.StartsWith("FullScreenFadeAnimation: ZoomIn ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Two_openings_open_once_after_the_delay_and_an_open_iris_only_logs()
    {
        var iris = Iris(out var events);
        iris.ZoomOut(0.1f);
        Assert.Empty(events);

        iris.ZoomInInstantly(Color.White);
        iris.ZoomOut(0.5f);
        iris.ZoomOut(0.5f);
        // The iris counts as open from the call itself, before the delay has run and the event is
        // raised.
        Assert.False(iris.IsZoomIn);
        // 20 frames of 0.02 s make 0.4 s, short of the 0.5 s delay; ten more reach 0.6 s.
        _state.Engine.Step(20, 0.02);
        Assert.DoesNotContain("out", events);
        _state.Engine.Step(10, 0.02);

        Assert.Single(events, "out");
    }

    [Fact]
    public void Closing_while_an_opening_waits_does_not_cancel_it()
    {
        var iris = Iris(out var events);
        iris.ZoomInInstantly(Color.White);
        iris.ZoomOut(0.2f);

        iris.ZoomIn(Color.White);
        _state.Engine.Step(15, 0.02);

        Assert.Contains("out", events);
    }

    [Theory]
    [InlineData(0.2f, 0.5f)]
    [InlineData(0f, 0.3f)]
    public void A_fade_lasts_the_fading_time_plus_the_extra_time(float extra, float seconds)
    {
        var go = new GameObject("Fader");
        var group = go.AddComponent<CanvasGroup>();
        var fader = go.AddComponent<SceneFader>();
        fader.LoadingScreen = group;
        var host = new GameObject("Host").AddComponent<RoutineHost>();

        host.StartCoroutine(fader.Fade(FadeType.Out, extra));
        // With 0.2 extra, 0.5 s is 50 frames: still visible after 47, gone after 51.
        int frames = (int)Math.Round(seconds / 0.01);
        _state.Engine.Step(frames - 3, 0.01);
        Assert.True(group.Alpha > SceneFader.EQUAL_ALPHA_TOLERANCE);
        _state.Engine.Step(4, 0.01);

        Assert.True(group.Alpha <= SceneFader.EQUAL_ALPHA_TOLERANCE);
    }

    private sealed class RoutineHost : Behaviour
    {
    }
}
