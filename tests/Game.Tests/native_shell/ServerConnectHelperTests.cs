/*
 * Pins the exact text that DictionaryToJSONString writes. A theory puts one value of a given kind
 * under the key k, compares the whole string and parses it back. A fact then covers several
 * entries, a null value and a null table, with a TestEngine in place to catch the error line.
 */
using System.Text.Json;
using BravikWorld.Analytics;
using BravikWorld.NativeShell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.NativeShell;

public sealed class ServerConnectHelperTests
{
    /// <summary>
    /// Dates lose their time of day, list items become strings (1 gives "1", null gives ""), and a
    /// KezAnalyticsJsonStringObject is inserted as it stands, without quotes.
    /// </summary>
    public static TheoryData<string, object?, string> Values => new()
    {
        { "text", "abc", "{\"k\":\"abc\"}" },
        { "integer", 42, "{\"k\":42}" },
        { "boolean", true, "{\"k\":true}" },
        { "date", new DateTime(2026, 3, 9, 17, 45, 0), "{\"k\":\"2026-03-09\"}" },
        { "numbers in a list", new List<int> { 1, 2 }, "{\"k\":[\"1\",\"2\"]}" },
        { "list with a null", new object?[] { "a", null }, "{\"k\":[\"a\",\"\"]}" },
        { "raw JSON", new KezAnalyticsJsonStringObject("{\"x\":1}"), "{\"k\":{\"x\":1}}" },
        { "quote inside a text", "say \"hi\"", "{\"k\":\"say \\u0022hi\\u0022\"}" },
    };

    [Theory]
    [MemberData(nameof(Values))]
    public void Each_kind_of_value_is_written_in_its_flat_form(string kind, object? value, string expected)
    {
        _ = kind;
        string json = ServerConnectHelper.DictionaryToJSONString(new Dictionary<string, object?> { ["k"] = value });

        Assert.Equal(expected, json);
        using var parsed = JsonDocument.Parse(json); // every form is valid JSON, whatever the text holds
        if (value is string text) Assert.Equal(text, parsed.RootElement.GetProperty("k").GetString());
    }

    [Fact]
    public void Entries_keep_their_order_a_null_value_is_left_out_with_an_error_line_and_a_null_table_is_empty()
    {
        using var engine = new TestEngine();
        // A list of pairs fixes the input order, so b before a shows that entries are not sorted
        // by key.
        var table = new List<KeyValuePair<string, object?>> { new("b", 1), new("gone", null), new("a", "x") };

        Assert.Equal("{\"b\":1,\"a\":\"x\"}", ServerConnectHelper.DictionaryToJSONString(table));
        Assert.Contains(engine.Log.Errors, l => l.Contains("ServerConnectHelper") && l.Contains("Null value for parameter: gone"));
        Assert.Equal("{}", ServerConnectHelper.DictionaryToJSONString(null));
    }
}
