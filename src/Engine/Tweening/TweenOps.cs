namespace BravikWorld.Engine;

/// <summary>How a value type is interpolated, added (relative and incremental tweens), measured (speed-based) and snapped.</summary>
public sealed class TweenOps<T>
{
    public required Func<T, T, float, T> Lerp { get; init; }
    public required Func<T, T, T> Add { get; init; }
    public required Func<T, T, T> Subtract { get; init; }
    public Func<T, T, float>? Distance { get; init; }
    public Func<T, T>? Snap { get; init; }
}
