/*
 * Carries a draw from the level builder's GetRandomParameters to its ConfigureLevel, and is kept
 * among the played parameters for the signature check.
 */
using BravikWorld.Playables;

namespace BravikWorld.Minigames.FindConnections;

/// <summary>One drawn level of the connections game: row amounts, the chosen pairs and single cards, and their signature.</summary>
public sealed class FindConnectionParameters : IMinigameParameters, IEquatable<FindConnectionParameters>
{
    public int UpperRowAmount;
    public int LowerRowAmount;
    public string Signature = "";
    /// <summary>
    /// Positions in the builder's pair pool, in dealing order: entry i fills index i of both rows.
    /// </summary>
    public int[] SelectedPairsIndices = Array.Empty<int>();
    public int[] SelectedUniqueIndices = Array.Empty<int>();

    /// <summary>
    /// Stricter than the signature check: index order counts, so {0, 1} and {1, 0} differ even
    /// where the signatures agree.
    /// </summary>
    public bool Equals(FindConnectionParameters? other)
        => other != null && UpperRowAmount == other.UpperRowAmount && LowerRowAmount == other.LowerRowAmount && Signature == other.Signature
           && SelectedPairsIndices.SequenceEqual(other.SelectedPairsIndices) && SelectedUniqueIndices.SequenceEqual(other.SelectedUniqueIndices);

    public override bool Equals(object? obj) => Equals(obj as FindConnectionParameters);

    public override int GetHashCode() => HashCode.Combine(UpperRowAmount, LowerRowAmount, Signature);
}
