/*
 * Picks benches by command-line flag and holds the timing helpers that other benches share. Main
 * first tries a chain of flags that each run one bench and return, then a last group whose flags
 * can be combined. Headless and Window time the engine's own loop over spinning objects, while
 * StartSprites builds the sprite scene that RaylibYardstick copies in plain raylib. TimeFrames,
 * ServeTurns and Window take wall and processor time around a loop and pass both to Report, which
 * prints the line and returns milliseconds a frame.
 */
using System.Diagnostics;
using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>
/// Frame-rate figures: the headless loop with many updating objects, the window drawing many sprites, and their
/// yardsticks (plain C# and plain raylib doing the same work). Sizes: --objects N, --sprites N, --frames F.
/// </summary>
public static class Program
{
    private sealed class Spinner : Behaviour
    {
        private float _angle;

        protected override void Update()
        {
            // Scaling by the frame's time gives 1.5 degrees for a step of a sixtieth of a second,
            // the same turn a frame as both yardsticks make.
            _angle += 90f * Time.DeltaTime;
            Transform.LocalRotation = Quaternion.Euler(0f, 0f, _angle);
        }
    }

    /// <summary>
    /// The order of the tests decides when several flags are given: the first match in the chain
    /// returns, so "--midi --svg" runs the MIDI bench alone. Flags match whole arguments, so
    /// "--video-controller" does not also count as "--video".
    /// </summary>
    public static int Main(string[] args)
    {
        int objects = IntOption(args, "--objects", 10_000);
        int sprites = IntOption(args, "--sprites", 2_000);
        int frames = IntOption(args, "--frames", 600);
        bool window = args.Contains("--window");
        if (args.Contains("--midi")) { MidiBench.Run(window); return 0; }
        if (args.Contains("--svg"))
        {
            SvgBench.Run(window);
            return 0;
        }
        if (args.Contains("--raylib"))
        {
            RaylibYardstick.Run(sprites, frames, args.Contains("--turns"));
            return 0;
        }
        if (args.Contains("--plain"))
        {
            PlainYardstick.Run(objects, frames);
            return 0;
        }
        if (args.Contains("--video-controller"))
        {
            VideoControllerBench.Run();
            return 0;
        }
        if (args.Contains("--video"))
        {
            VideoBench.Run(window, 8);
            return 0;
        }
        if (args.Contains("--idle"))
        {
            int shots = Array.IndexOf(args, "--shots");
            // The presence of "--seconds" chooses the paced run, even with no usable number after
            // it, in which case 30 is used. The screenshot folder is null when "--shots" is absent
            // or is the last argument.
            if (args.Contains("--seconds")) IdleBench.RunPaced(IntOption(args, "--seconds", 30), shots >= 0 && shots + 1 < args.Length ? args[shots + 1] : null, args.Contains("--layers-in-turns"), args.Contains("--hand-off-in-turns"), args.Contains("--cells-in-turns"), IntOption(args, "--passes", 0), args.Contains("--clear-in-turns"));
            else IdleBench.Run(IntOption(args, "--frames", 300));
            return 0;
        }
        if (args.Contains("--menu"))
        {
            MenuBench.Run(frames);
            return 0;
        }
        if (args.Contains("--runners"))
        {
            int shots = Array.IndexOf(args, "--shots");
            RunnerBench.Run(window, IntOption(args, "--frames", 4000), shots >= 0 && shots + 1 < args.Length ? args[shots + 1] : null);
            return 0;
        }
        if (args.Contains("--switch"))
        {
            // A static switch, so it has to be set before Run starts.
            SwitchBench.ListFrames = args.Contains("--frame-list");
            SwitchBench.Run(window, IntOption(args, "--rounds", 3));
            return 0;
        }
        if (args.Contains("--sprites-in-turns"))
        {
            var f = SpriteRatio.InTurns(sprites, IntOption(args, "--frames", ReplayYardstick.TurnFrames), IntOption(args, "--rounds", ReplayYardstick.Turns), args.Contains("--draw-all"));
            Console.WriteLine($"{sprites} sprites in one window, in turns: engine {f.EngineMs:F2} ms, plain raylib {f.PlainMs:F2} ms, ratio {f.EngineMs / f.PlainMs:F2}; main thread's processor time a frame: engine {f.EngineMainMs:F2} ms, plain raylib {f.PlainMainMs:F2} ms");
            return 0;
        }
        if (args.Contains("--replay"))
        {
            int at = Array.IndexOf(args, "--shots");
            ReplayYardstick.Run(IntOption(args, "--frames", ReplayYardstick.TurnFrames), IntOption(args, "--rounds", ReplayYardstick.Turns), ListOption(args, "--scene"),
                at >= 0 && at + 1 < args.Length ? args[at + 1] : null);
            return 0;
        }
        // Either flag leads here; "--scenes" alone passes an empty list of names.
        if (args.Contains("--scenes") || args.Contains("--scene"))
        {
            SceneBench.Run(IntOption(args, "--frames", 300), ListOption(args, "--scene"), args.Contains("--alloc-types"), window, args.Contains("--start-frames"), args.Contains("--frame-log"),
                args.Contains("--long-frames"), args.Contains("--detail"), StringOption(args, "--shots"));
            return 0;
        }
        if (args.Contains("--cold-start"))
        {
            // Climbs five folders from the folder of the running binaries, so the result depends
            // on how deep the build output lies.
            ColdStartBench.Run(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", ".."), 7);
            return 0;
        }
        if (args.Contains("--pictures"))
        {
            ShippedPicturesBench.Run(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "..", "assets"));
            return 0;
        }
        // This bench and the next return a number that becomes the process's exit code; the other
        // branches return 0.
        if (args.Contains("--texture-upload")) return TextureUploadBench.Run();
        if (args.Contains("--painting")) return PaintingBench.Run();
        if (args.Contains("--colouring"))
        {
            ColouringPageBench.Run(args.Contains("--window"), IntOption(args, "--frames", 600), args.Contains("--draw-all"));
            return 0;
        }
        if (args.Contains("--memory"))
        {
            int shots = Array.IndexOf(args, "--shots");
            // Three cases: no "--budget" passes null, the flag with a positive number passes that
            // number, and the flag without one passes 0.
            MemoryBench.Run(args.Contains("--budget") ? IntOption(args, "--budget", 0) : null, IntOption(args, "--window-height", 720),
                shots >= 0 && shots + 1 < args.Length ? args[shots + 1] : null, args.Contains("--detail"));
            return 0;
        }
        if (args.Contains("--meshes"))
        {
            MeshBench.Run(IntOption(args, "--count", 500), IntOption(args, "--frames", 300));
            return 0;
        }
        if (args.Contains("--loaders"))
        {
            LoaderScalingBench.Run();
            return 0;
        }
        if (args.Contains("--masking"))
        {
            MaskingBench.Run();
            return 0;
        }
        // From here on the flags add up instead of excluding one another: "--ui --text" runs both
        // benches, in the order of the lines below.
        bool text = args.Contains("--text");
        bool tweens = args.Contains("--tweens");
        bool ui = args.Contains("--ui");
        bool physicsAudio = args.Contains("--physics-audio");
        if (ui) UiBench.Run(500, 300);
        // The headless loop is also the default, run when nothing else of this group is asked for.
        // "--window" alone skips it; "--window --headless" runs both. A new flag in this group
        // belongs in this condition too, or the headless loop would run beside it.
        bool headless = args.Contains("--headless") || (!window && !text && !tweens && !ui && !physicsAudio && !args.Contains("--draw-cpu"));
        if (headless) Headless(objects, frames);
        if (tweens) TweenBench.Run(2_000, 600);
        if (physicsAudio)
        {
            PhysicsAudioBench.Physics(500, 600);
            PhysicsAudioBench.Synth(16, 10.0);
        }
        // Window disposes its host before it returns, so with "--draw-cpu" as well the second run
        // starts after the first host is gone.
        if (window) Window(sprites, frames, drawAll: args.Contains("--draw-all"), turns: args.Contains("--turns"));
        if (args.Contains("--draw-cpu")) Window(sprites, frames, drawNothing: true);
        if (text) TextBench.Run(400);
        return 0;
    }

