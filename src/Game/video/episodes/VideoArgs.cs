namespace BravikWorld.Video;

/// <summary>
/// The session arguments of one episode scene, handed over as JSON: the chosen episode and every episode of its
/// series. The key names and their order are read by other scenes, so fields keep this order.
/// </summary>
[Serializable]
public class VideoArgs
{
    public string Title = "";
    public string TitleEn = "";
    public string VideoUrl = "";
    public string VideoEnUrl = "";
    public string VideoCnUrl = "";
    public string IconUrl = "";
    public List<InnerVideoArgs> AllVideos = new();
}
