using BravikWorld.Engine;

namespace BravikWorld.PuzzlesMazes;

/// <summary>The properties of one key: an effect colour and a sound name.</summary>
[Serializable]
public class PropertyEntry
{
    public string KeyName = "";
    public Color FxColor = Color.White;
    public string ObjectSound = "";
}
