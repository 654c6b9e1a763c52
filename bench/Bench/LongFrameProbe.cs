/*
 * Times each frame by standing between the program and its render device: the constructor puts a
 * timing wrapper in RenderSystem.Device, and Dispose puts the real device back. Reserve must come
 * before a run, because it sizes the buffers and takes the starting readings. FrameEnded then
 * turns running counters into figures for one frame by subtracting the last readings and taking
 * new ones. Print works only from what was stored, apart from the run's totals, which it reads
 * when called. Without a RaylibRenderDevice the window's figures stay zero.
 */
using System.Diagnostics;
using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>
/// Where the steady frames over a sixtieth of a second went (<c>--long-frames</c>): each frame's phases, and of its
/// render the scene walk with its device calls, the device's frame end (drawn whole, in part over how many pixels, or
/// held), texture uploads, pictures rasterised in draws and still layers kept drawn or started from; and the process's
/// processor time a frame over them all.
/// Kept in buffers made beforehand, printed after the frames.
/// </summary>
public sealed class LongFrameProbe : IDisposable
{
    private const double BudgetMs = 1000.0 / 60.0;

    private enum Drawn
    {
        /// <summary>
        /// No RaylibRenderDevice is there to tell how the frame was drawn.
        /// </summary>
        None = 0,
        Whole,
        InPart,
        Held,
    }

    /// <summary>
    /// Tick figures are Stopwatch ticks, turned into milliseconds only for printing. Areas and
    /// Pixels are zero unless the frame was drawn in part.
    /// </summary>
    private readonly record struct RenderFigures(long WalkTicks, long EndTicks, int Calls, Drawn How, double EndProcessorMs, double UploadMs, int RastersMade, int RastersTaken, int Areas, long Pixels, int Kept, int KeptShown);

    private readonly PhaseTimes _phases;
    private readonly TimedDevice _device;
    private readonly IRenderDevice _real;
    private readonly RaylibRenderDevice? _window;
    /// <summary>
    /// All frames' marks end to end: frame f owns PhaseTimes.Order.Length entries, starting at f
    /// times that length.
    /// </summary>
    private long[] _marks = [];
    private long[] _ends = [];
    private RenderFigures[] _render = [];
    private int _count;
    /// <summary>
    /// Counter readings at the last NoteCounters call, not figures of a frame.
    /// </summary>
    private int _held, _part, _rasters, _kept, _keptShown;
    private TimeSpan _uploads;
    private TimeSpan _processor;
    private long _hidden;
    private long _trimmed;

    public LongFrameProbe(FrameLoop loop)
    {
        _phases = new PhaseTimes(loop);
        // Read before the swap below, so a render device must already be set when the probe is
        // made.
        _real = RenderSystem.Device!;
        _window = _real as RaylibRenderDevice;
        _device = new TimedDevice(_real);
        RenderSystem.Device = _device;
    }

    /// <summary>Makes room for <paramref name="frames"/> frames and forgets earlier ones.</summary>
    public void Reserve(int frames)
    {
        // Buffers only grow: asking for 600 frames after 1000 keeps room for 1000.
        if (_ends.Length < frames)
        {
            _marks = new long[frames * PhaseTimes.Order.Length];
            _ends = new long[frames];
            _render = new RenderFigures[frames];
        }
        _count = 0;
        // New baselines, so work done before the run is not charged to its first frame.
        NoteCounters();
        _processor = Program.ProcessorTime();
        _hidden = RenderSystem.HiddenDraws;
        _trimmed = RenderSystem.TrimmedDraws;
    }

    private void NoteCounters()
    {
        _held = _window?.HeldFramesShown ?? 0;
        _part = _window?.PartFramesDrawn ?? 0;
        _uploads = _window?.UploadTime ?? TimeSpan.Zero;
        _rasters = SvgPicture.RastersMadeInDraws;
        _kept = _window?.LayersKept ?? 0;
        _keptShown = _window?.KeptLayersShown ?? 0;
    }

