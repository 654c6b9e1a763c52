/*
 * Pins down how JsonRecords turns objects into JSON text and back. Order, with its base Cone and
 * nested Scoop, is the sample record: it mixes fields that are stored with members that must be
 * left out, and its initial values differ from the type defaults where a test must tell a kept
 * value from a zeroed one. The tests cover the exact text written, reading into a new record,
 * overwriting an existing one, and the inputs that give null or throw.
 */
using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Serialization;

public enum Flavour
{
    None = 0,
    Vanilla = 1,
    /// <summary>
    /// The gap in the values tells number from position: Mango must be written as 7, where its
    /// position would give 2.
    /// </summary>
    Mango = 7,
}

public class Scoop
{
    /// <summary>
    /// These initial values show up in the expected results when an Extra is null or absent, which
    /// proves that the nested record was built with its initialisers.
    /// </summary>
    public int Count = 7;
    public string Label = "scoop";
}

public class Cone
{
    public int Id = 1;
}

public class Order : Cone
{
    public string? Title = "default";
    public Flavour Flavour = Flavour.Vanilla;
    /// <summary>
    /// Private, but stored because of the attribute, under the field's own name including the
    /// underscore.
    /// </summary>
    [SerializeField] private float _price = 0.5f;
    /// <summary>
    /// Private without the attribute, so it is neither written nor read: a "_runTime" key in the
    /// text leaves it at 3.
    /// </summary>
    private int _runTime = 3;
    public Scoop? Extra;
    public List<int> Numbers = new() { 1 };
    public string[] Words = Array.Empty<string>();
    public Vector3 Where;
    public Color Tint = Color.White;
    public Rect Area;
    /// <summary>
    /// Dictionaries are left out of the text, even when they hold entries.
    /// </summary>
    public Dictionary<string, int> Table = new();
    public int Property { get; set; }

    /// <summary>
    /// Lets the tests reach the private field; the property itself is not a key in the text.
    /// </summary>
    public float Price { get => _price; set => _price = value; }
    public int RunTime { get => _runTime; set => _runTime = value; }
}

public class JsonRecordsTests
{
    [Fact]
    public void Writes_stored_fields_in_declaration_order_with_enums_as_numbers_and_defaults_for_nulls()
    {
        // Property and the Table entry are set so that their absence from the expected text means
        // something. Title and Extra are null, and come out as an empty string and a default
        // Scoop.
        var order = new Order { Title = null, Flavour = Flavour.Mango, Where = new Vector3(1, 2.5f, -3), Area = new Rect(1, 2, 3, 4), Property = 9 };
        order.Table["x"] = 1;

        // The whole text is compared, so order counts too: the base class's Id comes before the
        // fields of Order.
        Assert.Equal(
            "{\"Id\":1,\"Title\":\"\",\"Flavour\":7,\"_price\":0.5,\"Extra\":{\"Count\":7,\"Label\":\"scoop\"},\"Numbers\":[1],\"Words\":[]," +
            "\"Where\":{\"X\":1,\"Y\":2.5,\"Z\":-3},\"Tint\":{\"R\":1,\"G\":1,\"B\":1,\"A\":1},\"Area\":{\"X\":1,\"Y\":2,\"Width\":3,\"Height\":4}}",
            JsonRecords.ToJson(order));
    }

    /// <summary>
    /// Each row holds the text, a probe into the record read, and the value expected. Lists are
    /// replaced, not appended to: Numbers starts as [1] and reads as 4,5. Within a nested object,
    /// absent keys keep their initial values, so a Count of 2 still goes with the label "scoop".
    /// </summary>
    public static TheoryData<string, Func<Order, object?>, object?> Reads => new()
    {
        { "{}", o => o.Title, "default" },
        { "{\"Title\":\"x\",\"Nope\":{\"deep\":[1,2]}}", o => o.Title, "x" },
        { "{\"Flavour\":7}", o => o.Flavour, Flavour.Mango },
        { "{\"Title\":null}", o => o.Title, "" },
        { "{}", o => o.Extra?.Count, 7 },
        { "{\"Extra\":null}", o => o.Extra?.Label, "scoop" },
        { "{\"Extra\":{\"Count\":2}}", o => (o.Extra!.Count, o.Extra.Label), (2, "scoop") },
        { "{\"_price\":2.25}", o => o.Price, 2.25f },
        { "{\"_runTime\":9,\"Property\":4}", o => (o.RunTime, o.Property), (3, 0) },
        { "{\"Numbers\":[4,5],\"Words\":[\"a\",\"b\"]}", o => string.Join(",", o.Numbers) + string.Join(",", o.Words), "4,5a,b" },
        { "{\"Where\":{\"Y\":2}}", o => o.Where, new Vector3(0, 2, 0) },
        { "{\"Id\":3.0}", o => o.Id, 3 },
    };

