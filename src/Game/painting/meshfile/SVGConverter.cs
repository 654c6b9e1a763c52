using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>
/// Saves vector pictures as mesh files and builds pictures from their bytes. A damaged file is refused with
/// <see cref="InvalidDataException"/> before anything changes; a save replaces the old file only once it is whole.
/// </summary>
public static class SVGConverter
{
    public const string FileExtension = ".txt";

    /// <summary>
    /// Builds a picture from mesh file bytes. The file's settings become the importer's settings, for later imports
    /// too.
    /// </summary>
    public static VectorPicture LoadSVGImage(byte[] rawData)
    {
        var data = SVGSerializer.DeserializeMesh(rawData);
        var mesh = MeshOf(data);
        var settings = VectorImporter.GlobalSettings;
        if (settings == null) return VectorImporter.BuildPicture("", mesh, data.Settings ?? new SVGSettings());
        data.Settings?.CopyTo(settings);
        return VectorImporter.BuildPicture("", mesh, settings);
    }

    /// <summary>Writes the picture's mesh, with the importer's settings, to <paramref name="path"/>/name.txt.</summary>
    public static void SaveSVGImage(VectorPicture asset, string path)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var data = DataOf(asset.Mesh);
        data.Settings = VectorImporter.GlobalSettings?.Clone();
        CreateFile(SVGSerializer.SerializeMesh(data), path + "/" + asset.Name + FileExtension);
    }

    /// <summary>Makes the file's folder and writes the bytes over any file of that name; errors are logged and passed on.</summary>
    public static void CreateFile(byte[] data, string path) => FileHelper.CreateFile(data, path);

    /// <summary>Creates the folder part of the path (the text before its last "/"); a path without "/" fails.</summary>
    public static void TryCreateFolder(string path) => FileHelper.TryCreateFolder(path);

    private static SVGData DataOf(Mesh mesh)
    {
        var uv = mesh.Uv;
        var normals = mesh.Normals;
        var triangles = new int[mesh.SubMeshCount][];
        for (int i = 0; i < triangles.Length; i++) triangles[i] = mesh.GetTriangles(i);
        return new SVGData
        {
            Vertices = mesh.Vertices,
            Colors32 = mesh.Colors32,
            Uv = uv.Length > 0 ? uv : null,
            Uv2 = uv.Length > 0 ? uv : null,
            Normals = normals.Length > 0 ? normals : null,
            Triangles = triangles,
        };
    }

    private static Mesh MeshOf(SVGData data)
    {
        if (data.Triangles == null) throw new InvalidDataException("Mesh file has no triangles chunk, so it holds no picture.");
        var mesh = new Mesh { Vertices = data.Vertices ?? [], Colors32 = data.Colors32 ?? [] };
        // The second uv set, when stored, is the one the picture uses.
        if (data.Uv2 != null) mesh.Uv = data.Uv2;
        else if (data.Uv != null) mesh.Uv = data.Uv;
        if (data.Normals != null) mesh.Normals = data.Normals;
        mesh.SubMeshCount = data.Triangles.Length;
        for (int i = 0; i < data.Triangles.Length; i++)
        {
            try
            {
                mesh.SetTriangles(data.Triangles[i], i);
            }
            catch (ArgumentException bad)
            {
                throw new InvalidDataException($"Mesh file has a damaged sub-mesh {i}: {bad.Message}", bad);
            }
        }
        return mesh;
    }
}
