using BravikWorld.Engine;

namespace BravikWorld.RunnersSorting;

/// <summary>The colour a colour option stands for.</summary>
[Serializable]
public sealed class ColorConfiguration
{
    public string colorName = "";
    public Color colorValue = new(0f, 0f, 0f, 1f);
}
