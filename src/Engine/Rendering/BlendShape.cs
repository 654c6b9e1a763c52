namespace BravikWorld.Engine;

/// <summary>A named blend shape of a mesh: its frames in rising weights.</summary>
internal sealed class BlendShape(string name)
{
    public string Name { get; } = name;

    public List<BlendShapeFrame> Frames { get; } = new();
}
