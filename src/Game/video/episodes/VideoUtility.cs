namespace BravikWorld.Video;

/// <summary>Builds the session arguments of an episode from its catalogue record.</summary>
public static class VideoUtility
{
    /// <summary>The episode's arguments with its series; the Chinese address is the main address.</summary>
    public static VideoArgs GetVideoArgs(VideoInfo info)
    {
        var args = new VideoArgs
        {
            Title = info.Title,
            VideoUrl = info.VideoUrl,
            IconUrl = info.IconUrl,
            TitleEn = info.TitleEn,
            VideoEnUrl = info.VideoEnUrl,
            VideoCnUrl = info.VideoUrl,
            AllVideos = new List<InnerVideoArgs>(),
        };
        if (info.AllVideos == null) return args;
        foreach (var episode in info.AllVideos)
        {
            if (episode == null) continue;
            args.AllVideos.Add(new InnerVideoArgs
            {
                Title = episode.Title,
                VideoUrl = episode.VideoUrl,
                IconUrl = episode.IconUrl,
                TitleEn = episode.TitleEn,
                VideoEnUrl = episode.VideoEnUrl,
                VideoCnUrl = episode.VideoUrl,
            });
        }
        return args;
    }
}