    /// <summary>Notes the frame that just ended at <paramref name="end"/>.</summary>
    public void FrameEnded(long end)
    {
        // Frames beyond the reserved room are dropped, so nothing is allocated here for larger
        // buffers in mid-run.
        if (_count >= _ends.Length) return;
        int phases = PhaseTimes.Order.Length;
        _phases.Marks.CopyTo(_marks.AsSpan(_count * phases, phases));
        _ends[_count] = end;
        // The counter that moved since the last frame tells how this one was drawn; if neither
        // did, it counts as whole.
        var how = _window == null ? Drawn.None : _window.HeldFramesShown != _held ? Drawn.Held : _window.PartFramesDrawn != _part ? Drawn.InPart : Drawn.Whole;
        double upload = ((_window?.UploadTime ?? TimeSpan.Zero) - _uploads).TotalMilliseconds;
        _render[_count++] = new RenderFigures(_device.CallTicks, _device.EndTicks, _device.Calls, how, _device.EndProcessorMs, upload, SvgPicture.RastersMadeInDraws - _rasters,
            SvgPicture.AheadRastersTakenThisFrame, how == Drawn.InPart ? _window!.ChangedAreas.Length : 0, how == Drawn.InPart ? ChangedPixels() : 0,
            (_window?.LayersKept ?? 0) - _kept, (_window?.KeptLayersShown ?? 0) - _keptShown);
        // Must follow the subtractions above, or every difference would be zero.
        NoteCounters();
    }

    /// <summary>Prints how the frames were drawn and where each one over the budget went.</summary>
    public void Print(string scene)
    {
        if (_count == 0) return;
        // Covers all processor time from Reserve to this call, so other work done before printing
        // is spread over the frames too.
        double processor = (Program.ProcessorTime() - _processor).TotalMilliseconds / _count;
        var frames = _render.AsSpan(0, _count).ToArray();
        var ends = frames.Select(static r => Ms(r.EndTicks)).Order().ToArray();
        var endProcessor = frames.Select(static r => r.EndProcessorMs).Order().ToArray();
        var pixels = frames.Where(static r => r.How == Drawn.InPart).Select(static r => r.Pixels).Order().ToArray();
        Console.WriteLine($"{scene}: {_count} steady frames, {frames.Count(static r => r.How == Drawn.Whole)} drawn whole, "
            + $"{pixels.Length} in part (median {(pixels.Length > 0 ? pixels[pixels.Length / 2] : 0)} logical pixels), {frames.Count(static r => r.How == Drawn.Held)} held; "
            + $"processor {processor:F1} ms a frame (all threads); the device's frame end median {ends[_count / 2]:F1} ms, p99 {ends[Percentile(0.99)]:F1} ms, "
            + $"its main-thread processor time median {endProcessor[_count / 2]:F2} ms, p99 {endProcessor[Percentile(0.99)]:F2} ms; "
            + $"{(RenderSystem.HiddenDraws - _hidden) / (double)_count:F1} draws a frame left out as hidden, "
            + $"{(RenderSystem.TrimmedDraws - _trimmed) / (double)_count:F1} drawn clipped to what shows of them");
        for (int f = 0; f < _count; f++)
        {
            var marks = _marks.AsSpan(f * PhaseTimes.Order.Length, PhaseTimes.Order.Length);
            double ms = Ms(_ends[f] - marks[0]);
            if (ms > BudgetMs) Console.WriteLine($"  frame {f}: {ms:F1} ms ({PhasesOf(marks)}); {Describe(frames[f])}");
        }
    }

    /// <summary>
    /// Index by nearest rank in a sorted array of _count entries: 250 frames at 0.99 give 247.5,
    /// rounded up to 248, so index 247.
    /// </summary>
    private int Percentile(double p) => Math.Max(0, (int)Math.Ceiling(_count * p) - 1);

    private static string PhasesOf(ReadOnlySpan<long> marks)
    {
        var parts = new List<string>();
        // A span bears the name of the mark that opens it. Spans under 1 ms are left out, so those
        // listed may add up to less than the frame.
        for (int i = 1; i < marks.Length; i++)
            if (Ms(marks[i] - marks[i - 1]) >= 1) parts.Add($"{PhaseTimes.Order[i - 1]} {Ms(marks[i] - marks[i - 1]):F1}");
        return string.Join(", ", parts);
    }

    private static string Describe(RenderFigures r)
    {
        string how = r.How == Drawn.InPart ? $"in part, {r.Areas} areas of {r.Pixels} logical pixels" : r.How.ToString().ToLowerInvariant();
        return $"render: {r.Calls} device calls in {Ms(r.WalkTicks):F1} ms, frame end {Ms(r.EndTicks):F1} ms ({how}), uploads {r.UploadMs:F1} ms, "
            + $"pictures rasterised in draws {r.RastersMade}, taken from workers {r.RastersTaken}, layers kept {r.Kept}, started from kept layers {r.KeptShown}";
    }

    private long ChangedPixels()
    {
        long sum = 0;
        // Widened before multiplying, so a large area cannot overflow an int.
        foreach (var r in _window!.ChangedAreas) sum += (long)r.Width * r.Height;
        return sum;
    }

    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    public void Dispose()
    {
        RenderSystem.Device = _real;
        _phases.Dispose();
    }
}
