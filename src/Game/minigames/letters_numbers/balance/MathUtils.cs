using BravikWorld.Engine;

namespace BravikWorld.Minigames.Balance;

/// <summary>Whole-number helpers of the balance game.</summary>
public static class MathUtils
{
    /// <summary>
    /// Splits <paramref name="number"/> into <paramref name="parts"/> whole parts that sum to it: an even split whose
    /// parts then hand a random share (below <paramref name="deviationRate"/> of their value) to a random part.
    /// </summary>
    public static int[] SplitNumber(int number, int parts, float deviationRate)
    {
        var result = new int[Math.Max(0, parts)];
        if (result.Length == 0 || number == 0) return result;
        if (result.Length == 1)
        {
            result[0] = number;
            return result;
        }
        deviationRate = Mathf.Clamp01(deviationRate);
        for (int i = 0; i < result.Length; i++) result[i] = number / parts + (i < number % parts ? 1 : 0);
        for (int i = 0; i < result.Length; i++)
        {
            int share = (int)MathF.Round(deviationRate * result[i], MidpointRounding.ToEven);
            int moved = share <= 1 ? 0 : Engine.Random.Range(0, share);
            result[i] -= moved;
            result[Engine.Random.Range(0, result.Length)] += moved;
        }
        return result;
    }
}
