using System.Diagnostics;
using BravikWorld.Engine;
using BravikWorld.Shell;
using RL = Raylib_cs.Raylib;

namespace BravikWorld.Bench;

/// <summary>
/// The drawing yardstick of real scenes: the whole App in the window, walked by taps into the menu, the houses and a
/// game; there one frame's device calls are captured and a plain raylib program (<see cref="DrawListReplay"/>)
/// draws them again in the same window. Engine frames and replayed frames run in turns, uncapped, and the table
/// gives the medians of their wall time and the ratio; the 2,000 rotating sprites beside their raylib yardstick
/// come first, each in its own process.
/// </summary>
public static class ReplayYardstick
{
    private const int SettleFrames = 120;
    /// <summary>The most an engine frame may take over its yardstick.</summary>
    public const double Goal = 1.15;
    public const string DefaultGame = nameof(MinigameType.GameTrashSorting);
    /// <summary>Many short turns rather than a few long ones: the medians then hold beside other work.</summary>
    public const int Turns = 31;
    public const int TurnFrames = 20;
    /// <summary>Frames run before any turn is timed, so both sides run the just-in-time compiler's settled code.</summary>
    public const int WarmFrames = 120;

    public static void Run(int frames, int rounds, IReadOnlyCollection<string> only, string? shots)
    {
        var table = new TextTable($"window 1280x720, uncapped; medians of {rounds} turns of {frames} frames (engine frame: update and drawing; replay: drawing only)",
            "what is drawn", "device calls", "vertices", "pictures", "engine", "raylib replay", "ratio", "goal", "engine processor", "replay processor");
        var ratios = new List<double>();
        // "--scene sprites" picks the sprites; naming other scenes only leaves them out.
        if (only.Count == 0 || only.Contains("sprites", StringComparer.OrdinalIgnoreCase))
        {
            void Sprites(string what, SpriteRatio.Figures f)
            {
                ratios.Add(f.EngineMs / f.PlainMs);
                table.Add(what, "2,000", "8,000", "1", $"{f.EngineMs:F2} ms", $"{f.PlainMs:F2} ms",
                    $"{ratios[^1]:F2}", Verdict(ratios[^1]), $"{f.EngineProcessorMs:F1} ms", $"{f.PlainProcessorMs:F1} ms");
                // The main thread's own share: the engine's work a frame beside the software renderer's threads.
                if (f.EngineMainMs > 0)
                    table.Note($"{what}: main thread's processor time a frame: engine {f.EngineMainMs:F2} ms, plain raylib {f.PlainMainMs:F2} ms");
            }
            Sprites("2,000 rotating sprites, own processes", SpriteRatio.Run(2000, frames, rounds));
            Sprites("2,000 rotating sprites, one window", SpriteRatio.InTurns(2000, frames, rounds));
        }

        string data = AgreedDataFolder.Create("bw-bench-replay-");
        var backend = new CapturingBackend();
        var options = new EngineOptions { Headless = false, DataDirectory = data, TargetFrameRate = 0 };
        using var host = BravikWorld.App.Program.Start(options, backend, out _)!;
        var previousLog = EngineLog.Handler;
        EngineLog.Handler = new QuietLog();
        var clock = new SceneClock(host);
        var walk = new SceneWalk(clock, backend);
        bool Wanted(string name) => only.Count == 0 ? name is SceneWalk.Menu or SceneWalk.House or SceneWalk.SecondHouseName or DefaultGame : only.Contains(name, StringComparer.OrdinalIgnoreCase);
        void Scene(string name, SceneSwitch? entered)
        {
            if (entered == null) table.Note(name + ": not reached");
            else ratios.Add(Measure(table, host, backend, name, frames, rounds, shots));
        }

        var menu = walk.SplashToMenu();
        if (Wanted(SceneWalk.Menu)) Scene("main menu", menu);
        if (menu != null && (Wanted(SceneWalk.House) || Wanted(SceneWalk.SecondHouseName)))
        {
            clock.Step(60);
            var house = walk.MenuToHouse();
            if (Wanted(SceneWalk.House)) Scene("Bravik's house", house);
            if (house != null && Wanted(SceneWalk.SecondHouseName)) Scene("Mobo's house", walk.HouseToSecondHouse());
            walk.BackToMenu();
        }
        foreach (var game in SceneWalk.Games())
        {
            if (menu == null || !Wanted(game.ToString())) continue;
            clock.Step(30);
            Scene(game.ToString(), walk.MenuToGame(game));
            if (!walk.BackToMenu()) break;
        }
        Application.Quit();
        EngineLog.Handler = previousLog;
        double worst = ratios.Count == 0 ? double.NaN : ratios.Max();
        table.Note($"goal: every ratio at most {Goal:F2}: {(worst <= Goal ? "met" : "not met")} (highest {worst:F2}); shading effects are drawn by the replay with the engine's pixel shader, material shaders and stencil masks are counted under device calls but not drawn by it");
        table.Print();
    }

