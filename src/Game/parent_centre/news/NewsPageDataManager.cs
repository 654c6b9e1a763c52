using System.Text;
using BravikWorld.Engine;

namespace BravikWorld.ParentCentre;

/// <summary>
/// The news section and which entry the tile shows: each arrival of the section moves on to the next entry, so
/// every start of the application advertises the next page.
/// </summary>
public sealed class NewsPageDataManager
{
    public const string ClassName = "NewsPageDataManager";
    public const string NewsPageOrderIndexKey = "NewsPageOrderIndexKey";

    private KezMyCenterNewsPageData _newsPageData = new();
    private NewsPageDataRequestProcessor _requestProcessor = new();

    public KezMyCenterNewsPageData NewsPageData => _newsPageData;

    /// <summary>The entry shown; 0 at start.</summary>
    public int OrderIndex { get; private set; }

    /// <summary>Raised with (icon bytes, sticker bytes) whenever the entry's pictures have arrived.</summary>
    public event Action<byte[], byte[]>? OnNewsPageIconAndStickerIconLoaded;

    public NewsPageDataRequestProcessor RequestProcessor => _requestProcessor;

    public void Initialize()
    {
        _newsPageData = new KezMyCenterNewsPageData();
        _requestProcessor = new NewsPageDataRequestProcessor();
        _requestProcessor.OnNewsPageIconAndPromptIconRequestComplete += (icon, sticker) => OnNewsPageIconAndStickerIconLoaded?.Invoke(icon, sticker);
    }

    /// <summary>Hands the pictures already held to the loaded event again.</summary>
    public void LoadNewsPageIconAndStickerIconFromCache()
        => OnNewsPageIconAndStickerIconLoaded?.Invoke(_requestProcessor.IconBytes, _requestProcessor.StickerBytes);

    public void ApplyBackendData(KezMyCenterNewsPageData data)
    {
        _newsPageData = data;
        ExcludeEntriesOfInstalledApps();
        if (Preferences.HasKey(NewsPageOrderIndexKey))
        {
            OrderIndex = Preferences.GetInt(NewsPageOrderIndexKey);
            if (OrderIndex >= _newsPageData.NewsPageList.Count || OrderIndex < 0) OrderIndex = 0;
        }
        KezMyCenterLogger.Log(ClassName, "NewsPage index to show : " + OrderIndex);
        Preferences.SetInt(NewsPageOrderIndexKey, OrderIndex + 1);
        Preferences.Save();
        if (CurrentEntry is { } entry) _requestProcessor.RequestImages(entry);
    }

    public KezMyCenterNewsPageSingleData? CurrentEntry
        => OrderIndex >= 0 && OrderIndex < _newsPageData.NewsPageList.Count ? _newsPageData.NewsPageList[OrderIndex] : null;

    public string GetWebsiteUrl() => CurrentEntry?.WebsiteUrl ?? "";

    public bool GetParentsLockOnEnter() => CurrentEntry?.ParentsLockOnEnter ?? false;

    public bool GetHideAfterVisit() => CurrentEntry?.HideAfterVisit ?? false;

    public bool GetStickerEnable() => CurrentEntry?.StickerEnable ?? false;

    public string GetStickerTitle() => CurrentEntry?.StickerTitle ?? "";

    public string GetSpeechBubbleText() => CurrentEntry?.SpeechBubbleText ?? "";

    /// <summary>The desktop build cannot list other installed apps, so no entry is ever dropped here.</summary>
    public static IReadOnlyList<string> GetInstalledApps()
    {
        var installed = new List<string>();
        var line = new StringBuilder("Found installed apps : \n");
        foreach (string app in installed) line.Append(app).Append("\n ");
        KezMyCenterLogger.Log(ClassName, line.ToString());
        return installed;
    }

    private void ExcludeEntriesOfInstalledApps()
    {
        var installed = GetInstalledApps();
        var list = _newsPageData.NewsPageList;
        for (int i = list.Count - 1; i >= 0; i--)
        {
            var exclude = list[i].ExcludeBasedOnInstalledApps;
            if (exclude.Count > 0 && exclude.All(installed.Contains)) list.RemoveAt(i);
        }
    }
}
