/*
 * Checks coroutines that are prepared first and started later. Routines write their name and frame
 * number to _log, so the tests can compare exact timing with that of an ordinary start. The rest
 * covers the cost of starting a prepared routine and the cases where starting is refused, which
 * return null and log one error.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public class PreparedRoutineTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _log = new();
    private int _value;

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Each host is active, so its coroutines can start at once.
    /// </summary>
    private static Probe Host(string name = "host") => new GameObject(name).AddComponent<Probe>();

    // Reads the value when its body first runs, then logs each frame it resumes in.
    private IEnumerator Reader(string name)
    {
        _log.Add($"{name} read {_value}@{Time.FrameCount}");
        yield return null;
        _log.Add($"{name}@{Time.FrameCount}");
        yield return new WaitForSeconds(0.05f);
        _log.Add($"{name} end@{Time.FrameCount}");
    }

    private IEnumerator Starter(Func<Coroutine?> start)
    {
        _log.Add($"starter@{Time.FrameCount}");
        yield return null;
        // Started from inside the frame's routine pass, after a routine that steps later in the list.
        _value = 7;
        start();
        _log.Add($"starter end@{Time.FrameCount}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_prepared_routine_runs_from_its_start_as_a_new_one_would(bool prepared)
    {
        var host = Host();
        Coroutine? ahead = prepared ? host.PrepareCoroutine(Reader("late")) : null;
        _engine.Step(2);
        Assert.Empty(_log);

        host.StartCoroutine(Starter(() => ahead != null ? host.StartCoroutine(ahead) : host.StartCoroutine(Reader("late"))));
        host.StartCoroutine(Reader("other"));
        _engine.Step(5, 0.02);

        // Starting runs a body up to its first yield, hence "late read" comes before "starter
        // end". Late joins during frame 3's pass but resumes only in frame 4. At 0.02 a frame, the
        // 0.05 wait takes three frames: other goes from 3 to 6, late from 4 to 7.
        Assert.Equal(new[]
        {
            "starter@2", "other read 0@2",
            "late read 7@3", "starter end@3", "other@3",
            "late@4", "other end@6",
            "late end@7",
        }, _log);
    }

    [Fact]
    public void Starting_a_prepared_routine_makes_no_garbage()
    {
        var host = Host();
        // Runs one routine to its end first, so one-time costs fall outside the measurement. The
        // iterator is likewise made during preparation.
        host.StartCoroutine(OneFrame());
        _engine.Step(2);
        var ahead = host.PrepareCoroutine(OneFrame());

        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var started = host.StartCoroutine(ahead);
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;

        Assert.Same(ahead, started);
        Assert.Equal(0, allocated);
        _engine.Step(2);
        Assert.True(ahead.IsFinished);
    }

    [Theory]
    [InlineData("started before")]
    [InlineData("stopped before")]
    [InlineData("prepared on another")]
    public void A_prepared_routine_starts_once_and_on_its_own_behaviour(string misuse)
    {
        var host = Host();
        var ahead = host.PrepareCoroutine(Reader("ahead"));
        var starter = host;
        if (misuse == "started before") host.StartCoroutine(ahead);
        else if (misuse == "stopped before") host.StopCoroutine(ahead);
        else starter = Host("other");

        Assert.Null(starter.StartCoroutine(ahead));
        Assert.Single(_engine.Log.Errors);
        _engine.Step(3);
        int reads = _log.Count(static line => line.StartsWith("ahead read", StringComparison.Ordinal));
        // Only "started before" lets the body run, and only once. The other two never reach its
        // first line.
        Assert.Equal(misuse == "started before" ? 1 : 0, reads);
    }

    [Fact]
    public void On_an_inactive_object_a_prepared_routine_is_refused_and_stays_ready()
    {
        var host = Host();
        host.GameObject.SetActive(false);
        // Preparing works on an inactive object. Only the start is refused, and it does not use
        // the routine up, so the same one starts after reactivation.
        var ahead = host.PrepareCoroutine(Reader("ahead"));

        Assert.Null(host.StartCoroutine(ahead));
        Assert.Single(_engine.Log.Errors);
        Assert.Empty(_log);

        host.GameObject.SetActive(true);
        _engine.Step();
        Assert.Same(ahead, host.StartCoroutine(ahead));
        Assert.Equal(new[] { "ahead read 0@1" }, _log);
    }

    private static IEnumerator OneFrame()
    {
        yield return null;
    }
}
