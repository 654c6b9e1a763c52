using System.Text;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests.Templates;

/// <summary>A part of a row template: the kinds of stored field a level's objects hold.</summary>
public sealed class RowPart : Behaviour
{
    public float Speed;
    public int Count;
    public string Label = "";
    public bool Lit;
    public RowSide Side;
    public Vector3 Offset;
    public Color Tint;
    public RowRange Range = new();
#pragma warning disable CS0649 // read from templates
    [SerializeField] private float _delay;
#pragma warning restore CS0649

    public float Delay => _delay;
}

public enum RowSide { None, Left, Right }

/// <summary>Links of a row template to its own objects, given by their paths.</summary>
public sealed class RowLink : Behaviour
{
    public GameObject? Target;
    public RowPart? Part;
    public Transform? Place;
    public RowLinks Nested = new();
}

[Serializable]
public sealed class RowLinks
{
    public GameObject? Target;
}

[Serializable]
public sealed class RowRange
{
    public float Start;
    public float End;
}

/// <summary>
/// A template of many objects read and copied with no more made than the objects themselves: no string for each
/// key, number or vector, no boxes for a struct's fields; read and copied as written.
/// </summary>
public sealed class TemplateObjectGarbageTests : IDisposable
{
    private const int Parts = 100;

    private readonly AssetFolder _assets = new();
    private readonly TestEngine _engine;

    public TemplateObjectGarbageTests()
    {
        var row = new StringBuilder("{\"name\": \"Row\", \"children\": [");
        for (int i = 0; i < Parts; i++)
        {
            if (i > 0) row.Append(',');
            row.Append("{\"name\": \"Part").Append(i).Append("\", \"transform\": {\"position\": [").Append(i).Append(".25, -1.5, 5],")
                .Append(" \"rotation\": [0, 0, 90], \"scale\": [2, 2]},")
                .Append(" \"components\": [{\"type\": \"RowPart\", \"fields\": {\"Speed\": 1.5e1, \"Count\": ").Append(i).Append(',')
                .Append(" \"Label\": \"part ").Append(i).Append("\", \"Lit\": true, \"Side\": 2, \"Offset\": [1, 2, 3],")
                .Append(" \"Tint\": [0.5, 0.25, 1], \"Range\": {\"Start\": 0.5, \"End\": 2}, \"_del\\u0061y\": \"Infinity\"}}]}");
        }
        _assets.Write("Parts/Row.json", row.Append("]}").ToString());
        _engine = new TestEngine(_assets.Root);
    }

    public void Dispose()
    {
        _engine.Dispose();
        _assets.Dispose();
    }

    private static void AssertReadAsWritten(GameObject row)
    {
        var parts = row.GetComponentsInChildren<RowPart>(includeInactive: true);
        Assert.Equal(Parts, parts.Length);
        for (int i = 0; i < Parts; i++)
        {
            var part = parts[i];
            Assert.Equal($"Part{i}", part.GameObject.Name);
            Assert.Equal(new Vector3(i + 0.25f, -1.5f, 5), part.Transform.LocalPosition);
            Assert.Equal(90f, part.Transform.LocalEulerAngles.Z, 3);
            Assert.Equal(new Vector3(2, 2, 0), part.Transform.LocalScale);
            Assert.Equal((15f, i, $"part {i}", true, RowSide.Right), (part.Speed, part.Count, part.Label, part.Lit, part.Side));
            Assert.Equal(new Vector3(1, 2, 3), part.Offset);
            Assert.Equal(new Color(0.5f, 0.25f, 1f, 1f), part.Tint);
            Assert.Equal((0.5f, 2f), (part.Range.Start, part.Range.End));
            Assert.Equal(float.PositiveInfinity, part.Delay);
        }
    }

    // With a string for each key, number and vector and boxes for each struct's fields, an object of this row made
    // 5.1 KB read and 1.5 KB copied; then 1.9 and 0.9 KB; with no path, step or type name made for each object and
    // no box for each number, flag and vector field, 0.95 KB read, most of it the object itself (its names, its
    // components, its lists). A copy with a box for each number, flag and struct field read made 0.87 KB an object;
    // with the plain fields copied in one call, 0.64 KB.
    private const long ReadBound = Parts * 1150;
    private const long CopyBound = Parts * 720;

