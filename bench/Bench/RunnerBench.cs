using System.Diagnostics;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.AvoidObstacle;
using BravikWorld.Minigames.GetHome;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Bench;

/// <summary>
/// The runners in play, in the whole App: each is opened by a tap on its menu tile on its longest level (the
/// generator with the most things or road tiles and toys, its template with the most objects, chosen through the
/// tester's debug route), the level settles, then every frame of it is timed until it ends (at most
/// <c>--frames</c>), a sixtieth of a second a frame on the virtual clock, with a child steering: lane taps (a held
/// and led caterpillar on a finger level) in the lane runners, taps on the umbrella and toys on the way home.
/// Figures: the main thread's processor time (median and longest), wall time, and the main thread's bytes allocated
/// per frame. Headless the device draws nothing; with <c>--window</c> the frames are drawn in a 1280x720 window, uncapped.
/// </summary>
public static class RunnerBench
{
    private const int SettleFrames = 120;
    private const int WindowWidth = 1280;

    /// <summary>The runners, in the order they are measured: the obstacle runner, the letter runner, the way-home runner.</summary>
    public static readonly MinigameType[] Runners = [MinigameType.GameAvoidObstacle, MinigameType.GameEatLetter, MinigameType.GameGetHome];

    /// <param name="frames">The most frames timed of a level.</param>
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
        var wayHome = new WayHomeChild(pointer);
        var lanes = new LaneRunnerChild(pointer);
        void Child()
        {
            wayHome.BeforeFrame();
            lanes.BeforeFrame();
        }
        var table = new TextTable($"{(window ? "window 1280x720, uncapped" : "headless, device draws nothing")}; each runner's longest level timed from {SettleFrames} frames after it opens to its end (at most {frames} frames), a child steering",
            "runner", "level", "frames", "processor median", "processor longest", "wall median", "wall longest", "frames over 16.7 ms (wall)", "collections", "garbage", "steers", "end")
        { TextColumns = [0, 1, 9, 11] };

