namespace BravikWorld.Video;

/// <summary>One episode of the series listed in <see cref="VideoArgs.AllVideos"/>.</summary>
[Serializable]
public class InnerVideoArgs
{
    public string Title = "";
    public string TitleEn = "";
    public string VideoUrl = "";
    public string IconUrl = "";
    public string VideoEnUrl = "";
    public string VideoCnUrl = "";
}
