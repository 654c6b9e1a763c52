using BravikWorld.Engine;

namespace BravikWorld.Core.KezCommon;

/// <summary>Random integers, range tests, number lists and spline points.</summary>
public static class Mathf2
{
    /// <summary>
    /// An integer in [min, max] from the shared generator: a value in [0, 1000] scaled to the range and rounded
    /// half to even, so both ends are reachable (and come up half as often as each inner value).
    /// </summary>
    public static int BetterRandomInt(int min, int max) => ScaleToRange(min, max, Random.Range(0f, 1000f));

    internal static int ScaleToRange(int min, int max, float unitOf1000)
    {
        float x = unitOf1000 * (float)(max - min) / 1000f;
        return min + (int)Math.Round((double)x, MidpointRounding.ToEven);
    }

    public static bool Between(float val, float a, float b) => a <= val && val <= b;

    public static List<int> createNumberList(int amount)
    {
        var numbers = new List<int>(Math.Max(amount, 0));
        for (int i = 0; i < amount; i++) numbers.Add(i);
        return numbers;
    }

    /// <summary>The point at t of the uniform Catmull-Rom segment from p1 to p2.</summary>
    public static Vector2 GetSplinePoint(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t)
    {
        float t2 = t * t, t3 = t2 * t;
        return 0.5f * (2f * p1 + (p2 - p0) * t + (2f * p0 - 5f * p1 + 4f * p2 - p3) * t2 + (-1f * p0 + 3f * p1 - 3f * p2 + p3) * t3);
    }

    /// <summary>A segment between two points.</summary>
    public sealed class Range
    {
        public Vector2 start;
        public Vector2 end;

        public Range(Vector2 _start, Vector2 _end)
        {
            start = _start;
            end = _end;
        }
    }
}
