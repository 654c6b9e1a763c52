using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>A lesson category of plain videos; it has no courses.</summary>
public sealed class InteractVideoCategory_Video : InteractVideoCategory
{
    [SerializeField] private string _videoCategoryType = "";
    [SerializeField] private List<InteractVideoCourse_Video> _videosList = new();

    /// <summary>The name of the episode catalogue the lesson video menu lists.</summary>
    public string VideoCategoryType => _videoCategoryType;
    public List<InteractVideoCourse_Video> VideosList => _videosList;
    public int VideoCount => _videosList.Count;

    public void AddVideos(InteractVideoCourse_Video video) => _videosList.Add(video);

    public override void Initialize()
    {
        _contentType = InteractVideoContentTypeEnum.Video;
        base.Initialize();
    }
}
