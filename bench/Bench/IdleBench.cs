using System.Diagnostics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Menu;
using BravikWorld.Shell;

using static BravikWorld.Bench.AppState;

namespace BravikWorld.Bench;

/// <summary>
/// What a still screen costs in the window (1280x720): the idle menu and the idle house, each timed with unchanged
/// frames held and with every frame drawn whole; or the title, menu and house paced at the App's frame rate. The
/// process's CPU time counts the software renderer's threads.
/// </summary>
public static class IdleBench
{
    private const int MaxFrames = 3000;
    private const int SettleFrames = 180;

    public static void Run(int frames)
    {
        string data = AgreedDataFolder.Create("bw-bench-idle-");
        var options = new EngineOptions { Headless = false, DataDirectory = data, WindowWidth = 1280, WindowHeight = 720 };
        using var host = BravikWorld.App.Program.Start(options, new RaylibBackend(), out _)!;
        var device = (RaylibRenderDevice)host.Backend.Device;
        var previousLog = EngineLog.Handler;
        EngineLog.Handler = new QuietLog();
        Console.WriteLine($"idle screens in the window, {frames} frames each, load {Environment.ProcessorCount} cores: wall and CPU time a frame");

        Until(host, () => StartButton() != null);
        StartButton()!.OnPointerClickByOutside();
        Until(host, MenuReady);
        host.Step(SettleFrames, 1 / 60.0);
        Report(host, device, "menu", frames);

        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoHouse, new MinigameEntry { MenuCategory = (int)GameMenuCategoryType.Main });
        Until(host, () => SceneReady("House"));
        host.Step(SettleFrames, 1 / 60.0);
        Report(host, device, "house", frames);

