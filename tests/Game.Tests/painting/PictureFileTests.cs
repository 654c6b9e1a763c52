/*
 * Checks that vector pictures survive the trip from mesh to file bytes and back, and that damaged
 * bytes are refused without side effects. Tests go through SVGConverter for whole pictures and
 * drop down to SVGSerializer where they need to inspect or craft the stored data.
 * VectorImporter.GlobalSettings is shared static state that saving reads and loading overwrites,
 * so the constructor installs a new object and Dispose puts the earlier one back. Files go to a
 * folder below the test engine's data directory.
 */
using BravikWorld.Engine;
using BravikWorld.Painting;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Painting;

/// <summary>Vector pictures saved as mesh files and built again from their bytes.</summary>
public sealed class PictureFileTests : IDisposable
{
    /// <summary>
    /// One instance serves as input and expected value for several tests, so it must stay
    /// unmodified; tests serialise it or copy out of it.
    /// </summary>
    private static readonly SVGSettings FileSettings = new()
    {
        SVGFormat = 3,
        UseGradients = 0,
        Antialiasing = true,
        Scale = 0.5f,
        PivotPoint = new Vector2(0.25f, 1f),
        IgnoreSVGCanvas = false,
    };

    private readonly TestEngine _engine = new();
    private readonly string _folder;
    /// <summary>
    /// Field initialisers run before the constructor body, so this captures the settings that were
    /// there before the constructor replaces them.
    /// </summary>
    private readonly SVGSettings? _importerSettings = VectorImporter.GlobalSettings;

    public PictureFileTests()
    {
        _folder = Path.Combine(_engine.DataDirectory, "pictures");
        VectorImporter.GlobalSettings = new SVGSettings();
    }

    public void Dispose()
    {
        VectorImporter.GlobalSettings = _importerSettings;
        _engine.Dispose();
    }