    [Fact]
    public void A_template_of_many_objects_is_read_and_copied_as_written_with_little_beside_its_objects()
    {
        // The first read and copy of a type look up its fields; the second is measured.
        Assert.NotNull(Resources.Load<Template>("Parts/Row"));
        var file = Path.Combine(_assets.Root, "Parts", "Row.json");
        Template.LoadFile("Parts/Row", file).Instantiate();
        // The copier of a class's plain fields is made on a worker after its first copy.
        Assert.True(Resources.WaitForReadsAhead(TimeSpan.FromMinutes(1)), "the workers never finished");

        long before = GC.GetAllocatedBytesForCurrentThread();
        var template = Template.LoadFile("Parts/Row", file);
        long read = GC.GetAllocatedBytesForCurrentThread() - before;
        before = GC.GetAllocatedBytesForCurrentThread();
        var copy = template.Instantiate();
        long copied = GC.GetAllocatedBytesForCurrentThread() - before;

        AssertReadAsWritten(template.Root);
        AssertReadAsWritten(copy);
        // A copy's struct and [Serializable] fields are its own.
        var (original, part) = (template.Root.GetComponentInChildren<RowPart>(true)!, copy.GetComponentInChildren<RowPart>(true)!);
        Assert.NotSame(original.Range, part.Range);
        Assert.True(read < ReadBound && copied < CopyBound, $"read {read} bytes, copied {copied}");
    }

    [Theory]
    [InlineData("\"Speed\": \"fast\"", "field 'Speed': expected a number, found the text \"fast\"")]
    [InlineData("\"Count\": 1.5", "field 'Count': expected a whole number for a Int32, found the number 1.5")]
    [InlineData("\"Range\": {\"Start\": true}", "field 'Range.Start': expected a number, found true")]
    [InlineData("\"Tint\": [0.5, \"red\"]", "field 'Tint[1]': expected a number, found the text \"red\"")]
    [InlineData("\"Speeds\": 1", "field 'Speeds': RowPart has no stored field of that name")]
    public void A_bad_field_names_its_path_and_loads_nothing(string field, string problem)
    {
        AssertRefused("Parts/Bad", "{\"name\": \"Bad\", \"components\": [{\"type\": \"RowPart\", \"fields\": {" + field + "}}]}", problem);
    }

    [Theory]
    [InlineData("\"position\": [1, \"up\"]", "field 'transform.position[1]': expected a number, found the text \"up\"")]
    [InlineData("\"scale\": [1, 2, 3, 4]", "field 'transform.scale': expected an object with the fields of Vector3, found an array")]
    [InlineData("\"size\": [1, 2]", "field 'transform.size': a transform has position, rotation (Euler degrees) and scale")]
    public void A_bad_transform_names_its_field_and_loads_nothing(string key, string problem)
    {
        AssertRefused("Parts/Bent", "{\"name\": \"Bent\", \"transform\": {" + key + "}}", problem);
    }

    // Two children named "A", the second with a "B"; a child named "x/y" before an "x" with a "y".
    private const string Linked = "{\"name\": \"Root\", \"tag\": \"root\", \"components\": [{\"type\": \"RowLink\", \"fields\": {LINKS}}], \"children\": ["
        + "{\"name\": \"A\", \"tag\": \"first\"}, {\"name\": \"A\", \"tag\": \"second\", \"children\": [{\"name\": \"B\", \"tag\": \"b\", \"components\": [{\"type\": \"RowPart\"}]}]},"
        + "{\"name\": \"x/y\", \"tag\": \"slashed\"}, {\"name\": \"x\", \"children\": [{\"name\": \"y\", \"tag\": \"nested\"}]}]}";

