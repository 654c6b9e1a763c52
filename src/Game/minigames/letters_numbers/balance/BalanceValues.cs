/*
 * Carries a level's numbers from the generator to the scale and compares them by content, so two
 * separately built sets with the same numbers are equal.
 */
namespace BravikWorld.Minigames.Balance;

/// <summary>The numbers of one level: the target weights, the answer weights and the distractors.</summary>
public sealed class BalanceValues : IEquatable<BalanceValues>
{
    public BalanceValues(int[] targetWeights, int[] answerWeights, int[] otherWeights)
    {
        // The arrays are kept without copying, so changing one afterwards also changes equality
        // and possibly the hash.
        TargetWeights = targetWeights;
        AnswerWeights = answerWeights;
        OtherWeights = otherWeights;
    }

    public int[] TargetWeights { get; }

    public int[] AnswerWeights { get; }

    public int[] OtherWeights { get; }

    /// <summary>
    /// Order matters here: targets (2, 3) and (3, 2) are unequal, although their signatures match.
    /// </summary>
    public bool Equals(BalanceValues? other)
        => other != null && TargetWeights.SequenceEqual(other.TargetWeights) && AnswerWeights.SequenceEqual(other.AnswerWeights)
            && OtherWeights.SequenceEqual(other.OtherWeights);

    public override bool Equals(object? obj) => Equals(obj as BalanceValues);

    public override int GetHashCode() => HashCode.Combine(TargetWeights.Sum(), AnswerWeights.Length, OtherWeights.Length);

    public override string ToString() => $"targets {string.Join(",", TargetWeights)} answers {string.Join(",", AnswerWeights)} others {string.Join(",", OtherWeights)}";
}