    [Theory]
    [MemberData(nameof(Reads))]
    public void Reads_present_keys_keeps_absent_ones_and_ignores_unknown_ones(string json, Func<Order, object?> probe, object? expected)
        => Assert.Equal(expected, probe(JsonRecords.FromJson<Order>(json)!));

    [Fact]
    public void Round_trips_private_fields_and_floats_in_the_invariant_culture_compact_or_indented()
    {
        var previous = CultureInfo.CurrentCulture;
        // German writes a decimal comma, so any culture-dependent formatting or parsing of floats
        // would break the text or the value.
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        try
        {
            var prices = new[] { 0.1f, 1f / 3f, float.MaxValue, float.Epsilon, -0f, float.NaN, float.PositiveInfinity };
            foreach (var price in prices)
            {
                var order = new Order { Price = price, Where = new Vector3(1.5f, 1e-7f, 12345.678f), Words = new[] { "Äpfel", "冰淇淋", "\"q\"" } };
                foreach (var pretty in new[] { false, true })
                {
                    var text = JsonRecords.ToJson(order, pretty);
                    var back = JsonRecords.FromJson<Order>(text)!;
                    // Compares bits because -0f equals 0f as a number, and a lost sign would go
                    // unseen.
                    Assert.Equal(BitConverter.SingleToInt32Bits(price), BitConverter.SingleToInt32Bits(back.Price));
                    Assert.Equal(order.Where, back.Where);
                    Assert.Equal(order.Words, back.Words);
                    Assert.Equal(pretty, text.Contains('\n'));
                }
            }
            // The shortest form that reads back the same is expected, not a longer expansion of
            // the float.
            Assert.Contains("\"_price\":0.1,", JsonRecords.ToJson(new Order { Price = 0.1f }));
            Assert.Equal(1.5f, JsonRecords.FromJson<Order>("{\"_price\":1.5}")!.Price);
        }
        finally
        {
            // Restored even after a failed assertion, so that later tests do not run under the
            // German culture.
            CultureInfo.CurrentCulture = previous;
        }
    }

    [Fact]
    public void Overwrite_replaces_only_the_keys_present()
    {
        var order = new Order { Title = "mine", Price = 4f, Extra = new Scoop { Label = "kept" } };
        // A present zero still counts, so Flavour becomes None. Extra is merged in place: a fresh
        // Scoop would have lost "kept" and shown "scoop".
        JsonRecords.FromJsonOverwrite("{\"Flavour\":0,\"Extra\":{\"Count\":1}}", order);
        Assert.Equal(("mine", 4f, Flavour.None, 1, "kept"), (order.Title, order.Price, order.Flavour, order.Extra.Count, order.Extra.Label));
    }

    [Theory]
    [InlineData("")]
    [InlineData("   ")]
    [InlineData(null)]
    public void Empty_text_gives_no_record(string? text) => Assert.Null(JsonRecords.FromJson<Order>(text));

    /// <summary>
    /// Enums are read from numbers only, so the name "Mango" is refused. Assert.Throws wants
    /// exactly ArgumentException, so a parser's own exception type would fail here.
    /// </summary>
    [Theory]
    [InlineData("{")]
    [InlineData("{\"Title\":}")]
    [InlineData("{\"Title\":\"x\"} trailing")]
    [InlineData("[{\"Title\":\"x\"}]")]
    [InlineData("42")]
    [InlineData("{\"Id\":\"seven\"}")]
    [InlineData("{\"Flavour\":\"Mango\"}")]
    public void Malformed_text_top_level_arrays_and_wrong_kinds_throw(string text)
        => Assert.Throws<ArgumentException>(() => JsonRecords.FromJson<Order>(text));

    [Fact]
    public void Top_level_arrays_and_plain_values_are_not_written()
    {
        Assert.Throws<ArgumentException>(() => JsonRecords.ToJson(new List<Order>()));
        Assert.Throws<ArgumentException>(() => JsonRecords.ToJson(3));
        // Null pairs with the blank-text rule above: it is written as "", which reads back as
        // null.
        Assert.Equal("", JsonRecords.ToJson(null));
    }
}
