using System.Diagnostics;
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Bench;

/// <summary>
/// The runners in play, in the whole App: each is opened by a tap on its menu tile, its first level runs a few
/// seconds on the virtual clock (a sixtieth of a second a frame; the way home with a child's taps), and its frames
/// are timed: the main thread's processor time (median and longest), wall time, and the main thread's bytes
/// allocated per frame. Headless the device draws nothing; with <c>--window</c> the frames are drawn in a 1280x720
/// window, uncapped.
/// </summary>
public static class RunnerBench
{
    private const int SettleFrames = 120;
    private const int WindowWidth = 1280;

    /// <summary>The runners, in the order they are measured: the obstacle runner, the letter runner, the way-home runner.</summary>
    public static readonly MinigameType[] Runners = [MinigameType.GameAvoidObstacle, MinigameType.GameEatLetter, MinigameType.GameGetHome];

    /// <param name="shots">A folder for a window screenshot of each runner after its timed frames (<c>--shots DIR</c>).</param>
    public static void Run(bool window, int frames, string? shots = null)
    {
        string data = AgreedDataFolder.Create("bw-bench-runners-");
        var options = new EngineOptions { Headless = !window, DataDirectory = data, TargetFrameRate = 0, WindowWidth = WindowWidth, WindowHeight = WindowWidth * 9 / 16 };
        var raylib = window ? new RaylibBackend() : null;
        using var host = BravikWorld.App.Program.Start(options, raylib ?? (IEngineBackend)new NullDrawBackend(), out _)!;
        var previousLog = EngineLog.Handler;
        EngineLog.Handler = new QuietLog();
        var clock = new SceneClock(host);
        IScenePointer pointer = raylib != null ? new WindowPointer(raylib, WindowWidth) : new HeadlessPointer();
        var walk = new SceneWalk(clock, pointer);
        var child = new WayHomeChild(pointer);
        var table = new TextTable($"{(window ? "window 1280x720, uncapped" : "headless, device draws nothing")}; {frames} frames of play a runner after {SettleFrames} to settle",
            "runner", "processor median", "processor longest", "wall median", "wall longest", "frames over 16.7 ms (wall)", "collections", "garbage", "still playing")
            { TextColumns = [0, 7, 8] };

        if (walk.SplashToMenu() == null)
        {
            Console.WriteLine("the menu was not reached");
            EngineLog.Handler = previousLog;
            return;
        }
        foreach (var runner in Runners)
        {
            clock.Step(30);
            if (walk.MenuToGame(runner) == null)
            {
                table.Note($"{runner}: its tile opened no game");
                if (!walk.BackToMenu()) break;
                continue;
            }
            for (int i = 0; i < SettleFrames; i++)
            {
                child.BeforeFrame();
                clock.Step();
            }
            var level = MinigameController.Instance?.CurrentLevel;
            var f = Play(host, frames, child);
            if (shots != null && window) host.Backend.SaveScreenshot(Path.Combine(shots, $"runner-{runner}.png"));
            bool playing = level != null && EngineObject.IsAlive(level) && ReferenceEquals(MinigameController.Instance?.CurrentLevel, level);
            table.Add(runner.ToString(), $"{f.ProcessorMedianMs:F2} ms", $"{f.ProcessorLongestMs:F2} ms", $"{f.WallMedianMs:F2} ms", $"{f.WallLongestMs:F2} ms",
                f.WallOver60.ToString(), f.Collections.ToString(), $"allocated {f.BytesPerFrame} bytes/frame", playing ? "first level" : "level ended");
            if (!walk.BackToMenu()) break;
        }
        table.Print();
        Application.Quit();
        EngineLog.Handler = previousLog;
    }

    /// <summary>Frames of play at a sixtieth of a second each, timed into buffers made beforehand; the child's taps are not timed.</summary>
    private static PlayFigures Play(EngineHost host, int frames, WayHomeChild child)
    {
        var processor = new double[frames];
        var wall = new double[frames];
        int collections = GC.CollectionCount(0);
        long allocated = 0;
        for (int i = 0; i < frames; i++)
        {
            child.BeforeFrame();
            long before = GC.GetAllocatedBytesForCurrentThread();
            double cpu = ThreadClock.ProcessorMs();
            long start = Stopwatch.GetTimestamp();
            host.Step(1, 1 / 60.0);
            long end = Stopwatch.GetTimestamp();
            processor[i] = ThreadClock.ProcessorMs() - cpu;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            wall[i] = (end - start) * 1000.0 / Stopwatch.Frequency;
        }
        int over = wall.Count(static w => w > 1000.0 / 60.0);
        Array.Sort(processor);
        Array.Sort(wall);
        return new PlayFigures(processor[frames / 2], processor[^1], wall[frames / 2], wall[^1], over, allocated / frames, GC.CollectionCount(0) - collections);
    }

    private readonly record struct PlayFigures(double ProcessorMedianMs, double ProcessorLongestMs, double WallMedianMs, double WallLongestMs,
        int WallOver60, long BytesPerFrame, int Collections);
}