        device.HoldUnchangedFrames = true;
        Application.Quit();
        EngineLog.Handler = previousLog;
    }

    /// <summary>
    /// The title, the settled menu and the settled house, each for <paramref name="seconds"/> of wall time at the
    /// App's own frame rate, paced as the program paces it: processor time over wall time, in cores. With
    /// <paramref name="shots"/>, each screen's last frame goes there twice: as the window shows it and drawn whole.
    /// </summary>
    public static void RunPaced(double seconds, string? shots = null, bool layersInTurns = false, bool handOffInTurns = false, bool cellsInTurns = false, int passFrames = 0, bool clearInTurns = false)
    {
        _passFrames = passFrames;
        _clearInTurns = clearInTurns;
        _layersInTurns = layersInTurns;
        _handOffInTurns = handOffInTurns;
        _cellsInTurns = cellsInTurns;
        string data = AgreedDataFolder.Create("bw-bench-idle-");
        var options = new EngineOptions { Headless = false, DataDirectory = data, WindowWidth = 1280, WindowHeight = 720 };
        using var host = BravikWorld.App.Program.Start(options, new RaylibBackend(), out _)!;
        var previousLog = EngineLog.Handler;
        EngineLog.Handler = new QuietLog();
        Console.WriteLine($"idle screens in the window at {Application.TargetFrameRate} frames a second, {seconds:F0} s each: processor time over wall time");

        Until(host, () => StartButton() != null);
        Paced(host, 3.0);
        ReportPaced(host, "title", seconds);
        Shoot(host, "title", shots);
        StartButton()!.OnPointerClickByOutside();
        Until(host, MenuReady);
        Paced(host, 3.0);
        ReportPaced(host, "menu", seconds);
        Shoot(host, "menu", shots);

        MessageCenter.Instance.TriggerEvent(MessageID.Common_GotoHouse, new MinigameEntry { MenuCategory = (int)GameMenuCategoryType.Main });
        Until(host, () => SceneReady("House"));
        Paced(host, 3.0);
        ReportPaced(host, "house", seconds);
        Shoot(host, "house", shots);
        Application.Quit();
        EngineLog.Handler = previousLog;
    }

    // The share of the screen left out of the areas drawn in part under unchanged opaque pictures, summed over frames.
    private static double _coveredShare;
    private static bool _layersInTurns;
    private static bool _handOffInTurns;
    private static bool _cellsInTurns;
    private const int Turns = 6;
    private static int _passFrames;
    private static bool _clearInTurns;

    /// <summary>Prints what each of the next frames drawn in part draws again, pass by pass (<c>--passes N</c>).</summary>
    private static void ListPasses(EngineHost host, string scene)
    {
        if (_passFrames <= 0) return;
        var device = (RaylibRenderDevice)host.Backend.Device;
        int frame = 0, parts = device.PartFramesDrawn;
        long fragments = device.FragmentsListed;
        device.PassListing = text => Console.Write($"{scene} {frame} {text}");
        for (; frame < _passFrames; frame++) host.Loop.RunFrame(host.Backend.NextFrameDelta());
        device.PassListing = null;
        parts = device.PartFramesDrawn - parts;
        Console.WriteLine($"{scene,-6} {parts} of {_passFrames} frames drawn in part, {(device.FragmentsListed - fragments) / (double)Math.Max(1, parts):F0} fragments shaded a frame");
    }

    private static void ReportPaced(EngineHost host, string scene, double seconds)
    {
        ListPasses(host, scene);
        if (_layersInTurns)
        {
            ReportInTurns(host, scene, seconds, static (device, on) => device.KeepsLayers = on, ("still layers kept", "drawn from the first call"));
            return;
        }
        if (_handOffInTurns)
        {
            ReportInTurns(host, scene, seconds, static (device, on) => device.HandsFrameBeforeWait = on, ("handed over before the wait", "handed over after the wait"));
            return;
        }
        if (_clearInTurns)
        {
            ReportInTurns(host, scene, seconds, static (device, on) => device.KeepsLoneClear = on, ("a lone clear copied in", "a lone clear cleared again"));
            return;
        }
        if (_cellsInTurns)
        {
            ReportInTurns(host, scene, seconds, static (device, on) => device.DrawsVisibleCells = on, ("pictures drawn as their cells", "pictures drawn as whole quads"));
            return;
        }
        var device = (RaylibRenderDevice)host.Backend.Device;
        var process = Process.GetCurrentProcess();
        process.Refresh();
        var cpu = process.TotalProcessorTime;
        double renderer = ThreadClock.RendererSeconds();
        int kept = device.LayersKept, shown = device.KeptLayersShown, copied = device.KeptLayersCopied;
        var (sleeps, _) = ThreadClock.RendererSleeps();
        double main = ThreadClock.ProcessorMs();
        var wall = Stopwatch.StartNew();
        _coveredShare = 0;
        var (frames, parts, partShare) = Paced(host, seconds);
        wall.Stop();
        main = ThreadClock.ProcessorMs() - main;
        process.Refresh();
        double cpuSeconds = (process.TotalProcessorTime - cpu).TotalSeconds, elapsed = wall.Elapsed.TotalSeconds;
        var (sleepsAfter, threads) = ThreadClock.RendererSleeps();
        double slept = threads == 0 ? 0 : (sleepsAfter - sleeps) / (double)threads / Math.Max(1, frames);
        Console.WriteLine($"{scene,-6} {cpuSeconds / elapsed,5:F2} cores, the renderer's threads {(ThreadClock.RendererSeconds() - renderer) / elapsed:F2}, "
            + $"the main thread {main / 1000.0 / elapsed:F3} ({main / Math.Max(1, frames):F2} ms a frame) ({cpuSeconds:F1} s of processor time in {elapsed:F1} s, {frames} frames; {parts} drawn in part, over {partShare:P1} of the screen on average, {_coveredShare / Math.Max(1, parts):P1} more left out under unchanged opaque pictures; "
            + $"still layers drawn aside {device.LayersKept - kept} times, copied into {device.KeptLayersCopied - copied} of the {device.KeptLayersShown - shown} areas that started from them; "
            + $"each of the renderer's {threads} threads slept {slept:F2} times a frame)");
    }

    /// <summary>
    /// The same screen with a way of drawing on and off (<paramref name="set"/>), in turns of a sixth of
    /// <paramref name="seconds"/> each, so both see the same load: cores of the whole process and of the software
    /// renderer's threads for both.
    /// </summary>
    private static void ReportInTurns(EngineHost host, string scene, double seconds, Action<RaylibRenderDevice, bool> set, (string On, string Off) labels)
    {
        var device = (RaylibRenderDevice)host.Backend.Device;
        var process = Process.GetCurrentProcess();
        var (wall, cpu, renderer) = (new double[2], new double[2], new double[2]);
        for (int turn = 0; turn < Turns * 2; turn++)
        {
            int on = turn % 2 == 0 ? 1 : 0;
            set(device, on == 1);
            Paced(host, 0.2);
            process.Refresh();
            var (cpuBefore, rendererBefore) = (process.TotalProcessorTime.TotalSeconds, ThreadClock.RendererSeconds());
            var clock = Stopwatch.StartNew();
            Paced(host, seconds / Turns);
            wall[on] += clock.Elapsed.TotalSeconds;
            process.Refresh();
            cpu[on] += process.TotalProcessorTime.TotalSeconds - cpuBefore;
            renderer[on] += ThreadClock.RendererSeconds() - rendererBefore;
        }
        set(device, true);
        foreach (int on in new[] { 0, 1 })
            Console.WriteLine($"{scene,-6} {(on == 1 ? labels.On : labels.Off),-27} {cpu[on] / wall[on],5:F2} cores, the renderer's threads {renderer[on] / wall[on]:F2}");
    }

    /// <summary>
    /// Saves one more frame as the window shows it, then the same frame (no time goes by) drawn whole into the
    /// window, and counts the pixels that differ.
    /// </summary>
    private static void Shoot(EngineHost host, string scene, string? folder)
    {
        if (folder == null) return;
        var device = (RaylibRenderDevice)host.Backend.Device;
        device.ReadWindowAtFrameEnd = true;
        host.Loop.RunFrame(host.Backend.NextFrameDelta());
        var shown = device.LastWindowFrame!;
        device.HoldUnchangedFrames = false;
        host.Loop.RunFrame(0.0);
        var whole = device.LastWindowFrame!;
        // The same frame once more with every picture drawn as its whole quad.
        device.DrawsVisibleCells = false;
        host.Loop.RunFrame(0.0);
        device.DrawsVisibleCells = true;
        device.HoldUnchangedFrames = true;
        device.ReadWindowAtFrameEnd = false;
        var quads = device.LastWindowFrame!;
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, $"{scene}-window.png"), shown.EncodeToPNG());
        File.WriteAllBytes(Path.Combine(folder, $"{scene}-whole.png"), whole.EncodeToPNG());
        File.WriteAllBytes(Path.Combine(folder, $"{scene}-quads.png"), quads.EncodeToPNG());
        if (shown.Width == whole.Width && shown.Height == whole.Height)
        {
            Console.WriteLine($"{scene,-6} shots in {folder}: {Differing(shown, whole)} of {whole.Width * whole.Height} pixels of the window differ from the frame drawn whole, "
                + $"{Differing(quads, whole)} between that frame drawn with its pictures' whole quads and as their cells");
        }
        else Console.WriteLine($"{scene,-6} shots in {folder}: the window is {shown.Width}x{shown.Height}, the frame drawn whole {whole.Width}x{whole.Height}");
    }

    private static int Differing(Texture2D one, Texture2D other)
    {
        if (one.Width != other.Width || one.Height != other.Height) return one.Width * one.Height;
        int differing = 0;
        for (int y = 0; y < one.Height; y++)
            for (int x = 0; x < one.Width; x++)
            {
                Color32 a = one.GetPixel32(x, y), b = other.GetPixel32(x, y);
                if (a.R != b.R || a.G != b.G || a.B != b.B) differing++;
            }
        return differing;
    }

    /// <summary>
    /// Runs frames as the program does, for <paramref name="seconds"/> of wall time; gives how many, how many were
    /// drawn in part and the share of the screen those drew again.
    /// </summary>
    private static (int Frames, int Parts, double PartShare) Paced(EngineHost host, double seconds)
    {
        var device = (RaylibRenderDevice)host.Backend.Device;
        var wall = Stopwatch.StartNew();
        int frames = 0, parts = 0;
        double share = 0;
        for (; wall.Elapsed.TotalSeconds < seconds; frames++)
        {
            int before = device.PartFramesDrawn;
            host.Loop.RunFrame(host.Backend.NextFrameDelta());
            if (device.PartFramesDrawn == before) continue;
            parts++;
            share += device.LastPartPixels / (double)(Screen.Width * Screen.Height);
            _coveredShare += device.LastCoveredPixels / (double)(Screen.Width * Screen.Height);
        }
        return (frames, parts, parts == 0 ? 0 : share / parts);
    }

    private static void Report(EngineHost host, RaylibRenderDevice device, string scene, int frames)
    {
        foreach (bool hold in new[] { false, true })
        {
            device.HoldUnchangedFrames = hold;
            host.Step(10, 1 / 60.0);
            int heldBefore = device.HeldFramesShown, partsBefore = device.PartFramesDrawn;
            var process = Process.GetCurrentProcess();
            process.Refresh();
            var cpu = process.TotalProcessorTime;
            var wall = Stopwatch.StartNew();
            host.Step(frames, 1 / 60.0);
            wall.Stop();
            process.Refresh();
            double cpuMs = (process.TotalProcessorTime - cpu).TotalMilliseconds;
            Console.WriteLine($"{scene,-6} {(hold ? "held" : "drawn"),-6} wall {wall.Elapsed.TotalMilliseconds / frames,6:F2} ms, "
                + $"CPU {cpuMs / frames,6:F2} ms a frame; {device.HeldFramesShown - heldBefore} of {frames} frames held, {device.PartFramesDrawn - partsBefore} drawn in part");
        }
    }

    private static void Until(EngineHost host, Func<bool> done)
    {
        for (int i = 0; i < MaxFrames && !done(); i++) host.Step(1, 1 / 60.0);
    }
}
