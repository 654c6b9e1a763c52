using System.Diagnostics;
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.Bench;

/// <summary>
/// A guided colouring page in play, in the whole App: the colouring world opened by its menu tile, an animal's card by
/// taps, its guided page by the card's button; then a finger strokes back and forth over the sheet without lifting,
/// and every frame of the stroke is timed (a sixtieth of a second a frame on the virtual clock). Figures: the main
/// thread's processor time and wall time a frame (median and longest), frames over 16.7 ms and bytes a frame.
/// Headless the device draws nothing; with <c>--window</c> the frames are drawn in a 1280x720 window, uncapped, and
/// the figures tell how many frames the device showed as held or drew only in part over the picture it held (<c>--draw-all</c> draws
/// every frame whole, for comparison), and the window's texture bytes sent a frame.
/// </summary>
public static class ColouringPageBench
{
    private const int WindowWidth = 1280;

    public static void Run(bool window, int frames, bool drawAll = false)
    {
        string data = AgreedDataFolder.Create("bw-bench-colouring-");
        var options = new EngineOptions { Headless = !window, DataDirectory = data, TargetFrameRate = 0, WindowWidth = WindowWidth, WindowHeight = WindowWidth * 9 / 16 };
        var raylib = window ? new RaylibBackend() : null;
        using var host = BravikWorld.App.Program.Start(options, raylib ?? (IEngineBackend)new NullDrawBackend(), out _)!;
        if (drawAll && host.Backend.Device is RaylibRenderDevice device) device.HoldUnchangedFrames = false;
        var previousLog = EngineLog.Handler;
        EngineLog.Handler = new QuietLog();
        var clock = new SceneClock(host);
        IScenePointer pointer = raylib != null ? new WindowPointer(raylib, WindowWidth) : new HeadlessPointer();
        var walk = new SceneWalk(clock, pointer);
        try
        {
            var painter = OpenPage(walk, clock);
            if (painter == null) return;
            var f = Stroke(host, pointer, painter, frames);
            var table = new TextTable($"{(window ? "window 1280x720, uncapped" : "headless, device draws nothing")}; a guided colouring page, one stroke of {frames} frames back and forth over the sheet",
                "page", "frames", "processor median", "processor longest", "wall median", "wall longest", "frames over 16.7 ms (wall)", "held, drawn in part", "collections", "garbage")
            { TextColumns = [0, 9] };
            table.Add(ColorWorldSaveDataController.Instance.LastPaintModelName, f.Frames.ToString(), $"{f.ProcessorMedianMs:F2} ms", $"{f.ProcessorLongestMs:F2} ms",
                $"{f.WallMedianMs:F2} ms", $"{f.WallLongestMs:F2} ms", f.WallOver60.ToString(),
                window ? $"{f.HeldFrames}, {f.PartFrames} of {f.Frames}{(drawAll ? " (all drawn whole)" : "")}" : "-", f.Collections.ToString(), $"allocated {f.BytesPerFrame} bytes/frame");
            table.Print();
        }
        finally
        {
            Application.Quit();
            EngineLog.Handler = previousLog;
        }
    }

    private static Painting.MultiChannelsPainting? OpenPage(SceneWalk walk, SceneClock clock)
    {
        Preferences.SetInt(ColorWorldUnlockAnimalManager.OpenAnimalsAreaKey, 99);
        if (walk.SplashToMenu() == null) return Fail("the menu was not reached");
        if (walk.MenuToScene(MinigameType.GamePaintAndPlay, MapReady) == null) return Fail("the colouring tile opened no island");
        clock.Step(90);
        var ui = MapMediator()!.MapUI!;
        var model = MapMediator()!.MapGather!.CurrentMap!.Models.FirstOrDefault(static m => m.GameObject.ActiveInHierarchy && m.Config != null);
        if (model == null) return Fail("no animal on the island");
        walk.Tap(model);
        if (!clock.Until(() => ui.AnimalMenu?.IsShowing == true, 180)) return Fail("the animal menu did not open");
        clock.Step(30);
        walk.Tap(ui.AnimalMenu!.AnimalBookButton!);
        if (!clock.Until(() => ui.AnimalCard?.IsShowing == true, 180)) return Fail("the animal card did not open");
        clock.Step(20);
        walk.Tap(ui.AnimalCard!.NormalPaintingButton!);
        if (!clock.Until(static () => Page() is { IsReady: true } && PaintingMediator()?.TransitionUI is { IsShowing: false }, 1200)) return Fail("the colouring page did not open");
        clock.Step(70);
        return Page()!.Painting;
    }

