using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tracing;

/// <summary>The letter games' letters by key; a lookup takes the first entry whose key is exactly the text.</summary>
public sealed class LetterLibrary : DataAsset
{
    public const string AssetName = "Letters";

    [SerializeField] private LetterEntry?[] _library = Array.Empty<LetterEntry?>();

    public IReadOnlyList<LetterEntry?> Library => _library;

    public void SetLibrary(LetterEntry?[] entries) => _library = entries ?? Array.Empty<LetterEntry?>();

    public LetterEntry? GetEntry(string key)
    {
        foreach (var entry in _library)
            if (entry != null && string.Equals(entry.KeyName, key, StringComparison.Ordinal)) return entry;
        return null;
    }
}
