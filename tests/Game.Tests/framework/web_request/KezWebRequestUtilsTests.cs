/*
 * Checks the address and JSON helpers of KezWebRequestUtils by comparing whole strings, so
 * parameter order and escaping count as much as content.
 */
using BravikWorld.Framework;

namespace BravikWorld.Tests.Framework;

public sealed class KezWebRequestUtilsTests
{
    /// <summary>
    /// An added parameter goes in front of the existing query and replaces one of the same name:
    /// forcedregion=us is dropped, forcedregion=cn lands before a=1, and the fragment stays last.
    /// </summary>
    [Theory]
    [InlineData("https://h.example.com/p?a=1&forcedregion=us#f", "forcedregion", "cn", "https://h.example.com/p?forcedregion=cn&a=1#f")]
    [InlineData("https://h.example.com/p", "x", "a b&c", "https://h.example.com/p?x=a%20b%26c")]
    [InlineData("https://h.example.com/p", "q", "a b", "https://h.example.com/p?q=a%20b")]
    public void Parameters_are_added_first_and_escaped_except_q(string url, string name, string value, string expected)
        => Assert.Equal(expected, KezWebRequestUtils.AddParametersToUrl(url, new Dictionary<string, string> { [name] = value }));

    [Fact]
    public void A_relative_address_keeps_its_path_and_gets_the_new_query()
    {
        // OriginalString is read because AbsoluteUri throws on a relative Uri.
        var result = KezWebRequestUtils.AddParametersToUrl(new Uri("api/list?a=1", UriKind.Relative), new Dictionary<string, string> { ["b"] = "2" });
        Assert.Equal("api/list?b=2&a=1", result!.OriginalString);
    }

    /// <summary>
    /// Decoding first would break the first row: x%26y would become x&amp;y and split into two
    /// parameters. A name without "=" gets an empty value.
    /// </summary>
    [Theory]
    [InlineData("https://h.example.com/?a=x%26y", "a=x&y")]
    [InlineData("https://h.example.com/?a=1&flag&b=c%3Dd", "a=1|flag=|b=c=d")]
    [InlineData("https://h.example.com/?n=a+b", "n=a b")]
    [InlineData("https://h.example.com/", "")]
    public void Query_parts_are_split_before_they_are_decoded(string url, string expected)
        => Assert.Equal(expected, string.Join("|", KezWebRequestUtils.GetUrlParameters(url).Select(static p => p.Key + "=" + p.Value)));

    [Fact]
    public void A_repeated_parameter_name_is_an_error()
        => Assert.Throws<FormatException>(() => KezWebRequestUtils.GetUrlParameters("https://h.example.com/?a=1&a=2"));

    [Fact]
    public void The_json_writer_handles_texts_missing_values_collections_and_numbers()
    {
        // A null value is written as an empty string, not as JSON null.
        var table = new Dictionary<string, object?> { ["a"] = "x\"y", ["b"] = null, ["c"] = new[] { 1, 2 }, ["d"] = 1.5, ["e"] = true, ["f"] = new List<string>() };
        Assert.Equal("{\"a\":\"x\\u0022y\",\"b\":\"\",\"c\":[1,2],\"d\":1.5,\"e\":true,\"f\":[]}", KezWebRequestUtils.DictionaryToJSONString(table));
        // The type argument is spelled out because a bare null gives the compiler nothing to infer
        // it from.
        Assert.Equal("{}", KezWebRequestUtils.DictionaryToJSONString<object?>(null));
    }
}
