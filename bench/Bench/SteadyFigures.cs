namespace BravikWorld.Bench;

/// <summary>What steady frames of a scene cost: main-thread bytes allocated per frame, median and longest wall time, collections.</summary>
public readonly record struct SteadyFigures(int Frames, long BytesPerFrame, double MedianMs, double LongestMs, int Collections);
