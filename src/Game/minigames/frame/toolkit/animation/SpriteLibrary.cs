using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Pictures by key name; lookups compare keys exactly and take the first match.</summary>
public class SpriteLibrary : DataAsset
{
    [SerializeField] private SpriteEntry[] _library = Array.Empty<SpriteEntry>();

    /// <summary>A copy of the entries, which the caller may reorder or keep.</summary>
    public SpriteEntry[] Library
    {
        get => (SpriteEntry[])_library.Clone();
        set => _library = value ?? Array.Empty<SpriteEntry>();
    }

    public Sprite? TryGetSprite(string key) => Find(key)?.Sprite;

    public SvgPicture? TryGetSvg(string key) => Find(key)?.Svg;

    /// <summary>Shuffles the library's own order (it stays for later callers) and returns the picture now first.</summary>
    public Sprite? TryGetRandomSprite() => ShuffledFirst()?.Sprite;

    public SvgPicture? TryGetRandomSvg() => ShuffledFirst()?.Svg;

    private SpriteEntry? Find(string key) => Array.Find(_library, entry => entry != null && string.Equals(entry.KeyName, key, StringComparison.Ordinal));

    private SpriteEntry? ShuffledFirst()
    {
        if (_library.Length == 0) return null;
        _library.Shuffle();
        return _library[0];
    }
}
