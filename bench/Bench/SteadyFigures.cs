namespace BravikWorld.Bench;

/// <summary>
/// What steady frames of a scene cost: wall time (median, 99th percentile, longest, frames over a sixtieth of a
/// second), bytes allocated a frame on the main thread and on all threads, collections of each generation (a
/// generation's count holds the older ones' too), and the process's resident memory at their end and its peak
/// since the switch into the scene began, in MB.
/// </summary>
public readonly record struct SteadyFigures(int Frames, long BytesPerFrame, double MedianMs, double LongestMs, int Collections)
{
    public double P99Ms { get; init; }

    public int OverFrameBudget { get; init; }

    public long AllThreadsBytesPerFrame { get; init; }

    public int Gen1Collections { get; init; }

    public int Gen2Collections { get; init; }

    public double ResidentMb { get; init; }

    public double PeakResidentMb { get; init; }
}
