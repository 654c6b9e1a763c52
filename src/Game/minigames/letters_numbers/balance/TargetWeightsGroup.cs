namespace BravikWorld.Minigames.Balance;

/// <summary>
/// Walks every set of <see cref="DivisionCount"/> weights within the range once, lightest total first: all at the
/// minimum first, all at the maximum last. Within one total the sets come largest weights first.
/// </summary>
public sealed class TargetWeightsGroup
{
    public readonly List<string> usedSignatures = new();
    public TargetWeightsSignature? currentSignature;
    public int currentDivision;

    public TargetWeightsGroup(int divisionCount, int divisionMinValue, int divisionMaxValue)
    {
        DivisionCount = Math.Max(1, divisionCount);
        DivisionMinValue = divisionMinValue;
        DivisionMaxValue = Math.Max(divisionMinValue, divisionMaxValue);
        currentDivision = DivisionCount * DivisionMinValue;
    }

    public int DivisionCount { get; }

    public int DivisionMinValue { get; }

    public int DivisionMaxValue { get; }

    /// <summary>Every weight at the range's start.</summary>
    public TargetWeightsSignature GetFirstValue() => new(Enumerable.Repeat(DivisionMinValue, DivisionCount));

    /// <summary>The next set not offered yet, at the current total or a heavier one; none once the heaviest is past.</summary>
    public TargetWeightsSignature? GetNextSignature()
    {
        while (currentDivision <= DivisionCount * DivisionMaxValue)
        {
            foreach (var weights in SetsWithTotal(currentDivision, DivisionCount, DivisionMaxValue))
            {
                var signature = new TargetWeightsSignature(weights);
                if (usedSignatures.Contains(signature.Signature)) continue;
                usedSignatures.Add(signature.Signature);
                return currentSignature = signature;
            }
            currentDivision++;
        }
        return currentSignature = null;
    }

    /// <summary>Moves on to the next heavier total and offers its first set.</summary>
    public TargetWeightsSignature? IncreaseAndGetNextSignature()
    {
        currentDivision++;
        return GetNextSignature();
    }

    public void ResetUsedSignatures()
    {
        usedSignatures.Clear();
        currentSignature = null;
        currentDivision = DivisionCount * DivisionMinValue;
    }

    // Non-increasing runs of `count` weights in [min, largest] summing to `total`, largest first.
    private IEnumerable<int[]> SetsWithTotal(int total, int count, int largest)
    {
        if (count == 0)
        {
            if (total == 0) yield return Array.Empty<int>();
            yield break;
        }
        for (int first = Math.Min(largest, total - DivisionMinValue * (count - 1)); first >= DivisionMinValue; first--)
        {
            if (first * count < total) yield break;
            foreach (var rest in SetsWithTotal(total - first, count - 1, first))
                yield return new[] { first }.Concat(rest).ToArray();
        }
    }
}