    private static Painting.MultiChannelsPainting? Fail(string why)
    {
        Console.WriteLine(why);
        return null;
    }

    internal static bool MapReady() => MapMediator()?.MapGather?.CurrentMap?.Models.Count(static m => m.Config != null) >= ColorWorldMap.ReadyModelCount
                                      && MapMediator()!.MapUI?.TransitionUI is { IsShowing: false };

    private static ColorWorldMapMediator? MapMediator() => StackStateMachine.HasInstance ? StackStateMachine.Instance.Mediators.OfType<ColorWorldMapMediator>().FirstOrDefault() : null;

    private static ColorWorldPaintingMediator? PaintingMediator() => StackStateMachine.HasInstance ? StackStateMachine.Instance.Mediators.OfType<ColorWorldPaintingMediator>().FirstOrDefault() : null;

    private static ColorWorldPainting? Page() => PaintingMediator()?.Painting;

    private static Vector2 ScreenOf(Painting.MultiChannelsPainting painter, float u, float v)
    {
        var screen = Camera.Main!.WorldToScreenPoint(painter.Transform.TransformPoint(new Vector3(u - 0.5f, v - 0.5f, 0f)));
        return new Vector2(screen.X, screen.Y);
    }

    private static PlayFigures Stroke(EngineHost host, IScenePointer pointer, Painting.MultiChannelsPainting painter, int frames)
    {
        var processor = new double[frames];
        var wall = new double[frames];
        int collections = GC.CollectionCount(0);
        var device = host.Backend.Device as RaylibRenderDevice;
        int partsBefore = device?.PartFramesDrawn ?? 0, heldBefore = device?.HeldFramesShown ?? 0;
        long allocated = 0;
        pointer.Mouse(ScreenOf(painter, 0.2f, 0.5f), true);
        host.Step(1, 1 / 60.0);
        for (int i = 0; i < frames; i++)
        {
            // Across the sheet in 40 frames, then back, a little lower each time.
            float phase = i % 80 / 40f;
            float u = 0.2f + 0.6f * (phase <= 1f ? phase : 2f - phase);
            float v = 0.7f - 0.4f * (i % 400 / 400f);
            pointer.Mouse(ScreenOf(painter, u, v), true);
            long before = GC.GetAllocatedBytesForCurrentThread();
            double cpu = ThreadClock.ProcessorMs();
            long start = Stopwatch.GetTimestamp();
            host.Step(1, 1 / 60.0);
            long end = Stopwatch.GetTimestamp();
            processor[i] = ThreadClock.ProcessorMs() - cpu;
            allocated += GC.GetAllocatedBytesForCurrentThread() - before;
            wall[i] = (end - start) * 1000.0 / Stopwatch.Frequency;
        }
        pointer.Mouse(ScreenOf(painter, 0.5f, 0.5f), false);
        host.Step(1, 1 / 60.0);
        Array.Sort(processor);
        Array.Sort(wall);
        return new PlayFigures(frames, processor[frames / 2], processor[^1], wall[frames / 2], wall[^1], wall.Count(static x => x > 1000.0 / 60.0),
            (device?.HeldFramesShown ?? 0) - heldBefore, (device?.PartFramesDrawn ?? 0) - partsBefore, GC.CollectionCount(0) - collections, allocated / frames);
    }

    private readonly record struct PlayFigures(int Frames, double ProcessorMedianMs, double ProcessorLongestMs, double WallMedianMs, double WallLongestMs, int WallOver60, int HeldFrames, int PartFrames, int Collections, long BytesPerFrame);
}
