/*
 * Checks how the engine ties work to its main thread. The theory turns an entry point's name into
 * a delegate, runs it on a worker, where it must throw and leave state alone, and then runs the
 * same delegate on the test's own thread. The other test covers async code: an await begun inside
 * a frame callback must continue within the engine's frames, not through the context its caller
 * had installed.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

/// <summary>Engine entry points refuse callers on other threads instead of corrupting state silently.</summary>
public class MainThreadTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Each name here needs an arm in Call. One without an arm throws ArgumentOutOfRangeException
    /// on the test thread before a worker exists.
    /// </summary>
    public static TheoryData<string> EntryPoints => new()
    {
        "Transform.Position", "Transform.LocalRotation", "Transform.LocalScale", "Tween.To", "Tween.Kill",
        "Preferences.SetInt", "Preferences.GetString", "Preferences.Save", "Resources.Load", "Time.TimeScale",
        "Time.FixedDeltaTime", "SceneManager.UnloadSceneAsync", "SceneManager.SetActiveScene",
    };

    /// <summary>
    /// Only builds the delegate. Nothing in the engine is touched until it is invoked, so the
    /// invoking thread is the one being checked.
    /// </summary>
    private static Action Call(string entryPoint, Transform transform, Tween tween) => entryPoint switch
    {
        "Transform.Position" => () => transform.Position = Vector3.One,
        "Transform.LocalRotation" => () => transform.LocalRotation = Quaternion.Euler(0f, 0f, 10f),
        "Transform.LocalScale" => () => transform.LocalScale = Vector3.One * 2f,
        "Tween.To" => () => Tween.To(() => 0f, _ => { }, 1f, 1f),
        "Tween.Kill" => () => tween.Kill(),
        "Preferences.SetInt" => () => Preferences.SetInt("k", 1),
        "Preferences.GetString" => () => Preferences.GetString("k"),
        "Preferences.Save" => Preferences.Save,
        "Resources.Load" => () => Resources.Load<TextAsset>("Anything"),
        "Time.TimeScale" => () => Time.TimeScale = 0.5f,
        "Time.FixedDeltaTime" => () => Time.FixedDeltaTime = 0.01f,
        "SceneManager.UnloadSceneAsync" => () => SceneManager.UnloadSceneAsync("Untitled"),
        "SceneManager.SetActiveScene" => () => SceneManager.SetActiveScene(SceneManager.GetActiveScene()),
        _ => throw new ArgumentOutOfRangeException(nameof(entryPoint)),
    };

    [Theory]
    [MemberData(nameof(EntryPoints))]
    public void A_call_from_a_worker_thread_throws_and_changes_nothing(string entryPoint)
    {
        var transform = new GameObject("moved").Transform;
        var tween = Tween.To(() => 0f, _ => { }, 1f, 1f);
        var call = Call(entryPoint, transform, tween);
        Exception? thrown = null;

        var worker = new Thread(() =>
        {
            // Caught on the worker, since an unhandled exception there would end the process. The
            // test reads it only after Join.
            try { call(); }
            catch (Exception e) { thrown = e; }
        });
        worker.Start();
        worker.Join();

        Assert.IsType<InvalidOperationException>(thrown);
        // The expected values are the defaults, and each differs from what the matching delegate
        // would set: One for the position, twice One for the scale and 0.5 for the time scale.
        Assert.True(transform.Position == Vector3.Zero);
        Assert.True(transform.LocalScale == Vector3.One);
        Assert.Equal(1f, Time.TimeScale);
        Assert.True(tween.IsActive);
        Assert.False(Preferences.HasKey("k"));
        // The same call is fine on the main thread.
        call();
    }
    /// <summary>A caller's context that counts what is posted to it, as a test framework's does.</summary>
    private sealed class CountingContext : SynchronizationContext
    {
        public int Posts;

        public override void Post(SendOrPostCallback d, object? state)
        {
            // Posts can arrive from any thread, so a plain increment could lose one.
            Interlocked.Increment(ref Posts);
            base.Post(d, state);
        }
    }

    [Fact]
    public void An_await_begun_in_a_frame_resumes_in_a_later_frame_and_posts_nothing_to_the_callers_context()
    {
        var outer = new CountingContext();
        // The current context belongs to the thread, which other tests may use later, so the
        // finally block puts it back even when an assertion fails.
        var before = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(outer);
        try
        {
            int resumedOn = -1, frame = 0;
            bool started = false;
            using var update = _engine.Host.Loop.Register(FramePhase.Update, () =>
            {
                // Counted before the early return, so it rises in every frame, while the flag
                // below lets only the first frame begin an await.
                frame++;
                if (started) return;
                started = true;
                _ = Resume();
            });
            async Task Resume()
            {
                // Yield always suspends and posts its continuation to the context current at that
                // moment. Were that still the outer one, Posts would no longer be 0.
                await Task.Yield();
                resumedOn = frame;
            }

            _engine.Step(3);
            // Frame is 1 from the first callback until the second one raises it, so the
            // continuation ran between those two. It would still be -1 had it never run.
            Assert.Equal(1, resumedOn);
            Assert.Equal(0, outer.Posts);
            Assert.Same(outer, SynchronizationContext.Current);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(before);
        }
    }
}
