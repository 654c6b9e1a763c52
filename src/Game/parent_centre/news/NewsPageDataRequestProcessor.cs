using BravikWorld.Framework;

namespace BravikWorld.ParentCentre;

/// <summary>
/// Fetches the news entry's icon and sticker picture: from the file cache when the file name is there, else by a
/// GET request whose body is cached under the module's key. One request slot each; a newer request stops the older.
/// </summary>
public sealed class NewsPageDataRequestProcessor
{
    public const string ClassName = "NewsPageDataRequestProcessor";
    public const string CacheKey = KezMyCenter.ClassName;

    private KezWebRequest? _iconRequest;
    private KezWebRequest? _stickerRequest;

    /// <summary>Raised with (icon bytes, sticker bytes) once the icon is held, and again when a sticker arrives later.</summary>
    public event Action<byte[], byte[]>? OnNewsPageIconAndPromptIconRequestComplete;

    public byte[] IconBytes { get; private set; } = [];

    public byte[] StickerBytes { get; private set; } = [];

    public void RequestImages(KezMyCenterNewsPageSingleData entry)
    {
        if (string.IsNullOrEmpty(entry.IconUrl)) KezMyCenterLogger.LogError(ClassName, "News Page Icon URL is null, please check backend-data!");
        else Request(ref _iconRequest, entry.IconUrl, FileName(entry.IconUrl), SetIconBytes);
        if (!entry.StickerEnable) return;
        if (string.IsNullOrEmpty(entry.StickerImageUrl)) KezMyCenterLogger.LogError(ClassName, "News Page Sticker Icon URL is null, please check backend-data!");
        else Request(ref _stickerRequest, entry.StickerImageUrl, FileName(entry.StickerImageUrl), SetStickerBytes);
    }

    public static string FileName(string url)
    {
        int slash = url.LastIndexOf('/');
        return slash < 0 ? url : url[(slash + 1)..];
    }

    private void Request(ref KezWebRequest? slot, string url, string fileName, Action<byte[]> result)
    {
        slot?.StopRequest();
        slot = null;
        if (string.IsNullOrEmpty(url))
        {
            KezMyCenterLogger.LogError(ClassName, fileName + " Icon URL is null, Please check backend data.");
            return;
        }
        var cacher = KezBaseCacher.Instance;
        if (cacher.IsCached(CacheKey, fileName))
        {
            KezMyCenterLogger.Log(ClassName, "Reading from cache for " + fileName + " Icon image.");
            cacher.ReadFromCache(CacheKey, fileName, bytes => result(bytes ?? []));
            if (IconBytes.Length > 0) OnNewsPageIconAndPromptIconRequestComplete?.Invoke(IconBytes, StickerBytes);
            return;
        }
        // A picture is not text: only the start of its body goes to the request log.
        var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(url) { TrimLog = true });
        request.OnRequestDone += response =>
        {
            if (!response.HasError && response.BinaryData.Length > 0)
            {
                KezMyCenterLogger.Log(ClassName, fileName + " Icon has been downloaded");
                cacher.WriteToCache(CacheKey, fileName, response.BinaryData);
                result(response.BinaryData);
            }
            else
            {
                KezMyCenterLogger.Log(ClassName, string.Format("{0} Icon Request failed with code: {1}", fileName, response.ResponseCode));
            }
        };
        slot = request;
    }

    private void SetIconBytes(byte[] bytes)
    {
        IconBytes = bytes;
        if (IconBytes.Length > 0) OnNewsPageIconAndPromptIconRequestComplete?.Invoke(IconBytes, StickerBytes);
    }

    private void SetStickerBytes(byte[] bytes)
    {
        StickerBytes = bytes;
        if (IconBytes.Length > 0) OnNewsPageIconAndPromptIconRequestComplete?.Invoke(IconBytes, StickerBytes);
    }
}
