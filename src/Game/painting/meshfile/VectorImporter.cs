using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>The vector importer: the settings its imports use, and pictures built from its triangle meshes.</summary>
public static class VectorImporter
{
    /// <summary>The settings later imports use; null where no importer is present.</summary>
    public static SVGSettings? GlobalSettings { get; set; } = new();

    /// <summary>A picture of the mesh, keeping a copy of the settings it was built with.</summary>
    public static VectorPicture BuildPicture(string name, Mesh mesh, SVGSettings settings)
    {
        ArgumentNullException.ThrowIfNull(mesh);
        ArgumentNullException.ThrowIfNull(settings);
        return new VectorPicture(name, mesh, settings.Clone());
    }
}
