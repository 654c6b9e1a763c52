using BravikWorld.Engine;

namespace BravikWorld.Lessons;

/// <summary>A lesson category: its name, catalogue id, index and tile texts; courses or videos come from the kinds.</summary>
public class InteractVideoCategory : DataAsset
{
    [SerializeField] protected string _name = "";
    [SerializeField] protected string _videoIdex = "";
    [SerializeField] protected int _categoryIndex;
    [SerializeField] protected InteractVideoSpeciesEnum _speciesType = InteractVideoSpeciesEnum.None;
    [SerializeField] protected string _content = "";
    [SerializeField] protected bool _isPublished;
    [SerializeField] protected bool _isNew;
    [SerializeField] protected SvgPicture? _icon;
    [SerializeField] protected SvgPicture? _parentCenterIcon;
    protected InteractVideoContentTypeEnum _contentType;

    public new string Name => _name;

    /// <summary>The name of the asset file, which analytics and launch requests use.</summary>
    public string AssetName => base.Name;
    public string VideoIndex => _videoIdex;
    public int CategoryIndex => _categoryIndex;
    public InteractVideoSpeciesEnum SpeciesType => _speciesType;
    public string Content => _content;
    public bool IsPublished => _isPublished;
    public InteractVideoContentTypeEnum ContentType => _contentType;
    public bool IsNew => _isNew;
    public SvgPicture? Icon => _icon;
    public SvgPicture? ParentCenterIcon => _parentCenterIcon;

    /// <summary>A fresh list of the category's courses; changing it changes nothing here.</summary>
    public virtual List<InteractVideoCourse> GetCourses() => new();

    public virtual void Initialize()
    {
        foreach (var course in GetCourses()) course?.Initialize();
    }
}