    [Theory]
    [InlineData("Root/A", "first")]
    [InlineData("Root/A/B", "b")]
    [InlineData("Root/x/y", "slashed")]
    [InlineData("Root", "root")]
    public void A_path_names_the_first_object_built_with_it(string target, string found)
    {
        _assets.Write("Parts/Linked.json", Linked.Replace("LINKS", $"\"Target\": \"{target}\", \"Part\": \"Root/A/B:RowPart\", \"Place\": \"Root/x/y\""));
        var root = Resources.Load<Template>("Parts/Linked")!.Instantiate();
        var link = root.GetComponent<RowLink>()!;
        Assert.Equal(found, link.Target!.Tag);
        Assert.Same(root.GetComponentInChildren<RowPart>(true), link.Part);
        Assert.Equal("slashed", link.Place!.GameObject.Tag);
    }

    [Theory]
    [InlineData("\"Target\": \"Root/A/C\"", "object 'Root': component RowLink: field 'Target': no object 'Root/A/C' in this file (paths start at a root's name)")]
    [InlineData("\"Target\": \"Root/x/y/\"", "field 'Target': no object 'Root/x/y/' in this file")]
    [InlineData("\"Target\": \"A\"", "field 'Target': no object 'A' in this file")]
    [InlineData("\"Part\": \"Root/A:RowPart\"", "field 'Part': object 'Root/A' has no RowPart")]
    [InlineData("\"Part\": \"Root/A\"", "field 'Part': object 'Root/A' has no RowPart")]
    [InlineData("\"Part\": \"Root:RowLink\"", "field 'Part': refers to a RowLink, not a RowPart")]
    [InlineData("\"Nested\": {\"Target\": \"Root/Q\"}", "field 'Nested.Target': no object 'Root/Q' in this file")]
    [InlineData("\"Target\": 3", "field 'Target': expected a path such as \"Root/Child\" or {\"$asset\": \"Folder/Name\"}, found the number 3")]
    [InlineData("\"Target\": {\"$asset\": \"Parts/Row\", \"kind\": 1}", "field 'Target': an asset reference has \"$asset\" and an optional \"type\" (texts), not \"kind\"")]
    [InlineData("\"Nested\": {\"Target\": {\"$asset\": \"Parts/None\"}}", "field 'Nested.Target': asset 'Parts/None' (Template) could not be loaded")]
    public void A_path_to_no_object_names_it_and_loads_nothing(string links, string problem)
    {
        AssertRefused("Parts/Unlinked", Linked.Replace("LINKS", links), problem);
    }

    [Theory]
    [InlineData("{\"name\": \"Root\", \"children\": [{\"name\": \"Arm\", \"children\": [{\"name\": \"Hand\", \"layer\": \"Nowhere\"}]}]}", "object 'Root/Arm/Hand': unknown layer \"Nowhere\"")]
    [InlineData("{\"name\": \"Root\", \"children\": [{\"name\": \"Arm\", \"children\": [3]}]}", "object 'Root/Arm': an object must be a JSON object, found the number 3")]
    [InlineData("{\"name\": \"Root\", \"children\": [{\"name\": \"Arm\", \"children\": {}}]}", "object 'Root/Arm': \"children\" must be an array")]
    [InlineData("{\"name\": \"Root\", \"children\": [{\"name\": \"Arm\"}, {\"components\": [{\"type\": \"NoSuchPart\"}]}]}", "object 'Root/New Game Object': unknown component type 'NoSuchPart'")]
    [InlineData("{\"name\": \"Root\", \"children\": [{\"name\": \"Arm\", \"transform\": {\"position\": [1, true]}}]}", "object 'Root/Arm': field 'transform.position[1]'")]
    public void A_bad_object_deep_in_the_file_is_named_by_its_path(string json, string problem)
    {
        AssertRefused("Parts/Deep", json, problem);
    }

    /// <summary>A template file that does not load, its error naming the file and the problem.</summary>
    private void AssertRefused(string name, string json, string problem)
    {
        _assets.Write(name + ".json", json);
        Assert.Null(Resources.Load<Template>(name));
        Assert.Contains(_engine.Log.Errors, e => e.Contains(name) && e.Contains(problem));
    }
}
