using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>The kitchen's paints: the icings of the sprayers and the decoration sets of the sugar plates.</summary>
public sealed class PaintItemLibrary : DataAsset
{
    public const string ASSET_NAME = "PaintLibrary";
    public const string NOT_ENOUGH_ENTRIES = "amount large that one in the paint library. Disable the randomness. And fill the first entry to the end.";

    [SerializeField] private List<PaintEntry> _paintItemEntries = new();

    public List<PaintEntry> PaintItemEntries => _paintItemEntries;

    /// <summary>
    /// <paramref name="amount"/> distinct entries in random order; a library that is not larger than that gives its
    /// entries in order, padded with its first one.
    /// </summary>
    public List<PaintEntry> TakeRandomEntries(int amount)
    {
        if (_paintItemEntries.Count > amount)
        {
            var shuffled = new List<PaintEntry>(_paintItemEntries);
            BravikWorld.Core.ListExtensions.Shuffle(shuffled);
            return shuffled.GetRange(0, amount);
        }
        EngineLog.Error(NOT_ENOUGH_ENTRIES);
        var entries = new List<PaintEntry>(_paintItemEntries);
        // An empty library has nothing to pad with.
        if (_paintItemEntries.Count == 0) return entries;
        while (entries.Count < amount) entries.Add(_paintItemEntries[0]);
        return entries;
    }
}
