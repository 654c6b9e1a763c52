/*
 * Checks that long frames affect scaled and unscaled time differently, and that the time since a
 * level load restarts only on a single load. The tests drive the clock by passing frame lengths to
 * _engine.Step, then read Time along with the waits and tweens that depend on it.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>The frame clock after a long hitch, and time since the last scene load.</summary>
public class TimeTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private static IEnumerator WaitThen(object wait, List<string> log)
    {
        yield return wait;
        log.Add("done");
    }

    [Fact]
    public void After_a_two_second_hitch_only_the_scaled_step_is_capped()
    {
        var host = new GameObject("host").AddComponent<Probe>();
        var realLog = new List<string>();
        var scaledLog = new List<string>();
        float unscaledTweened = 0f, scaledTweened = 0f;
        // Rising linearly to 2 in 2 seconds makes the tweened value equal to the seconds elapsed
        // on its clock. SetUpdate(true) puts this one on unscaled time.
        Tween.To(() => unscaledTweened, v => unscaledTweened = v, 2f, 2f).SetEase(Ease.Linear).SetUpdate(true);
        Tween.To(() => scaledTweened, v => scaledTweened = v, 2f, 2f).SetEase(Ease.Linear);
        host.StartCoroutine(WaitThen(new WaitForSecondsRealtime(1f), realLog));
        host.StartCoroutine(WaitThen(new WaitForSeconds(1f), scaledLog));
        // An ordinary frame first, so that the waits and tweens are already running when the hitch
        // comes.
        _engine.Step();
        double unscaledBefore = Time.UnscaledTimeAsDouble;

        _engine.Step(1, 2.0);

        Assert.Equal(2f, Time.UnscaledDeltaTime, 4);
        Assert.Equal(2.0, Time.UnscaledTimeAsDouble - unscaledBefore, 4);
        // The scaled step stops at a third of a second, so the one-second scaled wait stays
        // pending while the real-time wait is over.
        Assert.Equal(1f / 3f, Time.DeltaTime, 4);
        Assert.Equal(new[] { "done" }, realLog);
        Assert.Empty(scaledLog);
        Assert.True(unscaledTweened > 1.9f, $"unscaled tween at {unscaledTweened}");
        Assert.True(scaledTweened < 0.5f, $"scaled tween at {scaledTweened}");
    }

    [Fact]
    public void An_additive_load_keeps_the_time_since_the_last_single_load()
    {
        SceneManager.Register("Main", _ => new GameObject("main"));
        SceneManager.Register("Overlay", _ => new GameObject("overlay"));
        SceneManager.LoadScene("Main");
        _engine.Step(60, 1.0 / 60.0);

        SceneManager.LoadScene("Overlay", LoadSceneMode.Additive);
        Assert.Equal(1f, Time.TimeSinceLevelLoad, 3);

        // Loading the same scene again still counts as a new single load and sets the time back to
        // zero.
        SceneManager.LoadScene("Main");
        Assert.Equal(0f, Time.TimeSinceLevelLoad, 3);
    }
}
