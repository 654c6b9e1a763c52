namespace BravikWorld.ParentCentre;

/// <summary>The news tile's entries, in backend order.</summary>
public sealed class KezMyCenterNewsPageData
{
    public List<KezMyCenterNewsPageSingleData> NewsPageList { get; set; } = new();
}