    /// <summary>
    /// Takes the first occurrence of the name and accepts positive whole numbers. "--frames 0",
    /// "--frames abc" and a trailing "--frames" all give the fallback, which keeps the divisions by
    /// the frame count away from zero.
    /// </summary>
    private static int IntOption(string[] args, string name, int fallback)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length && int.TryParse(args[at + 1], out int value) && value > 0 ? value : fallback;
    }

    /// <summary>The value given after <paramref name="name"/>, or null.</summary>
    private static string? StringOption(string[] args, string name)
    {
        int at = Array.IndexOf(args, name);
        return at >= 0 && at + 1 < args.Length ? args[at + 1] : null;
    }

    /// <summary>Every value given after <paramref name="name"/>, commas splitting one value into several.</summary>
    private static List<string> ListOption(string[] args, string name)
        => args.Select((a, i) => (a, i)).Where(p => p.a == name && p.i + 1 < args.Length)
            .SelectMany(p => args[p.i + 1].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)).ToList();

    private static void Headless(int objects, int frames)
    {
        using var host = EngineHost.StartHeadless(new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bw-bench") });
        for (int i = 0; i < objects; i++) new GameObject("o" + i).AddComponent<Spinner>();
        // Long enough for the just-in-time compiler to settle on its optimised code.
        host.Step(300);
        // Counts this thread's allocations, unlike Window, which counts all threads. The
        // whole-number division below shows 0 when fewer bytes than frames were allocated.
        long allocated = GC.GetAllocatedBytesForCurrentThread();
        var clock = Stopwatch.StartNew();
        host.Step(frames);
        var elapsed = clock.Elapsed;
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        Report($"headless loop, {objects} objects with an updating component", frames, elapsed);
        Console.WriteLine($"allocated {allocated / frames} bytes/frame");
    }

    /// <param name="drawAll">Draws every frame whole, not comparing it with the one before (<c>--draw-all</c>).</param>
    /// <param name="turns">Times a block of frames at each line its input gives (<c>--turns</c>, see <see cref="ServeTurns"/>).</param>
    private static double Window(int sprites, int frames, bool drawNothing = false, bool drawAll = false, bool turns = false)
    {
        using var host = StartSprites(sprites, drawNothing ? new NullDrawBackend() : new RaylibBackend());
        // The pattern matches the raylib device, so drawAll has no effect with a device of another
        // type. It is set before the first frame, so the warm-up runs the same way as the timed
        // frames.
        if (drawAll && host.Backend.Device is RaylibRenderDevice device) device.HoldUnchangedFrames = false;
        if (turns)
        {
            // ServeTurns prints a figure for each turn, so there is no single figure to return and
            // 0 stands in its place.
            ServeTurns(frames, () => host.Loop.RunFrame(1.0 / 60.0));
            return 0;
        }
        // Ten untimed frames keep first-frame work out of the figures.
        for (int i = 0; i < 10; i++) host.Loop.RunFrame(1.0 / 60.0);
        var cpu = ProcessorTime();
        long allocated = GC.GetTotalAllocatedBytes(precise: true);
        int collections = GC.CollectionCount(0);
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) host.Loop.RunFrame(1.0 / 60.0);
        // Read before anything is printed, so console output does not count as frame time.
        var elapsed = clock.Elapsed;
        Console.WriteLine($"allocated {(GC.GetTotalAllocatedBytes(precise: true) - allocated) / frames} bytes/frame (all threads), {GC.CollectionCount(0) - collections} collections");
        if (host.Backend.Device is RaylibRenderDevice window) Console.WriteLine($"frames held {window.HeldFramesShown}, drawn in part {window.PartFramesDrawn}, kept {window.FramesKept}");
        var what = drawNothing ? "engine work of the window loop (device draws nothing)" : "window loop (uncapped)";
        return Report($"{what}, {sprites} rotating sprites", frames, elapsed, ProcessorTime() - cpu);
    }

    /// <summary>The window benchmark's scene: a camera and the rotating sprites of <see cref="RaylibYardstick"/>'s picture.</summary>
    internal static EngineHost StartSprites(int sprites, IEngineBackend backend)
    {
        var options = new EngineOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "bw-bench"), TargetFrameRate = 0 };
        // The caller owns the returned host and must dispose it.
        var host = EngineHost.Start(backend, options);
        var cameraObject = new GameObject("camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        cameraObject.AddComponent<Camera>();
        var texture = new Texture2D(RaylibYardstick.TextureSize, RaylibYardstick.TextureSize);
        for (int y = 0; y < RaylibYardstick.TextureSize; y++)
            for (int x = 0; x < RaylibYardstick.TextureSize; x++)
            {
                // Both programs take their texels from the same function, so a change to the
                // picture reaches engine and yardstick alike.
                var (r, g, b) = RaylibYardstick.Texel(x, y);
                texture.SetPixel(x, y, new Color32(r, g, b, 255));
            }
        texture.Apply();
        var sprite = Sprite.Create(texture);
        // The seed, and drawing x before y for each sprite, must match RaylibYardstick.Sprites;
        // otherwise the two programs would draw different pictures and their ratio would mean
        // little.
        var random = new System.Random(1);
        for (int i = 0; i < sprites; i++)
        {
            var go = new GameObject("s" + i);
            // Centres lie within 8 units of the middle across and 4.5 up or down. A sprite 0.64
            // wide reaches about 0.45 from its centre when turned, so it stays inside a view 10
            // units high.
            go.Transform.Position = new Vector3((float)random.NextDouble() * 16f - 8f, (float)random.NextDouble() * 9f - 4.5f, 0f);
            var renderer = go.AddComponent<SpriteRenderer>();
            renderer.Sprite = sprite;
            // Orders repeat from 0 to 99, so sprites 0, 100 and 200 share one. The yardstick sorts
            // by this order and then by index.
            renderer.SortingOrder = i % 100;
            go.AddComponent<Spinner>();
        }
        return host;
    }

    /// <summary>Processor time of all the process's threads (the software rasteriser's included).</summary>
    internal static TimeSpan ProcessorTime()
    {
        // A new Process object for each call gives a current reading. The difference of two
        // readings can exceed the wall time when several threads work at once.
        using var process = Process.GetCurrentProcess();
        return process.TotalProcessorTime;
    }

    /// <summary>Runs <paramref name="frame"/> ten times to warm up, then times <paramref name="frames"/> runs and reports them with their processor time.</summary>
    internal static double TimeFrames(string what, int frames, Action frame)
    {
        for (int i = 0; i < 10; i++) frame();
        var cpu = ProcessorTime();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < frames; i++) frame();
        // Wall time is read before the processor time, so the cost of that query stays out of it.
        var elapsed = clock.Elapsed;
        return Report(what, frames, elapsed, ProcessorTime() - cpu);
    }

    /// <summary>
    /// A child's side of measuring in turns: warms up, says "ready", then times <paramref name="frames"/> frames and
    /// prints their figure line each time a "go" line comes in, until its input ends.
    /// </summary>
    internal static void ServeTurns(int frames, Action frame)
    {
        for (int i = 0; i < ReplayYardstick.WarmFrames; i++) frame();
        // Comes after the warm-up, so whoever reads this output can hold back the first "go" until
        // the frames run at their settled speed.
        Console.WriteLine(SpriteRatio.Ready);
        // ReadLine gives null at the end of input, which ends the loop, as does a line other than
        // "go". Time spent waiting here falls outside both measurements.
        while (Console.ReadLine() == SpriteRatio.Go)
        {
            var cpu = ProcessorTime();
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < frames; i++) frame();
            // Arguments are evaluated from left to right, so the elapsed time is taken before the
            // processor time is queried.
            Report("turn", frames, clock.Elapsed, ProcessorTime() - cpu);
        }
    }

    /// <summary>One figure line; with <paramref name="processor"/> it also says how much processor time a frame took.</summary>
    internal static double Report(string what, int frames, TimeSpan elapsed, TimeSpan? processor = null)
    {
        // Needs a frame count above zero. For example, 600 frames in 3 s print as 200 frames/s and
        // 5.000 ms/frame, and 5 is returned for callers that compare runs.
        double ms = elapsed.TotalMilliseconds / frames;
        // Without a processor time the phrase is left out altogether, so the line does not show a
        // zero that was never measured.
        string cpu = processor is { } p ? $", processor {p.TotalMilliseconds / frames:F2} ms a frame" : "";
        Console.WriteLine($"{what}: {frames / elapsed.TotalSeconds:F0} frames/s{cpu}, {ms:F3} ms/frame");
        return ms;
    }
}
