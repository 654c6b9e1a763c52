using BravikWorld.Engine;

namespace BravikWorld.PuzzlesMazes;

/// <summary>Object properties by key name; lookups take the first entry of exactly that key.</summary>
public class PropertyLibrary : DataAsset
{
    public const string AssetName = "Properties";

    [SerializeField] private PropertyEntry[] _library = Array.Empty<PropertyEntry>();

    public PropertyEntry[] Library { get => _library; set => _library = value ?? Array.Empty<PropertyEntry>(); }

    public PropertyEntry? GetEntry(string key) => Array.Find(_library, e => e != null && string.Equals(e.KeyName, key, StringComparison.Ordinal));
}
