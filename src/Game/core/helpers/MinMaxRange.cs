using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>A designer-set float range with a uniform pick, both ends possible.</summary>
[Serializable]
public sealed class MinMaxRange
{
    public float start = float.MinValue;
    public float end = float.MaxValue;

    public MinMaxRange()
    {
    }

    public MinMaxRange(float min, float max)
    {
        start = min;
        end = max;
    }

    public float GetRandomValue() => Random.Range(start, end);
}
