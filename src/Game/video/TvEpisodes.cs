namespace BravikWorld.Video;

/// <summary>The episode list of one series.</summary>
[Serializable]
public class TvEpisodes
{
    public string Title = "";
    public string VideoId = "";
    public string IconUrl = "";
    public bool Featured;
    public VideoInfo[] Episodes = Array.Empty<VideoInfo>();
}
