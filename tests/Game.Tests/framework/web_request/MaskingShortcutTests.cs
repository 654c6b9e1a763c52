using BravikWorld.Framework;

namespace BravikWorld.Tests.Framework;

/// <summary>
/// The shortcut that hands a line with nothing to mask back as it stands must never keep what the whole masking would
/// change: random lines of the pieces credentials, addresses, forms and JSON are made of read the same both ways.
/// </summary>
public sealed class MaskingShortcutTests
{
    private static readonly string[] Pieces =
    [
        "token", "pass", "Bearer", "bearer", "Authorization:", "key", "session", "code", "state", "user", "name", "abc", "1",
        "=", "&", ";", "?", "#", "://", "https", "h.test", "/", "@", ":", ",", ".", "-", "_", " ", " ", "\n", "\t",
        "{", "}", "[", "]", "{}", "[]", "\"", "'", "%22", "%7B", "%3D", "+", "***", "<color=teal>", "</color>", "[INFO]", "{0}",
        "true", "null", "2",
    ];

    /// <summary>A line masked again is masked as the first time, from memory, and never as another line it resembles.</summary>
    [Theory]
    [InlineData("event {\"LoginStatus\":\"False\",\"Name\":\"x\"}", "event {\"LoginStatus\":\"False\",\"Name\":\"y\"}")]
    [InlineData("token=abc&b=1", "token=abc&b=2")]
    [InlineData("{\"a\": 1}", "{\"b\": 1}")]
    public void A_line_masked_again_reads_as_the_first_time_and_unlike_its_neighbour(string line, string neighbour)
    {
        string first = KezWebRequestMasking.MaskText(line);
        string other = KezWebRequestMasking.MaskText(neighbour);
        // The same text made anew, as a line logged again is.
        string again = new(line.AsSpan());

        long before = GC.GetAllocatedBytesForCurrentThread();
        string masked = KezWebRequestMasking.MaskText(again);
        long made = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(KezWebRequestMasking.MaskTextWhole(line), masked);
        Assert.Same(first, masked);
        Assert.Equal(0, made);
        Assert.Equal(KezWebRequestMasking.MaskTextWhole(neighbour), other);
        Assert.NotEqual(first, other);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    public void Every_line_reads_the_same_with_the_shortcut_and_without_it(int seed)
    {
        var random = new System.Random(seed);
        for (int n = 0; n < 20_000; n++)
        {
            int count = random.Next(1, 14);
            var line = new System.Text.StringBuilder();
            for (int i = 0; i < count; i++) line.Append(Pieces[random.Next(Pieces.Length)]);
            string text = line.ToString();
            Assert.True(KezWebRequestMasking.MaskTextWhole(text) == KezWebRequestMasking.MaskText(text), "line: " + text);
        }
    }
}
