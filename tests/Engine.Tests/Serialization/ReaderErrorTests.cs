/*
 * Runs one table of bad fields through four readers: JsonRecords, DataAssets, Template and
 * SceneFile. The table, Fields, holds fragments of a JSON object, and each test wraps them in the
 * shape its reader expects. Three types with identical fields receive the values, so one expected
 * field name fits all four. The file readers load from a temporary assets folder that the engine
 * is started on, and their errors must name the file too.
 */
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.Serialization;

/// <summary>
/// Title, Counts and Points must stay the same in the three types here, since the shared cases name
/// them.
/// </summary>
public sealed class CountsAsset : DataAsset
{
    public string Title = "";
    public List<int> Counts = new();
    public Vector3[] Points = Array.Empty<Vector3>();
}

/// <summary>
/// Holder writes this type's name as text in its JSON, so a rename must be made there too.
/// </summary>
public sealed class CountsHolder : Behaviour
{
    public string Title = "";
    public List<int> Counts = new();
    public Vector3[] Points = Array.Empty<Vector3>();
}

/// <summary>
/// Has no engine base class, as JsonRecords is given a plain object.
/// </summary>
public sealed class CountsRecord
{
    public string Title = "";
    public List<int> Counts = new();
    public Vector3[] Points = Array.Empty<Vector3>();
}

/// <summary>Every reader fails with its own documented error, naming the file and the field, whatever the text holds.</summary>
public sealed class ReaderErrorTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the folder exists when the engine is
    /// started on it.
    /// </summary>
    private readonly string _assets = Directory.CreateTempSubdirectory("bw-readers-").FullName;
    private readonly TestEngine _engine;

    public ReaderErrorTests() => _engine = new TestEngine(_assets);

    /// <summary>
    /// The engine goes first, while its assets folder still exists. An IOException from the delete
    /// is ignored, so a leftover folder doesn't fail a test.
    /// </summary>
    public void Dispose()
    {
        _engine.Dispose();
        try { Directory.Delete(_assets, true); }
        catch (IOException) { }
    }

    /// <summary>
    /// Pairs a fragment with the name its error must contain. The doubled backslash leaves the
    /// surrogate escape for the JSON reader to meet. Indexes count from zero, so [1, null] is
    /// reported as Counts[1]; an unreadable key can't be quoted and appears as (a key).
    /// </summary>
    public static TheoryData<string, string> Fields() => new()
    {
        { "\"Title\": \"a\\ud800\"", "Title" },
        { "\"Title\": \"\\udc00\"", "Title" },
        { "\"\\ud800\": 1", "(a key)" },
        { "\"Counts\": [null]", "Counts[0]" },
        { "\"Counts\": [1, null]", "Counts[1]" },
        { "\"Points\": [null]", "Points[0]" },
    };

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_record_text_gives_an_argument_error_naming_the_field(string fields, string named)
    {
        var thrown = Assert.Throws<ArgumentException>(() => JsonRecords.FromJson<CountsRecord>("{" + fields + "}"));
        Assert.Contains(named, thrown.Message);
        // Filling an existing object must fail in the same way as making a new one.
        Assert.Throws<ArgumentException>(() => JsonRecords.FromJsonOverwrite("{" + fields + "}", new CountsRecord()));
    }

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_data_asset_gives_none_and_one_error_naming_file_and_field(string fields, string named)
    {
        Write("Data/Counts.json", "{" + fields + "}");

        // Unlike the other readers, this one returns null and logs the error instead of throwing.
        Assert.Null(DataAssets.Load<CountsAsset>("Data/Counts"));

        var error = Assert.Single(_engine.Log.Errors);
        Assert.Contains("Counts.json", error);
        Assert.Contains(named, error);
    }

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_template_gives_an_invalid_data_error_naming_file_and_field(string fields, string named)
    {
        var file = Write("Templates/Counts.json", Holder(fields));

        var thrown = Assert.Throws<InvalidDataException>(() => Template.LoadFile("Templates/Counts", file));

        Assert.Contains("Counts.json", thrown.Message);
        Assert.Contains(named, thrown.Message);
        // The bad field is met inside a component, so this checks that no half-built CountsHolder
        // stays behind, counting inactive ones as well.
        Assert.Empty(EngineObject.FindObjectsByType<CountsHolder>(includeInactive: true));
    }

    [Theory]
    [MemberData(nameof(Fields))]
    public void A_scene_file_gives_an_invalid_data_error_naming_file_and_field(string fields, string named)
    {
        Write("Scenes/Counts.json", "{\"roots\": [" + Holder(fields) + "]}");

        var thrown = Assert.Throws<InvalidDataException>(() => SceneFile.Build("Scenes/Counts"));

        Assert.Contains("Counts.json", thrown.Message);
        Assert.Contains(named, thrown.Message);
        Assert.Empty(EngineObject.FindObjectsByType<CountsHolder>(includeInactive: true));
    }

    /// <summary>
    /// Wraps the fields in one object with one component. The template test uses the result as a
    /// whole file, and the scene test puts it into a roots array.
    /// </summary>
    private static string Holder(string fields)
        => "{\"name\": \"Holder\", \"components\": [{\"type\": \"CountsHolder\", \"fields\": {" + fields + "}}]}";

    /// <summary>
    /// Makes the parent folders first, because WriteAllText doesn't create them, and returns the
    /// full path that Template.LoadFile takes beside the template's name.
    /// </summary>
    private string Write(string relative, string text)
    {
        var path = Path.Combine(_assets, relative);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text);
        return path;
    }
}
