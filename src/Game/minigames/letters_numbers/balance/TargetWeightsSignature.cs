using System.Globalization;

namespace BravikWorld.Minigames.Balance;

/// <summary>
/// The order-free identity of a set of target weights: the running totals of the weights sorted largest first,
/// so (3, 5, 2) gives the divisions (5, 8, 10) and the signature "5_8_10".
/// </summary>
public sealed class TargetWeightsSignature
{
    public TargetWeightsSignature(IEnumerable<int> weights)
    {
        int total = 0;
        Divisions = weights.OrderByDescending(static w => w).Select(w => total += w).ToArray();
        Signature = string.Join("_", Divisions.Select(static d => d.ToString(CultureInfo.InvariantCulture)));
    }

    public int[] Divisions { get; }

    public string Signature { get; }

    public int TotalWeight => Divisions.Length == 0 ? 0 : Divisions[^1];

    /// <summary>The weights, largest first.</summary>
    public int[] GetTargetWeights()
    {
        var weights = new int[Divisions.Length];
        for (int i = 0; i < Divisions.Length; i++) weights[i] = i == 0 ? Divisions[0] : Divisions[i] - Divisions[i - 1];
        return weights;
    }

    public override string ToString() => Signature;
}
