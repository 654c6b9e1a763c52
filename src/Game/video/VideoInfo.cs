namespace BravikWorld.Video;

/// <summary>One episode of the video catalogue.</summary>
[Serializable]
public class VideoInfo
{
    public string VideoId = "";
    public string IconUrl = "";
    public string VideoUrl = "";
    public string Title = "";
    public string TitleEn = "";
    public bool Featured;
}
