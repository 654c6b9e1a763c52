using BravikWorld.Engine;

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

    public void Initialize()
    {
    }
}
