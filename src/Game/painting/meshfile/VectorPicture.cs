using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>A picture the vector importer built: its triangle mesh and the settings it was built with.</summary>
public sealed class VectorPicture : EngineObject
{
    internal VectorPicture(string name, Mesh mesh, SVGSettings settings)
    {
        Name = name;
        Mesh = mesh;
        Settings = settings;
    }

    public Mesh Mesh { get; }

    public SVGSettings Settings { get; }
}
