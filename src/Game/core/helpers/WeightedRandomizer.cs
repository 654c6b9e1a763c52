namespace BravikWorld.Core;

/// <summary>Picks a key with probability weight / total weight, from its own generator.</summary>
public sealed class WeightedRandomizer<T> where T : notnull
{
    private readonly System.Random _random = new();
    private readonly Dictionary<T, int> _weights;

    /// <summary>The map is kept, not copied: later changes to it count from the next draw.</summary>
    public WeightedRandomizer(Dictionary<T, int> weights) => _weights = weights;

    public T TakeOne()
    {
        var sorted = _weights.OrderBy(static pair => pair.Value).ToList();
        int total = 0;
        foreach (var pair in sorted) total += pair.Value;
        int r = _random.Next(total);
        T result = sorted[^1].Key;
        foreach (var pair in sorted)
        {
            if (r < pair.Value)
            {
                result = pair.Key;
                break;
            }
            r -= pair.Value;
        }
        return result;
    }
}
