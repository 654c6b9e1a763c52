/*
 * Holds one level's settings and compares them by value, which lets PanFluteLevelBuilder recognise
 * a level already played this session.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.PanFlute;

/// <summary>One pan flute level: the worms in ascending order and the order the child must make.</summary>
[Serializable]
public sealed class PanFluteParameters : IMinigameParameters, IEquatable<PanFluteParameters>
{
    /// <summary>
    /// Descending makes WormOrder sort the worms by name; otherwise Items keeps its listed order.
    /// </summary>
    public Order LevelOrder;
    public ItemData[] Items = Array.Empty<ItemData>();

    /// <summary>
    /// Position counts: worms A, B differ from B, A. A null item or name compares as empty text.
    /// </summary>
    public bool Equals(PanFluteParameters? other)
        => other != null && LevelOrder == other.LevelOrder && Items.Length == other.Items.Length
           && Items.Select(static i => i?.Name ?? "").SequenceEqual(other.Items.Select(static i => i?.Name ?? ""), StringComparer.Ordinal);

    public override bool Equals(object? obj) => Equals(obj as PanFluteParameters);

    /// <summary>
    /// Hashes just what Equals compares, so equal levels hash alike; editing a field can change the
    /// hash.
    /// </summary>
    public override int GetHashCode()
    {
        var hash = new HashCode();
        hash.Add(LevelOrder);
        foreach (var item in Items) hash.Add(item?.Name ?? "", StringComparer.Ordinal);
        return hash.ToHashCode();
    }

    public static bool operator ==(PanFluteParameters? left, PanFluteParameters? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(PanFluteParameters? left, PanFluteParameters? right) => !(left == right);
}
