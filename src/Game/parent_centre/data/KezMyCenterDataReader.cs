using BravikWorld.Framework;

namespace BravikWorld.ParentCentre;

/// <summary>Reads the backend section: absent members keep their defaults, unknown ones are ignored, a null object or list reads as empty.</summary>
public static class KezMyCenterDataReader
{
    /// <summary>The section of <paramref name="json"/>; throws when the text is not a JSON object of this shape.</summary>
    public static KezMyCenterData Read(string json)
    {
        var data = KezBaseJson.FromJson<KezMyCenterData>(json) ?? throw new FormatException("The section is empty.");
        data.CmsDataVersion ??= "";
        data.AboutData ??= new KezMyCenterAboutData();
        data.SupportData ??= new KezMyCenterSupportData();
        data.NewsPageData ??= new KezMyCenterNewsPageData();
        data.NewsPageData.NewsPageList ??= new List<KezMyCenterNewsPageSingleData>();
        data.NewsPageData.NewsPageList.RemoveAll(static e => e == null);
        foreach (var entry in data.NewsPageData.NewsPageList) entry.ExcludeBasedOnInstalledApps ??= new List<string>();
        return data;
    }
}
