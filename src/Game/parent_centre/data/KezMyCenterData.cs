namespace BravikWorld.ParentCentre;

/// <summary>The parent centre's section "myCenterData" of the backend configuration.</summary>
public sealed class KezMyCenterData
{
    public string CmsDataVersion { get; set; } = "";

    public KezMyCenterAboutData AboutData { get; set; } = new();

    public KezMyCenterSupportData SupportData { get; set; } = new();

    public KezMyCenterNewsPageData NewsPageData { get; set; } = new();
}
