using BravikWorld.Engine;

namespace BravikWorld.Engine.Tests.Video;

/// <summary>
/// A server that answers every request late: the player waits (buffering), then shows every picture in order, and
/// finishes only after the last one. Pictures are read back by the frame number ffmpeg burnt into them.
/// </summary>
public class SlowServerTests
{
    public static TheoryData<NumberedKind, int> SlowCases => new()
    {
        { NumberedKind.TsHls, 250 },
        { NumberedKind.Fmp4Hls, 250 },
        { NumberedKind.Mp4, 250 },
        { NumberedKind.TsHls, 1000 },
        { NumberedKind.Fmp4Hls, 1000 },
        { NumberedKind.Mp4, 1000 },
    };

    [Theory]
    [MemberData(nameof(SlowCases))]
    public void Every_frame_shows_in_order_and_the_finish_comes_after_the_last(NumberedKind kind, int delayMilliseconds)
    {
        using var kit = new VideoTestKit(); // first: starting the engine resets the video network
        using var server = new VideoServer();
        string url = Serve(server, kind, new VideoServeMode { AnswerDelay = TimeSpan.FromMilliseconds(delayMilliseconds) });
        kit.Player.OpenMedia(VideoPathType.AbsolutePathOrUrl, url);

        var shown = WatchFrames(kit, kind, () => kit.Player.IsFinished || kit.Types.Contains(VideoEventType.Error));

        kit.AssertNoError();
        Assert.True(Enumerable.Range(0, NumberedMedia.Frames).SequenceEqual(shown), "shown: " + string.Join(",", shown) + "; " + kit.Story);
        Assert.Equal(VideoEventType.FinishedPlaying, kit.Types.Last());
        Assert.Equal(0, kit.Player.PicturesLost);
    }

    /// <summary>The clip's files on the server, each answer as <paramref name="mode"/> says; the address to open.</summary>
    internal static string Serve(VideoServer server, NumberedKind kind, VideoServeMode mode)
    {
        if (kind == NumberedKind.Mp4)
        {
            server.ServeMedia("/numbered/clip.mp4", File.ReadAllBytes(NumberedMedia.PathOf(kind)), "video/mp4", mode);
            return server.Url("/numbered/clip.mp4");
        }
        server.ServeSlowly("/numbered", NumberedMedia.FolderOf(kind), mode);
        return server.Url("/numbered/index.m3u8");
    }

    /// <summary>Runs frames until <paramref name="done"/>, reading the number of each new picture handed over (repeats once).</summary>
    internal static List<int> WatchFrames(VideoTestKit kit, NumberedKind kind, Func<bool> done, Action<int>? onNew = null)
    {
        var shown = new List<int>();
        long taken = 0;
        kit.Until(() =>
        {
            if (kit.Player.FramesShown != taken && kit.Player.Texture != null)
            {
                taken = kit.Player.FramesShown;
                int? frame = NumberedMedia.FrameOf(kind, kit.Player.Texture);
                Assert.True(frame != null, $"picture {taken} shows no frame number; {kit.Story}");
                if (shown.Count == 0 || shown[^1] != frame)
                {
                    shown.Add(frame!.Value);
                    onNew?.Invoke(frame.Value);
                }
            }
            return done();
        }, "the end");
        return shown;
    }
}
