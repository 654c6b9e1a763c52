using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tangram;

/// <summary>The colour a colour flag stands for.</summary>
[Serializable]
public sealed class ColorConfiguration
{
    public string colorName = "";
    public Color colorValue = Color.Black;
}
