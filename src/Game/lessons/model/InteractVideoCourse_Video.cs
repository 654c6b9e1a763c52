using BravikWorld.Engine;
using BravikWorld.Shell;
using BravikWorld.Video;

namespace BravikWorld.Lessons;

/// <summary>One video of a lesson video category.</summary>
[Serializable]
public sealed class InteractVideoCourse_Video
{
    [SerializeField] private string _name = "";
    [SerializeField] private string _titleTips = "";
    [SerializeField] private string _shortName = "";
    [SerializeField] private string _iconUrl = "";
    [SerializeField] private string _videoUrl = "";

    public string Name => _name;
    public string TitleTips => _titleTips;
    public string ShortName => _shortName;
    public string IconUrl => _iconUrl;
    public string VideoUrl => _videoUrl;

    /// <summary>Takes the names and links of a video catalogue record; the tips are the translated English title's description.</summary>
    public void UpdateVideoInfo(VideoInfo info)
    {
        _name = info.Title;
        _shortName = info.Title;
        _titleTips = LocalizeStringManager.Translate(info.TitleEn + "Description");
        _iconUrl = info.IconUrl;
        _videoUrl = info.VideoUrl;
    }

    public void Initialize()
    {
    }
}
