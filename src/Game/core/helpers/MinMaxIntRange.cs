using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>A designer-set integer range with a uniform pick from start to end, both included.</summary>
[Serializable]
public sealed class MinMaxIntRange
{
    public int start = int.MinValue;
    public int end = int.MaxValue;

    public MinMaxIntRange()
    {
    }

    public MinMaxIntRange(int min, int max)
    {
        start = min;
        end = max;
    }

    public int GetRandomValue()
    {
        if (end < int.MaxValue) return Random.Range(start, end + 1);
        // end + 1 would overflow: shift the pick down by one, or draw all 32 bits for the whole range.
        if (start > int.MinValue) return Random.Range(start - 1, end) + 1;
        return (int)(((uint)Random.Range(0, 1 << 16) << 16) | (uint)Random.Range(0, 1 << 16));
    }
}
