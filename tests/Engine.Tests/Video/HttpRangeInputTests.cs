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
