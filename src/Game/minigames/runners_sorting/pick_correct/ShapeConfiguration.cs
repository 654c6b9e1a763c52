using BravikWorld.Engine;

namespace BravikWorld.RunnersSorting;

/// <summary>The body template a shape option stands for.</summary>
[Serializable]
public sealed class ShapeConfiguration
{
    public string shapeName = "";
    public Template? shapeValue;
}
