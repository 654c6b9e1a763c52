using System.Text.Json.Serialization;

namespace BravikWorld.Video;

/// <summary>One episode of the video catalogue, or a whole series as the native shell sends it (<see cref="Episodes"/>).</summary>
[Serializable]
public class VideoInfo
{
    public string SectionId = "";
    public string VideoId = "";
    public string IconUrl = "";
    public string VideoUrl = "";
    public bool Featured;
    public string Title = "";
    public string TitleEn = "";
    public string VideoEnUrl = "";
    public InnerVideoArgs[] Episodes = Array.Empty<InnerVideoArgs>();

    /// <summary>The episodes of the same series, this one included; one list shared by all of them, never stored.</summary>
    [NonSerialized]
    [JsonIgnore]
    public List<VideoInfo> AllVideos = new();
}
