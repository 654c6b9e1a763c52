using System.Diagnostics;
using BravikWorld.Engine;

namespace BravikWorld.Bench;

/// <summary>
/// Where a frame's wall time goes, phase by phase: a mark as each phase's systems begin (after its objects' own
/// calls), so the time between two marks is the earlier phase's systems and the later one's objects.
/// </summary>
public sealed class PhaseTimes : IDisposable
{
    private static readonly FramePhase[] Phases = Enum.GetValues<FramePhase>().Where(static p => p != FramePhase.None).ToArray();
    private readonly long[] _marks = new long[Phases.Length];
    private readonly List<IDisposable> _registrations = new();

    public PhaseTimes(FrameLoop loop)
    {
        for (int i = 0; i < Phases.Length; i++)
        {
            int at = i;
            _registrations.Add(loop.Register(Phases[i], () => _marks[at] = Stopwatch.GetTimestamp(), order: int.MinValue));
        }
    }

    /// <summary>The last frame's share of each phase, in milliseconds, from its first mark; the render phase's own to <paramref name="frameEnd"/>.</summary>
    public string Last(long frameEnd)
    {
        var parts = new List<string>();
        for (int i = 1; i < Phases.Length; i++)
        {
            double ms = (_marks[i] - _marks[i - 1]) * 1000.0 / Stopwatch.Frequency;
            if (ms >= 5) parts.Add($"to {Phases[i]} {ms:F0}");
        }
        double last = (frameEnd - _marks[^1]) * 1000.0 / Stopwatch.Frequency;
        if (last >= 5) parts.Add($"{Phases[^1]} on {last:F0}");
        return string.Join(", ", parts);
    }

    /// <summary>The marks of the last frame, one a phase in the loop's order (the first is the clock's).</summary>
    public ReadOnlySpan<long> Marks => _marks;

    /// <summary>The phases whose beginnings <see cref="Marks"/> holds.</summary>
    public static ReadOnlySpan<FramePhase> Order => Phases;

    public void Dispose()
    {
        foreach (var r in _registrations) r.Dispose();
        _registrations.Clear();
    }
}