        if (walk.SplashToMenu() == null)
        {
            Console.WriteLine("the menu was not reached");
            EngineLog.Handler = previousLog;
            return;
        }
        foreach (var runner in Runners)
        {
            clock.Step(30);
            var longest = LongestLevel(runner);
            if (longest == null) table.Note($"{runner}: no level found in its difficulty pool");
            else PlayLongest(runner, longest.Value);
            lanes.Reset();
            if (walk.MenuToGame(runner) == null)
            {
                table.Note($"{runner}: its tile opened no game");
                MinigameCommands.Context.MinigameType = MinigameType.Unassigned;
                if (!walk.BackToMenu()) break;
                continue;
            }
            for (int i = 0; i < SettleFrames; i++)
            {
                Child();
                clock.Step();
            }
            var level = MinigameController.Instance?.CurrentLevel;
            var f = Play(host, frames, Child, level);
            if (shots != null && window) host.Backend.SaveScreenshot(Path.Combine(shots, $"runner-{runner}.png"));
            bool playing = f.Frames == frames;
            table.Add(runner.ToString(), level?.Name ?? "none", f.Frames.ToString(), $"{f.ProcessorMedianMs:F2} ms", $"{f.ProcessorLongestMs:F2} ms", $"{f.WallMedianMs:F2} ms",
                $"{f.WallLongestMs:F2} ms", f.WallOver60.ToString(), f.Collections.ToString(), $"allocated {f.BytesPerFrame} bytes/frame",
                runner == MinigameType.GameGetHome ? "taps" : lanes.Steers.ToString(), playing ? "still playing at the cap" : "level ended");
            MinigameCommands.Context.MinigameType = MinigameType.Unassigned;
            if (!walk.BackToMenu()) break;
        }
        table.Print();
        Application.Quit();
        EngineLog.Handler = previousLog;
    }

    private readonly record struct LevelChoice(int Difficulty, int Generator, int Template, string Path);

    /// <summary>The level with the most to do: things a level requests (time over interval) or road tiles and toys; then the template with the most objects.</summary>
    private static LevelChoice? LongestLevel(MinigameType runner)
    {
        var pool = MinigameCommands.GetMinigameController(runner)?.LevelGetter;
        if (pool == null) return null;
        LevelChoice? best = null;
        float bestLength = -1f;
        int bestObjects = -1;
        for (int d = 0; d < pool.DifficultyCount; d++)
        {
            var generators = pool.GetDifficultySettings(d)?.GetLevelGenerators() ?? [];
            for (int g = 0; g < generators.Length; g++)
            {
                float length = generators[g] switch
                {
                    AvoidObstacleLevelGenerator lanes => lanes.GameTime / Math.Max(0.01f, lanes.ObstacleIntervalTime),
                    GetHomeLevelGenerator road => road.LevelConfig.TileCount + road.LevelConfig.ToyCount,
                    _ => 0f,
                };
                for (int t = 0; t < generators[g].LevelTemplates.Length; t++)
                {
                    string path = generators[g].LevelTemplates[t];
                    int objects = Resources.Load<Template>(path)?.Root.GetComponentsInChildren<Transform>(true).Length ?? 0;
                    if (length < bestLength || (length == bestLength && objects <= bestObjects)) continue;
                    (bestLength, bestObjects, best) = (length, objects, new LevelChoice(d, g, t, path));
                }
            }
        }
        return best;
    }

    /// <summary>The tester's debug route: the game opens on this difficulty, generator and template.</summary>
    private static void PlayLongest(MinigameType runner, LevelChoice choice)
    {
        var context = MinigameCommands.Context;
        context.MinigameType = runner;
        context.DifficultyPoolIndex = choice.Difficulty;
        context.LevelGeneratorIndex = choice.Generator;
        context.LevelGeneratorDebugContext = new LevelGeneratorDebugContext { CurrentLevelTemplateIndex = choice.Template };
    }

    /// <summary>
    /// Frames of play at a sixtieth of a second each until the level ends (its goal reached and the end delay over;
    /// what follows, the next level's load or the stamp card, is the frame's), timed into buffers made beforehand;
    /// the child's steering is not timed.
    /// </summary>
    private static PlayFigures Play(EngineHost host, int frames, Action child, GameObject? level)
    {
        var minigame = MinigameController.Instance;
        bool ended = false;
        void End() => ended = true;
        if (minigame != null) minigame.OnEndLevelAction += End;
        try
        {
            return TimeFrames(host, frames, child, level, () => ended);
        }
        finally
        {
            if (minigame != null) minigame.OnEndLevelAction -= End;
        }
    }

    private static PlayFigures TimeFrames(EngineHost host, int frames, Action child, GameObject? level, Func<bool> ended)
    {
        var processor = new double[frames];
        var wall = new double[frames];
        int collections = GC.CollectionCount(0);
        long allocated = 0;
        int played = 0;
        for (; played < frames; played++)
        {
            if (ended() || level == null || !EngineObject.IsAlive(level) || !ReferenceEquals(MinigameController.Instance?.CurrentLevel, level)) break;
            child();
            long before = GC.GetAllocatedBytesForCurrentThread();
            double cpu = ThreadClock.ProcessorMs();
            long start = Stopwatch.GetTimestamp();
            host.Step(1, 1 / 60.0);
            long end = Stopwatch.GetTimestamp();
            processor[played] = ThreadClock.ProcessorMs() - cpu;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            wall[played] = (end - start) * 1000.0 / Stopwatch.Frequency;
        }
        if (played == 0) return default;
        var p = processor[..played];
        var w = wall[..played];
        int over = w.Count(static x => x > 1000.0 / 60.0);
        Array.Sort(p);
        Array.Sort(w);
        return new PlayFigures(played, p[played / 2], p[^1], w[played / 2], w[^1], over, allocated / played, GC.CollectionCount(0) - collections);
    }

    private readonly record struct PlayFigures(int Frames, double ProcessorMedianMs, double ProcessorLongestMs, double WallMedianMs, double WallLongestMs,
        int WallOver60, long BytesPerFrame, int Collections);
}
