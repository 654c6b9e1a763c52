using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tangram;

/// <summary>The element template a shape flag stands for.</summary>
[Serializable]
public sealed class ShapeConfiguration
{
    public string shapeName = "";
    public Template? shapeValue;
}
