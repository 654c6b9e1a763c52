using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Sound infos by lower-case name, for the words of book texts.</summary>
public class AudioLibrary : DataAsset
{
    public const string AssetName = "AudioLibrary";

    public SoundInfo[] _entries = [];
    private Dictionary<string, SoundInfo>? _map;

    public SoundInfo[] GetEntries => _entries;

    /// <summary>Rebuilds the map; two entries equal in lower case keep the first.</summary>
    public void OnEnable()
    {
        _map = new Dictionary<string, SoundInfo>(StringComparer.Ordinal);
        foreach (var entry in _entries)
            if (entry is not null) _map.TryAdd(entry.Name.ToLowerInvariant(), entry);
    }

    public SoundInfo? ResolveInfo(string keyName)
    {
        if (_map == null) OnEnable();
        return _map!.GetValueOrDefault(keyName);
    }
}
