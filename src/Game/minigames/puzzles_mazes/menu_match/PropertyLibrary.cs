using BravikWorld.Engine;

namespace BravikWorld.PuzzlesMazes;

/// <summary>Object properties by key name; a lookup gives the first entry whose key is exactly the one asked for.</summary>
public class PropertyLibrary : DataAsset
{
    public const string AssetName = "Properties";

    [SerializeField] private PropertyEntry?[] _library = Array.Empty<PropertyEntry?>();

    public PropertyEntry?[] Library { get => _library; set => _library = value ?? Array.Empty<PropertyEntry?>(); }

    /// <summary>Ordinal and case-sensitive; an entry without a key name answers only a missing key.</summary>
    public PropertyEntry? GetEntry(string? key) => Array.Find(_library, e => e != null && string.Equals(e.KeyName, key, StringComparison.Ordinal));
}