    private static string Verdict(double ratio) => ratio <= Goal ? $"≤ {Goal:F2} met" : $"≤ {Goal:F2} over";

    private static double Measure(TextTable table, EngineHost host, CapturingBackend backend, string scene, int frames, int rounds, string? shots)
    {
        host.Step(SettleFrames, 1 / 60.0);
        backend.Capture.CaptureNextFrame();
        host.Step(1, 1 / 60.0);
        var list = backend.Capture.Captured!;
        if (shots != null)
        {
            backend.SaveScreenshot(Path.Combine(shots, Slug(scene) + "-engine.png"));
            // The same moment (no time passes) drawn with and without leaving out what is off screen.
            foreach (bool culls in new[] { true, false })
            {
                CanvasDrawer.Culls = culls;
                host.Step(1, 0);
                backend.SaveScreenshot(Path.Combine(shots, Slug(scene) + (culls ? "-culled.png" : "-whole.png")));
            }
            CanvasDrawer.Culls = true;
        }
        using var replay = new DrawListReplay(list, Screen.Width, Screen.Height, target => ReadTarget(backend.Capture.Inner, target));
        for (int i = 0; i < WarmFrames; i++) replay.Frame();
        if (shots != null)
        {
            Directory.CreateDirectory(shots);
            var image = RL.LoadImageFromScreen();
            RL.ExportImage(image, Path.Combine(shots, Slug(scene) + "-replay.png"));
            RL.UnloadImage(image);
        }
        var engine = new List<(double Wall, double Processor)>();
        var plain = new List<(double Wall, double Processor)>();
        // Short turns, the first of each pair changing every round: a swing of the machine's load meets both alike.
        for (int round = 0; round < rounds; round++)
        {
            if (round % 2 == 1) plain.Add(Time(frames, replay.Frame));
            engine.Add(Time(frames, () => host.Step(1, 1 / 60.0)));
            if (round % 2 == 0) plain.Add(Time(frames, replay.Frame));
        }
        double e = SpriteRatio.Median(engine.Select(static x => x.Wall)), p = SpriteRatio.Median(plain.Select(static x => x.Wall));
        int effects = list.Count(DrawList.Op.Effect), shaders = list.Count(DrawList.Op.Shader);
        int stencils = list.Count(DrawList.Op.Stencil) + list.Count(DrawList.Op.ClearStencil);
        var kinds = new List<string>();
        if (effects > 0) kinds.Add($"{effects} shading");
        if (shaders > 0) kinds.Add($"{shaders} material");
        if (stencils > 0) kinds.Add($"{stencils} stencil");
        table.Add(scene, $"{list.Calls.Count:N0}{(kinds.Count > 0 ? $" ({string.Join(", ", kinds)})" : "")}", $"{list.Vertices:N0}", $"{list.Textures.Count}",
            $"{e:F2} ms", $"{p:F2} ms", $"{e / p:F2}", Verdict(e / p), $"{SpriteRatio.Median(engine.Select(static x => x.Processor)):F1} ms",
            $"{SpriteRatio.Median(plain.Select(static x => x.Processor)):F1} ms");
        return e / p;
    }

    /// <summary>Wall and processor time (all threads, the software rasteriser's included) a frame, in milliseconds.</summary>
    internal static (double Wall, double Processor) Time(int frames, Action frame)
    {
        var processor = Program.ProcessorTime();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) frame();
        return (clock.Elapsed.TotalMilliseconds / frames, (Program.ProcessorTime() - processor).TotalMilliseconds / frames);
    }

    private static Color32[]? ReadTarget(IRenderDevice device, RenderTexture target)
    {
        var pixels = device.ReadPixels(target, new RectInt(0, 0, target.Width, target.Height), out int width, out int height);
        return pixels != null && width == target.Width && height == target.Height ? pixels : null;
    }

    private static string Slug(string scene) => new(scene.ToLowerInvariant().Select(static c => char.IsLetterOrDigit(c) ? c : '-').ToArray());
}
