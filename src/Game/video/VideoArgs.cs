namespace BravikWorld.Video;

/// <summary>The arguments of a video scene, handed over as JSON session arguments.</summary>
[Serializable]
public class VideoArgs
{
    public string Title = "";
    public string TitleEn = "";
    public string VideoUrl = "";
    public string VideoEnUrl = "";
    public string VideoCnUrl = "";
    public string IconUrl = "";
}
