using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;

namespace BravikWorld.Bench;

/// <summary>
/// The window benchmark's sprites (<c>--window</c>) beside their plain raylib yardstick (<c>--raylib</c>), each in
/// its own process of this bench, in turns: the medians of their wall and processor time a frame.
/// </summary>
public static partial class SpriteRatio
{
    public readonly record struct Figures(double EngineMs, double PlainMs, double EngineProcessorMs, double PlainProcessorMs);

    public static Figures Run(int sprites, int frames, int rounds)
    {
        var engine = new List<(double Wall, double Processor)>();
        var plain = new List<(double Wall, double Processor)>();
        for (int i = 0; i < rounds; i++)
        {
            plain.Add(Child("--raylib", sprites, frames));
            engine.Add(Child("--window", sprites, frames));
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
        for (int i = 0; i < 10; i++)
        {
            EngineFrame();
            plain.Frame();
        }
        var engine = new List<(double Wall, double Processor)>();
        var yardstick = new List<(double Wall, double Processor)>();
        for (int round = 0; round < rounds; round++)
        {
            engine.Add(ReplayYardstick.Time(frames, EngineFrame));
            yardstick.Add(ReplayYardstick.Time(frames, plain.Frame));
        }
        return new Figures(Median(engine.Select(static e => e.Wall)), Median(yardstick.Select(static p => p.Wall)),
            Median(engine.Select(static e => e.Processor)), Median(yardstick.Select(static p => p.Processor)));
    }

    private static (double Wall, double Processor) Child(string mode, int sprites, int frames)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!) { RedirectStandardOutput = true, RedirectStandardError = true };
        // Run as "dotnet Bench.dll": the same program again; run as the built executable: itself.
        if (Path.GetFileNameWithoutExtension(Environment.ProcessPath!) == "dotnet") start.ArgumentList.Add(typeof(SpriteRatio).Assembly.Location);
        foreach (var arg in new[] { mode, "--sprites", sprites.ToString(), "--frames", frames.ToString() }) start.ArgumentList.Add(arg);
        using var child = Process.Start(start)!;
        child.StandardError.ReadToEndAsync();
        string output = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        var figure = FigureLine().Match(output);
        if (!figure.Success) throw new InvalidOperationException(mode + " printed no figure: " + output);
        return (double.Parse(figure.Groups["wall"].Value, CultureInfo.InvariantCulture), double.Parse(figure.Groups["cpu"].Value, CultureInfo.InvariantCulture));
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
