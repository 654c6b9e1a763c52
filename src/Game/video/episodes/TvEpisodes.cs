namespace BravikWorld.Video;

/// <summary>One series of the video catalogue with its episodes in catalogue order.</summary>
[Serializable]
public class TvEpisodes
{
    /// <summary>The kind of series: 1 normal, 2 interactive, 3 art video; 0 when not given.</summary>
    public int VideoType;
    public string Title = "";
    public string Description = "";
    public string IconUrl = "";
    public bool Featured;
    public string VideoId = "";
    public string Tag = "";

    /// <summary>The bundle a native-catalogue series belongs to; empty for the game's own catalogue.</summary>
    public string BundleId = "";
    public VideoInfo[] Episodes = Array.Empty<VideoInfo>();
}