    /// <summary>One triangle, no per-vertex channels.</summary>
    private static Mesh Plain()
    {
        var mesh = new Mesh { Vertices = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f)] };
        mesh.Triangles = [0, 1, 2];
        return mesh;
    }

    /// <summary>Two sub-meshes (a triangle and a quad) with colours, texture coordinates and normals.</summary>
    private static Mesh Layered()
    {
        // Every vertex has its own colour, with alphas of 255, 128, 40 and 0, and one vertex lies
        // off the z = 0 plane, so a lost or reordered component shows up in the comparison.
        var mesh = new Mesh
        {
            Vertices = [new(0f, 0f, 0f), new(2f, 0f, 0f), new(2f, 2f, 0f), new(0f, 2f, 0.5f), new(-1f, -1f, 0f)],
            Colors32 = [new(255, 0, 0, 255), new(0, 255, 0, 255), new(0, 0, 255, 128), new(10, 20, 30, 40), new(1, 2, 3, 0)],
            Uv = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f), new(0.5f, 0.25f)],
            Normals = [Vector3.Back, Vector3.Back, Vector3.Back, Vector3.Back, new(0f, 1f, 0f)],
            SubMeshCount = 2,
        };
        // SubMeshCount is already 2 here, so both slots exist before they are filled.
        mesh.SetTriangles([4, 0, 1], 0);
        mesh.SetTriangles([0, 3, 2, 0, 2, 1], 1);
        return mesh;
    }

    private static Mesh MeshNamed(string fixture) => fixture == "plain" ? Plain() : Layered();

    private static VectorPicture Picture(string name, Mesh mesh) => VectorImporter.BuildPicture(name, mesh, new SVGSettings());

    /// <summary>
    /// Compares triangles per sub-mesh, since a flat index list would not show indices that moved
    /// from one sub-mesh to the other.
    /// </summary>
    private static void AssertSameMesh(Mesh expected, Mesh actual)
    {
        Assert.Equal(expected.Vertices, actual.Vertices);
        Assert.Equal(expected.Colors32, actual.Colors32);
        Assert.Equal(expected.Uv, actual.Uv);
        Assert.Equal(expected.Normals, actual.Normals);
        Assert.Equal(expected.SubMeshCount, actual.SubMeshCount);
        for (int i = 0; i < expected.SubMeshCount; i++) Assert.Equal(expected.GetTriangles(i), actual.GetTriangles(i));
    }

    private static void AssertSameSettings(SVGSettings expected, SVGSettings? actual)
    {
        Assert.NotNull(actual);
        Assert.Equal(
            (expected.SVGFormat, expected.UseGradients, expected.Antialiasing, expected.Scale, expected.PivotPoint, expected.IgnoreSVGCanvas),
            (actual.SVGFormat, actual.UseGradients, actual.Antialiasing, actual.Scale, actual.PivotPoint, actual.IgnoreSVGCanvas));
    }

    [Theory]
    [InlineData("plain")]
    [InlineData("layered")]
    public void A_saved_picture_loads_as_the_same_mesh_and_saves_to_the_same_bytes(string fixture)
    {
        SVGConverter.SaveSVGImage(Picture("flower", MeshNamed(fixture)), _folder);
        string file = Path.Combine(_folder, "flower.txt");
        var bytes = File.ReadAllBytes(file);

        var loaded = SVGConverter.LoadSVGImage(bytes);
        // The expected mesh is built anew, so it shares no arrays with the one that was saved.
        AssertSameMesh(MeshNamed(fixture), loaded.Mesh);

        loaded.Name = "again";
        // Saving under another name and still getting equal bytes shows that the picture's name is
        // not part of the file content.
        SVGConverter.SaveSVGImage(loaded, _folder);
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(_folder, "again.txt")));
    }

    [Fact]
    public void A_saved_file_holds_the_uv_set_twice_and_the_importer_settings()
    {
        // The picture itself is built with new SVGSettings, so finding these values in the file
        // shows that saving takes them from the importer.
        FileSettings.CopyTo(VectorImporter.GlobalSettings!);
        SVGConverter.SaveSVGImage(Picture("leaf", Layered()), _folder);

        var stored = SVGSerializer.DeserializeMesh(File.ReadAllBytes(Path.Combine(_folder, "leaf.txt")));
        Assert.Equal(Layered().Uv, stored.Uv);
        // The mesh sets only Uv; the file carries the same coordinates a second time as Uv2.
        Assert.Equal(Layered().Uv, stored.Uv2);
        Assert.Equal(new[] { new[] { 4, 0, 1 }, new[] { 0, 3, 2, 0, 2, 1 } }, stored.Triangles);
        AssertSameSettings(FileSettings, stored.Settings);
    }

    [Fact]
    public void Loading_takes_the_second_uv_set_and_gives_the_file_settings_to_the_importer()
    {
        // Uv and Uv2 differ on purpose, so the loaded mesh reveals which of the two was used.
        var bytes = SVGSerializer.SerializeMesh(new SVGData
        {
            Vertices = [new(0f, 0f, 0f), new(1f, 0f, 0f), new(0f, 1f, 0f)],
            Uv = [new(0f, 0f), new(1f, 0f), new(0f, 1f)],
            Uv2 = [new(0.5f, 0.5f), new(0.75f, 0.5f), new(0.5f, 0.75f)],
            Triangles = [[0, 1, 2]],
            Settings = FileSettings,
        });
        var picture = SVGConverter.LoadSVGImage(bytes);

        Assert.Equal(new Vector2[] { new(0.5f, 0.5f), new(0.75f, 0.5f), new(0.5f, 0.75f) }, picture.Mesh.Uv);
        // A file without colours gives an empty array, not one filled with a default colour.
        Assert.Empty(picture.Mesh.Colors32);
        AssertSameSettings(FileSettings, picture.Settings);
        AssertSameSettings(FileSettings, VectorImporter.GlobalSettings);
    }

    [Fact]
    public void Without_an_importer_a_file_is_saved_without_settings_and_loads_with_its_own()
    {
        VectorImporter.GlobalSettings = null;
        SVGConverter.SaveSVGImage(Picture("bare", Plain()), _folder);
        var bytes = File.ReadAllBytes(Path.Combine(_folder, "bare.txt"));
        // 12 bytes of header, 3 vertices of 12, then for the triangles 1 byte of id, 4 of sub-mesh
        // count, 4 of index count and 3 indices of 4, and 1 last byte: 70 in all. Stored settings
        // would make the file longer.
        Assert.Equal(12 + 3 * 12 + 1 + 4 + 4 + 3 * 4 + 1, bytes.Length);

        var withSettings = SVGSerializer.SerializeMesh(new SVGData { Vertices = Plain().Vertices, Triangles = [[0, 1, 2]], Settings = FileSettings });
        AssertSameSettings(FileSettings, SVGConverter.LoadSVGImage(withSettings).Settings);
        // Loading hands settings to an importer object that exists, but does not create one.
        Assert.Null(VectorImporter.GlobalSettings);
    }

    [Fact]
    public void Saving_over_an_existing_file_replaces_it_completely()
    {
        SVGConverter.SaveSVGImage(Picture("page", Layered()), _folder);
        // The second picture is the shorter one, so bytes left over from the first would remain at
        // the end if the file were not cut to its new length.
        SVGConverter.SaveSVGImage(Picture("page", Plain()), _folder);

        AssertSameMesh(Plain(), SVGConverter.LoadSVGImage(File.ReadAllBytes(Path.Combine(_folder, "page.txt"))).Mesh);
        // The folder must hold nothing else, such as a temporary or backup file.
        Assert.Equal(["page.txt"], Directory.GetFiles(_folder).Select(Path.GetFileName));
    }

    /// <summary>Ways a file of the layered picture (settings written last) can be damaged.</summary>
    public static TheoryData<string, string> Damage => new()
    {
        { "cut inside the triangles", "truncated" },
        { "wrong magic", "Not a mesh file" },
        { "index past the vertices", "damaged sub-mesh 1" },
        { "indices not in threes", "damaged sub-mesh 0" },
        { "no triangles chunk", "no triangles chunk" },
    };

    /// <summary>
    /// Builds new arrays on each call because the cases edit them in place. There are no texture
    /// coordinates in the data, and the cut position counts on that: it falls at byte 110, after
    /// two of the three indices of the first sub-mesh.
    /// </summary>
    private static byte[] Damaged(string how)
    {
        var data = new SVGData
        {
            Vertices = Layered().Vertices,
            Colors32 = Layered().Colors32,
            Triangles = [[4, 0, 1], [0, 3, 2, 0, 2, 1]],
            Settings = FileSettings,
        };
        switch (how)
        {
            // With 5 vertices the valid indices are 0 to 4, so 5 is the first one out of range.
            case "index past the vertices": data.Triangles[1][4] = 5; break;
            case "indices not in threes": data.Triangles[0] = [4, 0]; break;
            case "no triangles chunk": data.Triangles = null; break;
        }
        var bytes = SVGSerializer.SerializeMesh(data);
        // Changed after serialising, because the serialiser writes the header itself.
        if (how == "wrong magic") bytes[0] = (byte)'m';
        // Header and vertices, the colours chunk, then the triangles chunk's id, count and first sub-mesh.
        if (how == "cut inside the triangles") bytes = bytes[..(12 + 5 * 12 + 1 + 5 * 4 + 1 + 4 + 4 + 8)];
        return bytes;
    }

    [Theory]
    [MemberData(nameof(Damage))]
    public void A_damaged_file_is_refused_with_a_clear_error_and_changes_nothing(string how, string message)
    {
        // A clone is needed: loading could alter the settings object in place, and a plain
        // reference would then be compared with itself.
        var before = VectorImporter.GlobalSettings!.Clone();
        SVGConverter.SaveSVGImage(Picture("kept", Plain()), _folder);
        string file = Path.Combine(_folder, "kept.txt");
        var kept = File.ReadAllBytes(file);

        var error = Assert.Throws<InvalidDataException>(() => SVGConverter.LoadSVGImage(Damaged(how)));
        Assert.Contains(message, error.Message);
        AssertSameSettings(before, VectorImporter.GlobalSettings);
        Assert.Equal(kept, File.ReadAllBytes(file));
    }

    [Fact]
    public void A_file_path_without_a_folder_is_logged_and_refused()
    {
        // The exception reaches the caller as well as the log, where the folder step and the file
        // step each leave a line ending in the path.
        Assert.ThrowsAny<ArgumentException>(() => SVGConverter.CreateFile([1, 2, 3], "picture.txt"));
        Assert.Contains(_engine.Log.Errors, line => line.StartsWith("TryCreateFolder ") && line.EndsWith(": picture.txt"));
        Assert.Contains(_engine.Log.Errors, line => line.StartsWith("CreateFile ") && line.EndsWith(": picture.txt"));
        Assert.False(File.Exists("picture.txt"));
    }
}
