using BravikWorld.Engine;

namespace BravikWorld.PuzzlesMazes;

/// <summary>The properties of one key: an effect colour and a sound name; a new entry has no key and a clear colour.</summary>
[Serializable]
public class PropertyEntry
{
    public string? KeyName;
    public Color FxColor = Color.Clear;
    public string? ObjectSound;
}
