using BravikWorld.Engine;
using BravikWorld.Minigames.Tracing;
using BravikWorld.House;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.ShellData;

using static BravikWorld.Tests.Minigames.Tracing.TracingWindowPlay;

namespace BravikWorld.Tests.Minigames.Tracing;

[Collection("Engine")]
public sealed class TracingShapeCornersWindowTests
{
    private static readonly Color32 Cream = new(255, 247, 230, 255);

    /// <summary>
    /// The square, one stroke turning three corners, traced by drags from the shapes' tile. Before the drag and with the fill most of the way round, the track is cream right into each of those
    /// corners' outer points, and the fill is the traced colour into its own, not cut off to the backdrop.
    /// </summary>
    [SkippableFact]
    public void A_traced_square_shows_square_outer_corners_of_track_and_fill()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new ShapesWindow();
        // The shapes come in the session's own order: the ones before the square are traced out of the way.
        var square = NextShape(window, null);
        for (int played = 0; !square.Name.StartsWith("Trace_Square", StringComparison.Ordinal); played++)
        {
            Assert.True(played < 8, "no square in the session");
            foreach (var trace in square.Traces)
            {
                Assert.True(window.StepUntil(() => ReferenceEquals(square.CurrentTrace, trace) && trace.GameObject.ActiveInHierarchy, 3));
                Drag(window, trace, 1f, release: true);
            }
            square = NextShape(window, square);
        }
        var stroke = square.Traces[0];
        var path = stroke.Spline!;
        float scale = square.Transform.LossyScale.X;
        var fill = (Color32)stroke.Paths[0].Color;
        var corners = Enumerable.Range(1, path.Spline.Points.Count - 2).Select(k =>
        {
            var knot = path.Transform.TransformPoint(path.Spline.Points[k]);
            var into = (knot - path.Transform.TransformPoint(path.Spline.Points[k - 1])).Normalized;
            var outOf = (path.Transform.TransformPoint(path.Spline.Points[k + 1]) - knot).Normalized;
            // A right angle's outer point lies this way, one half width along each side.
            return (Knot: knot, Outward: into - outOf);
        }).ToList();
        Assert.Equal(3, corners.Count);

