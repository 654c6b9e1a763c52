using System.Diagnostics;
using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Bench;

/// <summary>
/// The scenes a child sits in, headless in the whole App: the main menu, the first house, Mobo's house and every
/// game, job and the colouring world the menu has a tile of, each reached by taps. For each: the longest frame of the switch into it, then
/// after it settles, steady frames' main-thread bytes allocated per frame and their median and longest wall time; then
/// the way back to the menu by the scene's home button (the colouring world's back key), and the video page's first
/// episode tile until the episode plays, with the back key to the menu.
/// The device draws nothing, so the recording of draws is not counted as the scene's garbage.
/// </summary>
public static class SceneBench
{
    private const int SettleFrames = 120;
    /// <summary>The most frames a scene that ends by itself is measured for.</summary>
    private const int WholeSceneFrames = 3600;

    private const int WindowWidth = 1280;

    /// <summary>Runs the scenes named in <paramref name="only"/> (all when empty): menu, house, mobo-house, episode or game type names.</summary>
    /// <param name="window">In the 1280x720 window, every frame held to a sixtieth of a second as on screen (<c>--window</c>).</param>
    /// <param name="startFrames">Prints the start's frames over 30 ms, and each step of it (<c>--start-frames</c>).</param>
    /// <param name="switchFrames">Also prints each switch's frames over 30 ms, phase by phase, as it ends (<c>--frame-log</c>).</param>
    /// <param name="longFrames">Prints where each steady frame over a sixtieth of a second went (<c>--long-frames</c>).</param>
    /// <param name="detail">Prints where the memory lies: the settled menu's before and after the walk, and each scene's after its steady frames (<c>--detail</c>).</param>
    /// <param name="shots">A folder for window pictures of the steps to the episode and of each scene's first uncovered frame (<c>--shots DIR</c>).</param>
    public static void Run(int frames, IReadOnlyCollection<string> only, bool sampleTypes = false, bool window = false, bool startFrames = false,
        bool switchFrames = false, bool longFrames = false, bool detail = false, string? shots = null)
    {
        long launched = Stopwatch.GetTimestamp() - (long)((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalSeconds * Stopwatch.Frequency);
        using var sampler = sampleTypes ? new AllocationSampler() : null;
        string data = AgreedDataFolder.Create("bw-bench-scenes-");
        var options = new EngineOptions { Headless = !window, DataDirectory = data, WindowWidth = WindowWidth, WindowHeight = WindowWidth * 9 / 16 };
        var raylib = window ? new RaylibBackend() : null;
        using var host = BravikWorld.App.Program.Start(options, raylib ?? (IEngineBackend)new NullDrawBackend(), out _)!;
        var previousLog = EngineLog.Handler;
        EngineLog.Handler = new QuietLog();
        double started = Stopwatch.GetElapsedTime(launched).TotalSeconds;
        var clock = new SceneClock(host) { Paced = window, FrameLog = startFrames || switchFrames ? new() : null, FrameLogStart = launched, LogSwitches = switchFrames };
        using var phases = clock.FrameLog != null ? new PhaseTimes(host.Loop) : null;
        clock.Phases = phases;
        using var waits = clock.FrameLog != null && OperatingSystem.IsLinux() ? new MainThreadWaits() : null;
        clock.Waits = waits;
        if (clock.FrameLog != null) SceneClock.NamePicturesMadeInDraws();
        using var probe = longFrames ? new LongFrameProbe(host.Loop) : null;
        clock.Probe = probe;
        if (shots != null) Directory.CreateDirectory(shots);
        var walk = new SceneWalk(clock, raylib != null ? new WindowPointer(raylib, WindowWidth) : new HeadlessPointer())
        {
            Shoot = shots == null || raylib == null ? null : step => host.Backend.SaveScreenshot(Path.Combine(shots, step + ".png")),
        };
        bool Wanted(string name) => only.Count == 0 || only.Contains(name, StringComparer.OrdinalIgnoreCase);
        _shootUncovered = walk.Shoot;
        _breakdown = detail ? () => MemoryBreakdown.Print(host) : null;

        var toMenu = walk.SplashToMenu();
        // With --frame-log the switch into the menu has listed its own frames.
        if (startFrames && !switchFrames && clock.FrameLog is { } log)
        {
            Console.WriteLine($"launch → the engine started and the splash set up, before its first frame: {started:F2} s; then {log.Count} frames to the menu; those over 30 ms:");
            foreach (var (at, ms, scene) in log.Where(static f => f.Ms > 30)) Console.WriteLine($"  at {at:F2} s: {ms:F0} ms ({scene})");
            clock.FrameLog = null;
            phases!.Dispose();
        }
        var catalogue = new CatalogueWatch();
        string where = window ? $"window {WindowWidth}x{WindowWidth * 9 / 16}, frames held to 1/60 s" : "headless, device draws nothing";
        var table = new SceneTable($"{where}, {frames} steady frames a scene after {SettleFrames} to settle; load {Load()}");
        AddStart(table, walk.LaunchToStartButton, toMenu);
        if (walk.MainThreadToStartButton is { } processor) table.AddStart("the main thread's processor time until the start button takes taps", processor);
        if (Wanted(SceneWalk.Menu)) Measure(table, clock, sampler, frames, "main menu", "splash → menu", toMenu);
        if (toMenu == null)
        {
            table.Print();
            return;
        }
        table.AddMenuMemory("at the start");
        if (detail) MemoryBreakdown.Print(host);
        if (Wanted(SceneWalk.House) || Wanted(SceneWalk.SecondHouseName))
        {
            clock.Step(60);
            catalogue.Before("Bravik's house");
            var house = walk.MenuToHouse();
            if (Wanted(SceneWalk.House)) Measure(table, clock, sampler, frames, "Bravik's house", "menu → house", house);
            if (house != null)
            {
                // The house's home button back to the menu, then once more in: its front door to Mobo's house.
                table.AddWay("Bravik's house", "house → menu", walk.BackByButton());
                if (Wanted(SceneWalk.SecondHouseName) && walk.BackToMenu() && walk.MenuToHouse() != null)
                {
                    clock.Step(60);
                    catalogue.Before("Mobo's house");
                    var second = walk.HouseToSecondHouse();
                    Measure(table, clock, sampler, frames, "Mobo's house", "house → Mobo's house", second);
                    if (second != null) table.AddWay("Mobo's house", "Mobo's house → menu", walk.BackByButton());
                }
            }
            walk.BackToMenu();
        }
        foreach (var game in SceneWalk.Games())
        {
            if (!Wanted(game.ToString())) continue;
            clock.Step(30);
            catalogue.Before(game.ToString());
            if (switchFrames) Console.WriteLine($"{game}, in and back:");
            var entered = walk.MenuToContent(game);
            Measure(table, clock, sampler, frames, walk.LastMiss is { } miss ? $"{game} ({miss})" : game.ToString(), SceneWalk.Way(game), entered);
            if (entered != null) table.AddWay(game.ToString(), SceneWalk.Way(game).Replace("menu → ", "") + " → menu", walk.Back(game));
            if (!walk.BackToMenu()) break;
        }
        if (Wanted(SceneWalk.Episode))
        {
            clock.Step(30);
            catalogue.Before("the episode");
            var episode = walk.MenuToEpisode(out string? series);
            string tile = $"{nameof(MinigameType.MoboTimeTv)} ({series ?? "no series"})";
            // The episode is measured whole, from its first picture to its end, as a child watches it.
            Measure(table, clock, sampler, frames, episode == null ? $"{tile} ({walk.LastMiss})" : tile, "menu → episode playing", episode, SceneWalk.WhileEpisodePlays());
            if (episode != null) table.AddWay(tile, "episode → menu", walk.EpisodeToMenu());
            walk.BackToMenu();
        }
        // The last content reopened its sub-menu over the menu; the start's figure is of the main page alone.
        if (!walk.LeaveSubMenus()) table.Note("an open sub-menu did not close by its back button before the menu's memory after the walk");
        clock.Step(SettleFrames);
        table.AddMenuMemory("after the walk");
        if (detail) MemoryBreakdown.Print(host);
        MemoryBreakdown.PauseAtEnd();
        table.Note(catalogue.Note());
        table.Note("not measured: the other video tiles (" + string.Join(", ", SceneWalk.Videos().Where(static v => v != MinigameType.MoboTimeTv))
            + "): the walk taps only the video page's first series, the sample kept on the device when no catalogue came");
        table.Print();
        Application.Quit();
        EngineLog.Handler = previousLog;
    }

    /// <summary>The one-minute load average as the walk starts.</summary>
    private static string Load()
    {
        try { return File.ReadAllText("/proc/loadavg").Split(' ')[0]; }
        catch (IOException) { return "unknown"; }
    }

    /// <summary>The process's launch to the splash's start button, then the tap on it to the menu taking taps.</summary>
    private static void AddStart(SceneTable table, double? splash, SceneSwitch? toMenu)
    {
        if (splash is not { } toButton) return;
        table.AddStart("launch → the splash's start button takes taps", toButton);
        if (toMenu is not { } menu) return;
        table.AddStart("the tap on it → the menu takes taps", menu.Seconds);
        table.AddStart("launch → the menu takes taps", toButton + menu.Seconds);
    }

    // Keeps a window picture of each scene's first uncovered frame (with --shots).
    private static Action<string>? _shootUncovered;
    private static Action? _breakdown;

    private static void Measure(SceneTable table, SceneClock clock, AllocationSampler? sampler, int frames, string scene, string way,
        SceneSwitch? entered, Func<bool>? going = null)
    {
        if (entered is not { } switched)
        {
            table.Unreached(scene);
            return;
        }
        // The scene as the child first sees it uncovered.
        _shootUncovered?.Invoke(string.Concat(scene.Split(Path.GetInvalidFileNameChars().Append(' ').ToArray())) + "-uncovered");
        // Collections are counted from the first uncovered frame, the settling ones included, and a full one the
        // switch started that was still running then counts too: none may fall in play.
        int[] uncovered = [GC.CollectionCount(0), GC.CollectionCount(1), GC.CollectionCount(2)];
        // A scene that ends by itself (an episode) is measured whole, from its first frame.
        if (going == null) clock.Step(SettleFrames);
        if (sampler != null) sampler.Active = true;
        var steady = clock.Steady(going == null ? frames : Math.Max(frames, WholeSceneFrames), going);
        table.Add(scene, way, switched, steady with
        {
            Collections = GC.CollectionCount(0) - uncovered[0],
            Gen1Collections = GC.CollectionCount(1) - uncovered[1],
            Gen2Collections = GC.CollectionCount(2) - uncovered[2] + (switched.FullCollectionRunning ? 1 : 0),
        });
        clock.Probe?.Print(scene);
        if (_breakdown != null)
        {
            Console.WriteLine($"  {scene}, settled:");
            _breakdown();
        }
        if (sampler == null) return;
        sampler.Active = false;
        foreach (var (type, samples) in sampler.Take().Take(20)) Console.WriteLine($"  {scene}: {samples} samples of {type}");
    }
}
