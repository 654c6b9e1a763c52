using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Engine.Tests;

public enum GaugeMode { None, Slow, Fast }

public struct GaugeRange
{
    public float Low;
    public float High;
}

public struct GaugeLabel
{
    public string Text;
    public int Size;
}

[Serializable]
public sealed class GaugeTuning
{
    public float Step;
    private int _ticks;
    [NonSerialized] public int Scratch;

    public int Ticks { get => _ticks; set => _ticks = value; }
}

public class GaugeBase : Behaviour
{
#pragma warning disable CS0649 // set by the test through its property
    [SerializeField] private int _baseCount;
#pragma warning restore CS0649

    public int BaseCount { get => _baseCount; set => _baseCount = value; }
}

/// <summary>Each kind of stored field a component holds, in a class whose plain fields are copied in one call.</summary>
public sealed class Gauge : GaugeBase
{
    public float Speed;
    public bool Lit;
    public long Big;
    public GaugeMode Mode;
    public Vector3 Offset;
    public Color Tint;
    public int? Maybe;
    public GaugeRange Range;
    public GaugeLabel Label;
    public string Title = "";
    public GameObject? Target;
    public GaugeTuning Tuning = new();
    [NonSerialized] public int Unstored = 5;
#pragma warning disable CS0649 // set by the test through its property
    [SerializeField] private double _precise;
#pragma warning restore CS0649
    private int _hidden = 7;

    public double Precise { get => _precise; set => _precise = value; }
    public int Hidden { get => _hidden; set => _hidden = value; }
}

/// <summary>
/// A copy made once a class's copier of plain fields is ready holds what the field-by-field copy made before it:
/// every stored field, none that is not stored, references into the copy pointing at it.
/// </summary>
public sealed class PlainFieldCopyTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    private static GameObject Original()
    {
        var root = new GameObject("gauge");
        var child = new GameObject("needle");
        child.Transform.SetParent(root.Transform, false);
        var gauge = root.AddComponent<Gauge>();
        gauge.BaseCount = 3;
        (gauge.Speed, gauge.Lit, gauge.Big, gauge.Mode) = (2.5f, true, long.MaxValue - 1, GaugeMode.Fast);
        (gauge.Offset, gauge.Tint, gauge.Maybe) = (new Vector3(1, -2, 3), new Color(0.1f, 0.2f, 0.3f, 0.4f), 9);
        gauge.Range = new GaugeRange { Low = -1, High = 4 };
        gauge.Label = new GaugeLabel { Text = "km/h", Size = 12 };
        (gauge.Title, gauge.Target, gauge.Unstored, gauge.Precise, gauge.Hidden) = ("speed", child, 50, Math.PI, 70);
        gauge.Tuning.Step = 0.5f;
        gauge.Tuning.Ticks = 8;
        gauge.Tuning.Scratch = 11;
        return root;
    }

    private static void AssertCopied(GameObject original, GameObject copy)
    {
        var (from, to) = (original.GetComponent<Gauge>()!, copy.GetComponent<Gauge>()!);
        Assert.Equal((3, 2.5f, true, long.MaxValue - 1, GaugeMode.Fast), (to.BaseCount, to.Speed, to.Lit, to.Big, to.Mode));
        Assert.Equal((new Vector3(1, -2, 3), new Color(0.1f, 0.2f, 0.3f, 0.4f), (int?)9), (to.Offset, to.Tint, to.Maybe));
        Assert.Equal((-1f, 4f, "km/h", 12), (to.Range.Low, to.Range.High, to.Label.Text, to.Label.Size));
        Assert.Equal(("speed", Math.PI), (to.Title, to.Precise));
        // A reference into the copied tree points at the copy's object.
        Assert.Same(copy.Transform.GetChild(0).GameObject, to.Target);
        // Not stored: what the constructor made.
        Assert.Equal((5, 7), (to.Unstored, to.Hidden));
        // A [Serializable] object is copied by value, its [NonSerialized] field left at its default.
        Assert.NotSame(from.Tuning, to.Tuning);
        Assert.Equal((0.5f, 8, 0), (to.Tuning.Step, to.Tuning.Ticks, to.Tuning.Scratch));
    }

    [Fact]
    public void A_copy_made_after_the_copier_is_ready_holds_what_the_first_copy_held()
    {
        var original = Original();
        var first = EngineObject.Instantiate(original);
        Assert.True(Resources.WaitForReadsAhead(TimeSpan.FromMinutes(1)), "the workers never finished");
        // The second copy goes through the copier.
        Assert.NotNull(PlainFieldCopier.For(typeof(Gauge), allFields: false, ObjectCloner.StoredFields(typeof(Gauge))));
        var second = EngineObject.Instantiate(original);

        AssertCopied(original, first);
        AssertCopied(original, second);
        // A copy of a copy too, and changing a copy leaves the original as it was.
        second.GetComponent<Gauge>()!.Speed = 99f;
        AssertCopied(original, EngineObject.Instantiate(first));
        Assert.Equal(2.5f, original.GetComponent<Gauge>()!.Speed);
    }

    [Fact]
    public void Copies_after_the_stored_fields_are_let_go_of_are_made_as_before()
    {
        var original = Original();
        EngineObject.Instantiate(original);
        Assert.True(Resources.WaitForReadsAhead(TimeSpan.FromMinutes(1)), "the workers never finished");
        StoredFieldCache.LetGo();

        var byFields = EngineObject.Instantiate(original);
        Assert.True(Resources.WaitForReadsAhead(TimeSpan.FromMinutes(1)), "the workers never finished");
        var byCopier = EngineObject.Instantiate(original);

        AssertCopied(original, byFields);
        AssertCopied(original, byCopier);
    }
}
