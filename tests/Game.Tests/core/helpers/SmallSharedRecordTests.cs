/*
 * Checks four small helpers: version comparison, URL-encoded key and value text, colours from hue,
 * saturation and brightness, and the loading of a popup configuration asset. The version and URL
 * tests keep an engine for the life of the test and read its log, because those helpers report bad
 * input as a logged error and a false answer instead of throwing. The popup tests build an engine
 * from a fixture folder, which decides the asset found. The colour tests need no engine, and there
 * bad input does throw.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Helpers;

public sealed class VersionComparisonTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public VersionComparisonTests() => KezLogger.ResetForTests();

    public void Dispose() => _engine.Dispose();

    /// <summary>
    /// Parts are compared as integers from left to right, and a missing part counts as zero. So
    /// 1.10 beats 1.9 because 10 &gt; 9, where a text comparison would say the opposite; 1.0 equals
    /// 1; and 1.5 is below 1.5.1.
    /// </summary>
    [Theory]
    [InlineData("2.0", "1.5", true, true)]
    [InlineData("1.5", "1.5", false, true)]
    [InlineData("1.4.9", "1.5", false, false)]
    [InlineData("1.10", "1.9", true, true)]
    [InlineData("1.0", "1", false, true)]
    [InlineData("1.5", "1.5.0", false, true)]
    [InlineData("1.5", "1.5.1", false, false)]
    [InlineData("1.5.1", "1.5", true, true)]
    [InlineData("0.9.9", "1.0.0", false, false)]
    public void Versions_compare_part_by_part_as_numbers(string current, string target, bool higher, bool equalOrHigher)
    {
        Assert.Equal(higher, KezBaseVersionChecker.IsVersionHigher(current, target));
        Assert.Equal(equalOrHigher, KezBaseVersionChecker.IsVersionEqualOrHigher(current, target));
        Assert.Empty(_engine.Log.Errors);
    }

    /// <summary>
    /// The rows fail at different places: 3-beta is rejected although 3 would beat 2, 1.x fails
    /// after an equal first part, the empty part in 1..2 is not read as zero, and 99999999999 is
    /// above the 32-bit limit of 2147483647.
    /// </summary>
    [Theory]
    [InlineData("3-beta", "2.0")]
    [InlineData("1.2", "1.x")]
    [InlineData("1..2", "1.0.2")]
    [InlineData(null, "1.0")]
    [InlineData("1.0", null)]
    [InlineData("", "1.0")]
    [InlineData("99999999999", "1")]
    [InlineData("1.0\ud800", "1.0")]
    public void A_part_that_is_not_a_whole_number_logs_the_error_and_answers_false(string? current, string? target)
    {
        Assert.False(KezBaseVersionChecker.IsVersionHigher(current, target));
        Assert.False(KezBaseVersionChecker.IsVersionEqualOrHigher(current, target));

        // This entry comes from the IsVersionHigher call. A null version joins the message as
        // empty text, so the prefix holds for the null rows too; what follows the line break is
        // left open.
        string error = _engine.Log.Errors.First();
        Assert.StartsWith("KezBaseVersionChecker: Exception when comparing versions: Current: " + current + " Target: " + target + "\n", error);
        Assert.Equal(2, _engine.Log.Errors.Count());
    }

    [Fact]
    public void Equal_texts_answer_at_once_without_parsing()
    {
        // The text dev is not a number, so these answers can only come from comparing the two
        // texts before any parsing.
        Assert.True(KezBaseVersionChecker.IsVersionEqualOrHigher("dev", "dev"));
        Assert.False(KezBaseVersionChecker.IsVersionHigher("dev", "dev"));
        Assert.Empty(_engine.Log.Errors);
        Assert.False(KezBaseVersionChecker.IsEqualOrHigheriOSVersionThan("1"));
    }
}

public sealed class UrlEncodedDataTests : IDisposable
{
    private readonly TestEngine _engine = new();

    public void Dispose() => _engine.Dispose();

    [Fact]
    public void Loading_decodes_percent_sequences_and_plus_signs()
    {
        var data = new URLEncodedData();
        // The three escapes E4 BD A0 are the UTF-8 bytes of one character, so they must be decoded
        // together; the plus sign becomes a space.
        Assert.True(data.Load("a=1&b=x%20y&c=%E4%BD%A0+ok"));

        Assert.Equal(new Dictionary<string, string> { ["a"] = "1", ["b"] = "x y", ["c"] = "你 ok" }, data.ToDictionary());
        Assert.True(data.TryGetValue("b", out string b));
        Assert.Equal("x y", b);
        Assert.False(data.TryGetValue("z", out _));
    }

    /// <summary>
    /// The pieces are rejected for different reasons: no equals sign, an empty text, an empty key,
    /// a second equals sign, and a key seen before.
    /// </summary>
    [Theory]
    [InlineData("a=1&b", "b")]
    [InlineData("", "")]
    [InlineData("a=1&=2", "=2")]
    [InlineData("a=1&b=2=3", "b=2=3")]
    [InlineData("a=1&b=2&a=3", "a=3")]
    public void Malformed_text_logs_the_piece_leaves_the_record_empty_and_answers_false(string text, string piece)
    {
        var data = new URLEncodedData();
        // An earlier entry shows that a failed load also discards what the record held, along with
        // good pieces read before the bad one, such as a=1.
        data.Set("old", "kept?");

        bool loaded = false;
        var error = Record.Exception(() => loaded = data.Load(text));

        Assert.Null(error);
        Assert.False(loaded);
        Assert.Empty(data.ToDictionary());
        Assert.Equal("Url encoded data malformed @ " + piece, _engine.Log.Errors.Single());
    }

    [Fact]
    public void Writing_escapes_values_but_not_keys_keeps_the_order_and_reads_back()
    {
        var data = new URLEncodedData();
        data.Set("name", "Bravik & Mobo");
        data.Set("id", "7");
        // Setting name again replaces its value but keeps its first place, so name is still
        // written before id.
        data.Set("name", "x y/z=1");

        string text = data.ToString();

        Assert.Equal("name=x+y%2Fz%3D1&id=7", text);
        Assert.Equal(text, data.fileText);
        var back = new URLEncodedData();
        Assert.True(back.Load(text));
        Assert.Equal(data.ToDictionary(), back.ToDictionary());
        Assert.Equal("", new URLEncodedData().ToString());
    }

    [Fact]
    public void Dictionaries_go_in_and_out_as_copies()
    {
        var source = new Dictionary<string, string> { ["k"] = "v" };
        var data = new URLEncodedData();
        data.SetFromDictionary(source);
        // Changing the source and then the returned dictionary must leave the record at v; sharing
        // either one would let an outside change through.
        source["k"] = "changed";
        var copy = data.ToDictionary();
        copy["k"] = "also changed";

        Assert.True(data.TryGetValue("k", out string v));
        Assert.Equal("v", v);
    }
}

public sealed class HsbColorTests
{
    /// <summary>
    /// Brightness acts as lightness: 0.5 with full saturation gives the pure hue, and hue 360 gives
    /// the same red as 0. With no saturation the channels are equal, and 0.5 x 255 = 127.5 is cut
    /// to 127, not rounded up.
    /// </summary>
    public static TheoryData<int, float, float, float, Color> Colours => new()
    {
        { 255, 0f, 1f, 0.5f, new Color(1, 0, 0, 1) },
        { 128, 200f, 0f, 0.5f, new Color(127 / 255f, 127 / 255f, 127 / 255f, 128 / 255f) },
        { 255, 60f, 1f, 0.5f, new Color(1, 1, 0, 1) },
        { 255, 120f, 1f, 0.5f, new Color(0, 1, 0, 1) },
        { 255, 180f, 1f, 0.5f, new Color(0, 1, 1, 1) },
        { 255, 240f, 1f, 0.5f, new Color(0, 0, 1, 1) },
        { 255, 300f, 1f, 0.5f, new Color(1, 0, 1, 1) },
        { 255, 360f, 1f, 0.5f, new Color(1, 0, 0, 1) },
        // Orange at half saturation, lighter than middle: max 0.8125, min 0.4375, mid 0.625 (floor of x 255).
        { 0, 30f, 0.5f, 0.625f, new Color(207 / 255f, 159 / 255f, 111 / 255f, 0) },
    };

    [Theory]
    [MemberData(nameof(Colours))]
    public void Hue_saturation_and_brightness_give_the_expected_colour(int alpha, float hue, float saturation, float brightness, Color expected)
    {
        Color c = HSBColorModel.FromAhsb(alpha, hue, saturation, brightness);
        Assert.Equal(expected.R, c.R, 5);
        Assert.Equal(expected.G, c.G, 5);
        Assert.Equal(expected.B, c.B, 5);
        Assert.Equal(expected.A, c.A, 5);
    }

    /// <summary>
    /// Two rows break two arguments at once to fix the checking order: alpha -1 is named before hue
    /// 400, and saturation 1.5 before brightness 2.
    /// </summary>
    [Theory]
    [InlineData(256, 0f, 0f, 0f, "alpha", "0 - 255")]
    [InlineData(-1, 400f, 0f, 0f, "alpha", "0 - 255")]
    [InlineData(0, 361f, 0f, 0f, "hue", "0 - 360")]
    [InlineData(0, 0f, 1.5f, 2f, "saturation", "0 - 1")]
    [InlineData(0, 0f, 1f, -0.1f, "brightness", "0 - 1")]
    public void Values_out_of_range_fail_naming_the_first_bad_argument(int alpha, float hue, float saturation, float brightness, string name, string range)
    {
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => HSBColorModel.FromAhsb(alpha, hue, saturation, brightness));
        Assert.Equal(name, e.ParamName);
        Assert.Contains("Value must be within a range of " + range + ".", e.Message);
    }
}

public sealed class CustomPopupConfigTests
{
    [Fact]
    public void An_asset_with_a_template_is_configured()
    {
        using var engine = new TestEngine(ToolkitFixtures.Folder("WithTemplate"));
        var config = KezGenericPopupCustomUIConfig.LoadConfigSetup();

        Assert.NotNull(config);
        Assert.True(config!.isConfigured);
        Assert.Contains((LogType.Log, "KezGenericPopup Custom UI Config Load: KezGenericPopup/KezGenericPopupCustomUIConfig"), engine.Log.Entries);
    }

    [Fact]
    public void An_asset_without_a_template_is_returned_unconfigured()
    {
        using var engine = new TestEngine(ToolkitFixtures.Folder("WithoutTemplate"));
        var config = KezGenericPopupCustomUIConfig.LoadConfigSetup();

        Assert.NotNull(config);
        Assert.False(config!.isConfigured);
    }

    [Fact]
    public void No_asset_gives_none_and_says_so()
    {
        using var engine = new TestEngine(ToolkitFixtures.Folder("Missing"));
        Assert.Null(KezGenericPopupCustomUIConfig.LoadConfigSetup());
        Assert.Contains((LogType.Log, "KezGenericPopup Custom UI Config: Config is null"), engine.Log.Entries);
    }
}
