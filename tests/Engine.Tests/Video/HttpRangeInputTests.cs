using System.Runtime.InteropServices;
using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>The byte reader under MP4 over http(s), as libvlc drives it: open, read, seek, read past the end.</summary>
public class HttpRangeInputTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(false, 100)]
    [InlineData(true, 100)]
    public void A_read_at_or_past_the_end_is_the_end_of_data_not_a_failure(bool emptyBodyPastEnd, int beyond)
    {
        using var server = new VideoServer();
        var bytes = Enumerable.Range(0, 5000).Select(static i => (byte)i).ToArray();
        server.ServeMedia("/f.mp4", bytes, "video/mp4", new VideoServeMode { EmptyBodyPastEnd = emptyBodyPastEnd });
        using var input = new HttpRangeInput(new Uri(server.Url("/f.mp4")));
        var buffer = Marshal.AllocHGlobal(8192);
        try
        {
            Assert.True(input.Open(out ulong size));
            Assert.Equal(5000ul, size);
            Assert.True(input.Seek(4990));
            Assert.Equal(10, input.Read(buffer, 8192));
            Assert.Equal(0, input.Read(buffer, 8192));

            Assert.True(input.Seek((ulong)(5000 + beyond)));
            Assert.Equal(0, input.Read(buffer, 8192));
            Assert.True(input.Seek(10)); // and back again: the data is still there
            Assert.Equal(1, input.Read(buffer, 1));
            Assert.Equal(10, Marshal.ReadByte(buffer));
            Assert.Equal(VideoErrorCode.None, input.ErrorCode);
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
        }
    }

    [Theory]
    [InlineData(true, 20_000)] // libvlc's look at the end for tags, and back to where it was
    [InlineData(true, 5_000)] // and back to where its demuxer stands, behind its read-ahead
    [InlineData(false, 0)] // a step back between interleaved tracks
    [InlineData(false, 19_999)]
    public void A_step_back_within_what_was_read_reads_it_again_without_asking_the_server(bool lookAtEnd, int back)
    {
        using var server = new VideoServer();
        var bytes = Enumerable.Range(0, 60_000).Select(static i => (byte)(i * 7 + i / 256)).ToArray();
        server.ServeMedia("/f.mp4", bytes, "video/mp4", new VideoServeMode());
        using var input = new HttpRangeInput(new Uri(server.Url("/f.mp4")));
        Assert.True(input.Open(out _));
        Assert.Equal(bytes[..20_000], ReadExactly(input, 20_000));
        if (lookAtEnd)
        {
            Assert.True(input.Seek((ulong)bytes.Length));
            Assert.Empty(ReadExactly(input, 100));
        }

        Assert.True(input.Seek((ulong)back));

        Assert.Equal(bytes[back..], ReadExactly(input, bytes.Length)); // what was read again, then the answer going on
        Assert.Single(server.RangeStarts);
        Assert.Equal(VideoErrorCode.None, input.ErrorCode);
    }

    [Theory]
    [InlineData(0, 20_000, false)] // a short skip on a fast server: no round trip
    [InlineData(0, 70_000, true)] // past what is read through on any server
    [InlineData(8_000, 200, false)] // comes sooner than a new answer would
    [InlineData(8_000, 20_000, true)] // would trickle in for seconds: a new answer from there
    public void A_jump_forward_reads_through_what_comes_sooner_than_a_new_answer(int bytesPerSecond, int jump, bool asksAgain)
    {
        using var server = new VideoServer();
        var bytes = Enumerable.Range(0, 100_000).Select(static i => (byte)(i * 7 + i / 256)).ToArray();
        server.ServeMedia("/f.mp4", bytes, "video/mp4", new VideoServeMode { AnswerDelay = TimeSpan.FromMilliseconds(100), BytesPerSecond = bytesPerSecond });
        using var input = new HttpRangeInput(new Uri(server.Url("/f.mp4")));
        Assert.True(input.Open(out _));
        Assert.Equal(bytes[..2_000], ReadExactly(input, 2_000));
        long from = 2_000 + jump;

        Assert.True(input.Seek((ulong)from));

        Assert.Equal(bytes[(int)from..(int)(from + 1_000)], ReadExactly(input, 1_000));
        Assert.Equal(asksAgain ? [0, from] : [0L], server.RangeStarts.Select(static r => r.Start));
        Assert.Equal(VideoErrorCode.None, input.ErrorCode);
    }

    /// <summary>Reads up to <paramref name="count"/> bytes, as many reads as it takes, until the end of data.</summary>
    internal static byte[] ReadExactly(VideoInput input, int count)
    {
        var buffer = Marshal.AllocHGlobal(4096);
        try
        {
            var read = new List<byte>();
            for (int n; read.Count < count && (n = input.Read(buffer, (uint)Math.Min(4096, count - read.Count))) > 0;)
            {
                var chunk = new byte[n];
                Marshal.Copy(buffer, chunk, 0, n);
                read.AddRange(chunk);
            }
            return [.. read];
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
        }
    }

    [Fact]
    public void A_body_that_breaks_off_short_of_its_length_is_a_truncation()
    {
        using var server = new VideoServer();
        server.ServeMedia("/f.mp4", new byte[50_000], "video/mp4", new VideoServeMode { EndAfterBytes = 20_000 });
        using var input = new HttpRangeInput(new Uri(server.Url("/f.mp4")));
        var buffer = Marshal.AllocHGlobal(8192);
        try
        {
            Assert.True(input.Open(out _));
            long total = 0;
            for (int n; (n = input.Read(buffer, 8192)) > 0;) total += n;
            Assert.Equal(20_000, total);
            Assert.Equal(VideoErrorCode.TruncatedSegment, input.ErrorCode);
        }
        finally
        {
            Marshal.FreeHGlobal(buffer);
        }
    }
}
