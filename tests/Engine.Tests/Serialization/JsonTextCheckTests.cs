/*
 * Feeds JSON to JsonTextCheck and checks both of its answers: the path and fault of the first text
 * it can't read, and null when the whole document reads. Each unreadable case goes through
 * FindUnreadableText and then ThrowIfUnreadable, which must agree. The cases pass through Bytes,
 * because a C# string encoded as UTF-8 can't carry a raw 0xFF. A last test measures the
 * allocations of a check on a readable document.
 */
using System.Text;
using System.Text.Json;

namespace BravikWorld.Engine.Tests.Serialization;

/// <summary>The check every reader runs on a document: the first unreadable key or text and where it is, and nothing made for a document that reads.</summary>
public sealed class JsonTextCheckTests
{
    // Each case as text, with "\xFF" standing for a raw byte that is not UTF-8.
    [Theory]
    [InlineData("""{"a":{"b":[1,"x",{"c":"\xFF"}]}}""", "a.b[2].c", JsonTextCheck.Fault.InvalidUtf8)]
    [InlineData("""{"a":["ok","\ud800"]}""", "a[1]", JsonTextCheck.Fault.UnpairedSurrogate)]
    [InlineData("""{"a":{"\xFF":1}}""", "a.(a key)", JsonTextCheck.Fault.InvalidUtf8)]
    [InlineData("""{"\udc00":1}""", "(a key)", JsonTextCheck.Fault.UnpairedSurrogate)]
    [InlineData("""["\xFF"]""", "[0]", JsonTextCheck.Fault.InvalidUtf8)]
    [InlineData("\"\\ud800x\"", "(top level)", JsonTextCheck.Fault.UnpairedSurrogate)]
    [InlineData("""{"first":"\ud800","second":"\xFF"}""", "first", JsonTextCheck.Fault.UnpairedSurrogate)]
    public void The_first_unreadable_text_is_named_by_its_path_and_fault(string json, string path, JsonTextCheck.Fault fault)
    {
        // The parse itself has to accept these documents: their JSON structure is sound, and the
        // damage shows only when a key or text is decoded.
        using var document = JsonDocument.Parse(Bytes(json));
        Assert.Equal((path, fault), JsonTextCheck.FindUnreadableText(document.RootElement));
        var thrown = Assert.Throws<JsonException>(() => JsonTextCheck.ThrowIfUnreadable(document.RootElement));
        Assert.Equal(JsonTextCheck.Describe(path, fault), thrown.Message);
    }

    /// <summary>
    /// These hold what a careless check might reject: an escaped surrogate pair, escaped quotes and
    /// backslashes, raw Chinese and emoji, and roots that are an empty array or a bare number.
    /// </summary>
    [Theory]
    [InlineData("""{"caf\u00e9":"na\u00efve \ud83d\ude00 \n \"q\" \\","list":[1,true,null,"\u0041"]}""")]
    [InlineData("""{"日本":"語","emoji":"😀","n":-1.5e3}""")]
    [InlineData("[]")]
    [InlineData("42")]
    public void Texts_that_read_are_found_readable(string json)
    {
        using var document = JsonDocument.Parse(Bytes(json));
        Assert.Null(JsonTextCheck.FindUnreadableText(document.RootElement));
    }

    [Fact]
    public void A_large_document_that_reads_is_checked_without_garbage()
    {
        var text = new StringBuilder("{\"objects\":[");
        for (int i = 0; i < 500; i++)
            text.Append(i == 0 ? "" : ",").Append("{\"name\":\"Thing ").Append(i).Append("\",\"Transform\":{\"p\":[1.5,2,0],\"s\":\"1 1 1\"},\"tags\":[\"a\",\"bé\",\"日本\"]}");
        using var document = JsonDocument.Parse(text.Append("]}").ToString());
        // This unmeasured call takes the one-time costs, so that the second call on the same
        // document can be held to exactly zero bytes.
        JsonTextCheck.ThrowIfUnreadable(document.RootElement);

        long before = GC.GetAllocatedBytesForCurrentThread();
        JsonTextCheck.ThrowIfUnreadable(document.RootElement);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    private static byte[] Bytes(string json)
    {
        var bytes = new List<byte>();
        // Matches the four characters backslash, x, F, F, and puts one 0xFF byte between
        // neighbouring parts. So ["\xFF"] splits into [" and "], giving the bytes 5B 22 FF 22 5D.
        var parts = json.Split("\\xFF");
        for (int i = 0; i < parts.Length; i++)
        {
            if (i > 0) bytes.Add(0xFF);
            bytes.AddRange(Encoding.UTF8.GetBytes(parts[i]));
        }
        return bytes.ToArray();
    }
}
