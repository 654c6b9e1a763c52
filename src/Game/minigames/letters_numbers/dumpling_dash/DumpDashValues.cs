/*
 * Holds a level's addends and plate numbers and compares them by content, so the level builder can
 * strike out sets already played.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.DumplingDash;

/// <summary>One level's numbers: the addends of the counting slot's sum and the number on each plate.</summary>
[Serializable]
public sealed class DumpDashValues : IEquatable<DumpDashValues>
{
    [SerializeField] private int[] _slotValues = Array.Empty<int>();
    [SerializeField] private int[] _plateValues = Array.Empty<int>();

    public DumpDashValues()
    {
    }

    public DumpDashValues(int[] slotValues, int[] plateValues)
    {
        _slotValues = slotValues ?? Array.Empty<int>();
        _plateValues = plateValues ?? Array.Empty<int>();
    }

    /// <summary>
    /// Hands out the array itself, so writing to it changes this set's equality and hash.
    /// </summary>
    public int[] SlotValues => _slotValues;

    public int[] PlateValues => _plateValues;

    /// <summary>
    /// Order counts: addends 2, 3 and 3, 2 make different sets.
    /// </summary>
    public bool Equals(DumpDashValues? other)
        => other != null && _plateValues.SequenceEqual(other._plateValues) && _slotValues.SequenceEqual(other._slotValues);

    public override bool Equals(object? obj) => Equals(obj as DumpDashValues);

    public override int GetHashCode()
    {
        var hash = new HashCode();
        foreach (int value in _slotValues) hash.Add(value);
        // Marks where the addends end: 1 | 2, 3 is hashed as 1, -1, 2, 3 and 1, 2 | 3 as 1, 2, -1,
        // 3.
        hash.Add(-1);
        foreach (int value in _plateValues) hash.Add(value);
        return hash.ToHashCode();
    }

    public static bool operator ==(DumpDashValues? left, DumpDashValues? right) => left is null ? right is null : left.Equals(right);

    public static bool operator !=(DumpDashValues? left, DumpDashValues? right) => !(left == right);
}