        window.Step(2);
        AssertCorners(window, corners, Cream, 0.47f * scale, "the untraced track", "tracing-square-track.png");
        Drag(window, stroke, 0.9f, release: false);
        window.Step(2);
        AssertCorners(window, corners, Cream, 0.47f * scale, "the track round the fill", "tracing-square-mid.png");
        AssertCorners(window, corners, fill, 0.33f * scale, "the fill", "tracing-square-mid.png");
        Drag(window, stroke, 1f, release: true, from: 0.9f);
    }

    private static void AssertCorners(ShapesWindow window, List<(Vector3 Knot, Vector3 Outward)> corners, Color32 expected, float inset, string what, string shot)
    {
        var frame = window.Backend.Device.CaptureFrame()!;
        window.Screenshot(shot);
        foreach (var (knot, outward) in corners)
        {
            var pixel = Pixel(frame, knot + outward * inset);
            Assert.True(Math.Abs(pixel.R - expected.R) < 30 && Math.Abs(pixel.G - expected.G) < 30 && Math.Abs(pixel.B - expected.B) < 30,
                $"{what}: the corner at {knot} shows {pixel}, not {expected}");
        }
    }

    /// <summary>The shape after <paramref name="previous"/> once its first stroke waits for the finger.</summary>
    private static TraceLevel NextShape(ShapesWindow window, TraceLevel? previous)
    {
        TraceLevel? level = null;
        Assert.True(window.StepUntil(() => (level = Sequence()?.CurrentLevel) is { } l && !ReferenceEquals(l, previous)
            && l.CurrentTrace.GameObject.ActiveInHierarchy && l.CurrentTrace.LoadedPointer != null), "no shape after " + previous?.Name);
        window.Step(70);
        return level!;
    }

    /// <summary>Drags the finger along the stroke from <paramref name="from"/> to <paramref name="to"/>, lifting it at the end when asked.</summary>
    private static void Drag(ShapesWindow window, Trace trace, float to, bool release, float from = 0f)
    {
        var path = trace.Spline!;
        Press(window, path.EvaluatePosition(from), true);
        window.Step();
        for (float p = from + 0.03f; p < to + 0.03f; p += 0.03f)
        {
            Press(window, path.EvaluatePosition(Math.Min(to, p)), true);
            window.Step();
        }
        window.Step();
        if (!release) return;
        Press(window, path.EvaluatePosition(to), false);
        window.Step();
        Assert.True(window.StepUntil(() => trace.IsDone, 1), $"{trace.Name} at {trace.Progress:0.00}");
    }

    private static void Press(ShapesWindow window, Vector3 world, bool down)
    {
        var screen = Camera.Main!.WorldToScreenPoint(world);
        window.Backend.SimulatedPointer = (new Vector2(screen.X * 1280f / 1920f, (1080f - screen.Y) * 720f / 1080f), down);
    }

    /// <summary>
    /// The shapes game in a real window over the shipped assets, opened from its menu tile with the testers' switch
    /// on, so its shapes come in their stored order.
    /// </summary>
    private sealed class ShapesWindow : IDisposable
    {
        private readonly string _dataDir = Directory.CreateTempSubdirectory("bw-game-window-").FullName;
        private readonly EngineHost _host;

        public RaylibBackend Backend { get; } = new();

        public ShapesWindow()
        {
            ShellTestState.Reset();
            _host = EngineHost.Start(Backend, new EngineOptions
            {
                DataDirectory = _dataDir,
                AssetsDirectory = ShippedGameScene.ShippedAssets,
                TargetFrameRate = 0,
                WindowWidth = 1280,
                WindowHeight = 720,
            });
            new GameObject("ZunInputManager").AddComponent<BravikWorld.Menu.ZunInputManager>();
            BravikWorld.Tests.Minigames.Frame.FrameScene.RegisterScenes();
            var backend = Backend;
            BravikWorld.Tests.Minigames.Frame.MenuSession.Press = (screen, down) => backend.SimulatedPointer = (new Vector2(screen.X * 1280f / 1920f, (1080f - screen.Y) * 720f / 1080f), down);
            MinigameCommands.DebugMinigame(nameof(MinigameType.GameShapes), "0", "0");
            BravikWorld.Tests.Minigames.Frame.MenuSession.Open(Step);
            BravikWorld.Tests.Minigames.Frame.MenuSession.TapTile(Step, MinigameType.GameShapes);
            Assert.True(StepUntil(() => EngineObject.FindFirstObjectByType<BravikWorld.Playables.Playables>()?.IsGameReady == true
                && MinigameController.Instance?.CurrentLevel != null), "the tile did not open the shapes");
        }

        public void Step(int frames = 1)
        {
            for (int i = 0; i < frames; i++) _host.Loop.RunFrame(1.0 / 60.0);
        }

        public bool StepUntil(Func<bool> condition, double seconds = 30)
        {
            for (int i = 0; i < seconds * 60; i++)
            {
                if (condition()) return true;
                Step();
            }
            return condition();
        }

        public void Screenshot(string fileName)
        {
            string kept = Path.Combine(AppContext.BaseDirectory, "TestResults", fileName);
            Directory.CreateDirectory(Path.GetDirectoryName(kept)!);
            File.WriteAllBytes(kept, Backend.Device.CaptureFrame()!.EncodeToPNG());
        }

        public void Dispose()
        {
            BravikWorld.Tests.Minigames.Frame.MenuSession.Close();
            Backend.SimulatedPointer = null;
            ShellTestState.Reset();
            _host.Dispose();
            DataPaths.SetAssetsRoot(null);
            Directory.Delete(_dataDir, recursive: true);
        }
    }
}
