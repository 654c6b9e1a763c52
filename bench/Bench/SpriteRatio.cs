using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace BravikWorld.Bench;

/// <summary>
/// The window benchmark's sprites (<c>--window</c>) beside their plain raylib yardstick (<c>--raylib</c>), each in
/// its own process of this bench: both stay open and take short turns, the first of each pair changing every round,
/// so a swing of the machine's load meets both alike; the medians of their wall and processor time a frame.
/// </summary>
public static partial class SpriteRatio
{
    /// <param name="EngineMainMs">The engine's main thread's own processor time a frame (in one window only; else 0).</param>
    public readonly record struct Figures(double EngineMs, double PlainMs, double EngineProcessorMs, double PlainProcessorMs, double EngineMainMs = 0, double PlainMainMs = 0);

    /// <summary>What a child in turns says once it is warm, and what starts each of its turns.</summary>
    public const string Ready = "ready";
    public const string Go = "go";

    public static Figures Run(int sprites, int frames, int rounds)
    {
        var engine = new List<(double Wall, double Processor)>();
        var plain = new List<(double Wall, double Processor)>();
        using var plainChild = new TurnChild("--raylib", sprites, frames);
        using var engineChild = new TurnChild("--window", sprites, frames);
        plainChild.WaitReady();
        engineChild.WaitReady();
        for (int i = 0; i < rounds; i++)
        {
            if (i % 2 == 0) plain.Add(plainChild.Turn());
            engine.Add(engineChild.Turn());
            if (i % 2 == 1) plain.Add(plainChild.Turn());
        }
        return new Figures(Median(engine.Select(static e => e.Wall)), Median(plain.Select(static p => p.Wall)),
            Median(engine.Select(static e => e.Processor)), Median(plain.Select(static p => p.Processor)));
    }

    /// <summary>
    /// Both in one window, in turns: blocks of engine frames and of the yardstick's plain raylib frames alternate, as
    /// the replayed scenes are measured, so a swing of the machine's load meets both alike.
    /// </summary>
    public static Figures InTurns(int sprites, int frames, int rounds, bool drawAll = false)
    {
        using var host = Program.StartSprites(sprites, new BravikWorld.Engine.RaylibBackend());
        if (drawAll && host.Backend.Device is BravikWorld.Engine.RaylibRenderDevice device) device.HoldUnchangedFrames = false;
        using var plain = new RaylibYardstick.Sprites(sprites);
        void EngineFrame() => host.Loop.RunFrame(1.0 / 60.0);
        for (int i = 0; i < ReplayYardstick.WarmFrames; i++)
        {
            EngineFrame();
            plain.Frame();
        }
        var engine = new List<(double Wall, double Processor)>();
        var yardstick = new List<(double Wall, double Processor)>();
        var engineMain = new List<double>();
        var plainMain = new List<double>();
        void Turn(List<(double Wall, double Processor)> into, List<double> main, Action frame)
        {
            double start = ThreadClock.ProcessorMs();
            into.Add(ReplayYardstick.Time(frames, frame));
            main.Add((ThreadClock.ProcessorMs() - start) / frames);
        }
        for (int round = 0; round < rounds; round++)
        {
            if (round % 2 == 0) Turn(yardstick, plainMain, plain.Frame);
            Turn(engine, engineMain, EngineFrame);
            if (round % 2 == 1) Turn(yardstick, plainMain, plain.Frame);
        }
        return new Figures(Median(engine.Select(static e => e.Wall)), Median(yardstick.Select(static p => p.Wall)),
            Median(engine.Select(static e => e.Processor)), Median(yardstick.Select(static p => p.Processor)), Median(engineMain), Median(plainMain));
    }

    /// <summary>This bench again in a mode of its own, open until disposed, timing a block of frames a turn.</summary>
    private sealed class TurnChild : IDisposable
    {
        private readonly Process _process;
        private readonly string _mode;

        public TurnChild(string mode, int sprites, int frames)
        {
            _mode = mode;
            var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
            // Run as "dotnet Bench.dll": the same program again; run as the built executable: itself.
            if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(SpriteRatio).Assembly.Location);
            foreach (var arg in new[] { mode, "--turns", "--sprites", sprites.ToString(), "--frames", frames.ToString() }) start.ArgumentList.Add(arg);
            _process = Process.Start(start)!;
            _process.ErrorDataReceived += static (_, _) => { };
            _process.BeginErrorReadLine();
        }

        public void WaitReady()
        {
            string? line;
            while ((line = _process.StandardOutput.ReadLine()) != null && line != Ready) { }
            if (line == null) throw new InvalidOperationException(_mode + " ended before it was ready");
        }

        public (double Wall, double Processor) Turn()
        {
            _process.StandardInput.WriteLine(Go);
            _process.StandardInput.Flush();
            string? line;
            Match figure;
            do
            {
                line = _process.StandardOutput.ReadLine() ?? throw new InvalidOperationException(_mode + " ended during a turn");
                figure = FigureLine().Match(line);
            } while (!figure.Success);
            return (double.Parse(figure.Groups["wall"].Value, CultureInfo.InvariantCulture), double.Parse(figure.Groups["cpu"].Value, CultureInfo.InvariantCulture));
        }

        public void Dispose()
        {
            _process.StandardInput.Close();
            if (!_process.WaitForExit(30_000)) _process.Kill();
            _process.Dispose();
        }
    }

    public static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        int n = sorted.Length;
        return n == 0 ? double.NaN : n % 2 == 1 ? sorted[n / 2] : (sorted[n / 2 - 1] + sorted[n / 2]) / 2;
    }

    [GeneratedRegex(@"processor (?<cpu>[0-9.]+) ms a frame, (?<wall>[0-9.]+) ms/frame")]
    private static partial Regex FigureLine();
}
