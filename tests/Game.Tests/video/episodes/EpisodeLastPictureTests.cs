/*
 * Streams a clip of numbered pictures from the kit's server, as one MP4 or as an HLS folder, and
 * reads the number back from each new texture until the handler reports what it finished with. The
 * numbers must run from 0 to the last without a gap, and the scene must then reach the menu.
 */
using BravikWorld.Engine;
using BravikWorld.Engine.Tests.Video;
using BravikWorld.Playables;
using BravikWorld.Video;

namespace BravikWorld.Tests.Video.Episodes;

/// <summary>An episode streamed over HTTPS shows every one of its pictures, its last one too, before it ends.</summary>
[Collection("Engine")]
public sealed class EpisodeLastPictureTests : IDisposable
{
    private readonly EpisodeServerKit _kit = new();

    public void Dispose() => _kit.Dispose();

    [Theory]
    [InlineData(NumberedKind.Mp4)]
    [InlineData(NumberedKind.Fmp4HlsLongBFrames)] // an HLS stream whose decoder holds its last pictures until the end of its bytes
    public void An_episode_streamed_to_its_end_shows_its_last_picture_before_the_menu(NumberedKind kind)
    {
        string address = EpisodeServerKit.EpisodePath + "numbered.mp4";
        if (kind == NumberedKind.Mp4) _kit.Server.ServeFile(address, NumberedMedia.PathOf(kind), "video/mp4");
        else
        {
            address = EpisodeServerKit.EpisodePath + "numbered/index.m3u8";
            _kit.Server.ServeSlowly(EpisodeServerKit.EpisodePath + "numbered", NumberedMedia.FolderOf(kind), new VideoServeMode());
        }
        _kit.Server.ServeFile(EpisodeServerKit.EpisodePath + "numbered.png", EpisodeServerKit.BundledFile("garden-seeds.png"), "image/png");
        var episode = new VideoInfo { Title = "numbered", TitleEn = "numbered", VideoUrl = _kit.Server.Url(address), IconUrl = _kit.PictureUrl("numbered") };
        // The episode is its own whole series, so no next one follows and FinishedWith ends up
        // empty.
        episode.AllVideos = [episode];
        var handler = _kit.Open(episode);

        var shown = new List<int>();
        long taken = 0;
        _kit.Until(() =>
        {
            var player = EngineObject.FindFirstObjectByType<StreamVideoPlayer>();
            if (player?.Texture != null && player.FramesShown != taken)
            {
                taken = player.FramesShown;
                // A picture whose number cannot be read becomes -1, which is not in the expected
                // run and so fails the test.
                int frame = NumberedMedia.FrameOf(kind, player.Texture) ?? -1;
                // A picture shown twice in a row counts once: 0, 0, 1 is kept as 0, 1. A step
                // back, as in 0, 1, 0, stays visible.
                if (shown.Count == 0 || shown[^1] != frame) shown.Add(frame);
            }
            return handler.FinishedWith != null;
        }, "the episode to end");

        Assert.True(Enumerable.Range(0, NumberedMedia.FramesOf(kind)).SequenceEqual(shown), "shown: " + string.Join(",", shown));
        Assert.Equal("", handler.FinishedWith); // the series' last episode: back to the menu
        Assert.True(_kit.Scene.StepUntil(() => _kit.Scene.InMenu), _kit.Story());
    }
}
