namespace BravikWorld.ParentCentre;

/// <summary>One news entry: the page a tap opens, the tile's pictures and texts.</summary>
public sealed class KezMyCenterNewsPageSingleData
{
    public string WebsiteUrl { get; set; } = "";

    public string IconUrl { get; set; } = "";

    public bool ParentsLockOnEnter { get; set; } = true;

    public bool HideAfterVisit { get; set; }

    /// <summary>Application names; the entry is dropped when all of them are installed.</summary>
    public List<string> ExcludeBasedOnInstalledApps { get; set; } = new();

    public string StickerTitle { get; set; } = "";

    public string StickerImageUrl { get; set; } = "";

    public bool StickerEnable { get; set; }

    public string SpeechBubbleText { get; set; } = "";
}
