using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>A lesson course: its ordered steps; the last is the report, the one before it the gift step.</summary>
public class InteractVideoCourse : DataAsset
{
    [SerializeField] private string _name = "";
    [SerializeField] private string _sectionId = "";
    [SerializeField] private string _titleTips = "";
    [SerializeField] private string _shortName = "";
    [SerializeField] private bool _isStageCourse;
    [SerializeField] private SvgPicture? _titleIcon;
    [SerializeField] private SvgPicture? _reportIcon;
    [SerializeField] private string _imageUrl = "";
    [SerializeField] private string _openTimeStr = "";
    [SerializeField] private InteractVideoStep[] _steps = [];
    private DateTime _openTime = DateTime.MinValue;

    public new string Name => _name;
    public string AssetName => base.Name;
    public string SectionId => _sectionId;
    public string TitleTips => _titleTips;
    public string ShortName => _shortName;
    public bool IsStageCourse => _isStageCourse;
    public SvgPicture? TitleIcon => _titleIcon;
    public SvgPicture? ReportIcon => _reportIcon;
    public string ImageUrl => _imageUrl;
    public DateTime OpenTime => _openTime;
    public InteractVideoStep[] Steps => _steps;

    public void SetSectionId(string sectionId) => _sectionId = sectionId ?? "";

    /// <summary>Replaces the link of the first video step; other steps stay as they are.</summary>
    public void ChangeVideoLink(string url)
    {
        foreach (var step in _steps)
        {
            if (step is InteractVideoStep_Video video)
            {
                video.SetVideoUrl(url);
                return;
            }
        }
    }

    /// <summary>Reads the opening date ("yyyyMMdd"); an empty or malformed one opens the course at once.</summary>
    public virtual void Initialize()
    {
        _openTime = DateTime.TryParseExact(_openTimeStr, "yyyyMMdd", CultureInfo.InvariantCulture, DateTimeStyles.AssumeLocal, out var time)
            ? time
            : DateTime.MinValue;
        foreach (var step in _steps) step?.Initialize();
    }
}
