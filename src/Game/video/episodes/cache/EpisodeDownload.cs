using System.Collections;
using System.Security.Cryptography;
using System.Text;
using System.Text.RegularExpressions;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>
/// Downloaded pictures and episodes as files in the data folder, with an index of which address is kept under which
/// file. File names come from a hash of the address; files and the index are written atomically, so a file under its
/// final name is always whole. An index that cannot be read, or an entry whose file is gone, is dropped and fetched again.
/// Until the content server answers, the bundled sample episodes and their pictures are served from the assets.
/// </summary>
public sealed partial class EpisodeDownload
{
    public const int MAX_TRIES = 3;
    public const float RETRY_DELAY_TIME = 5.0f;
    public const string DataStorageDir = "{0}/Cache{1}";
    public const string StoragePath = "/Cache/episodes_cache.txt";
    /// <summary>The bundled addresses and the asset files that hold them.</summary>
    public const string BundledIndexResource = "MoboTime/Bundled/BundledCache";
    /// <summary>The earlier per-picture format: a record beside the picture file, its name with this ending.</summary>
    public const string LegacyRecordExtension = ".txt";
    private const string LogTag = "EpisodeDownload";

    private static readonly PerEngineState<Holder> _holder = new();

    private readonly FileStorageAccess _storage = new();
    private readonly List<VideoInfo> _pendingDownloads = new();
    private readonly List<string> _pendingDownloadIcons = new();
    private readonly List<string> _downloadingUrls = new();
    private Dictionary<string, string> _downloadedDataPaths = new();
    private Dictionary<string, string>? _bundled;
    private ReadyState _ready = ReadyState.NotReady;
    private int _numTries;
    private event Action<string, byte[]>? _onDataDownloaded;

    public JSONSerializer Serializer { get; } = new();

    /// <summary>The time-out of one attempt of a cache download, in seconds.</summary>
    public static int RequestTimeoutSeconds { get; set; } = 20;

    public static EpisodeDownload? Instance => _holder.Value.Instance;

    private static EpisodeDownload? Current => _holder.Value.Instance;

    public static Dictionary<string, string> DownloadedDataPaths => Current?._downloadedDataPaths ?? new Dictionary<string, string>();

    public ReadyState State => _ready;

    public IReadOnlyList<string> PendingDownloadIcons => _pendingDownloadIcons;

    public IReadOnlyList<VideoInfo> PendingDownloads => _pendingDownloads;

    public static bool HasPartialContent() => Current != null && Current._ready > ReadyState.Downloading;

    public static bool HasAllContent() => Current != null && Current._ready == ReadyState.Complete;

    public static bool Retry()
    {
        if (Current == null) return false;
        Current.TryOneInternal();
        return Current._ready != ReadyState.MaxRetriesReached;
    }

    public static void AddDownloadingListener(Action<string, byte[]> listener)
    {
        if (Current != null) Current._onDataDownloaded += listener;
    }

    public static void RemoveDataDownloadedListener(Action<string, byte[]> listener)
    {
        if (Current != null) Current._onDataDownloaded -= listener;
    }

    public static bool IsUrlInDownloading(string url) => Current != null && Current._downloadingUrls.Contains(url);

    /// <summary>Makes this the shared cache and reads the index; temporary files of interrupted writes are removed.</summary>
    public void Initialize()
    {
        _holder.Value.Instance = this;
        AtomicFile.RemoveStaleTemporaryFiles(CacheFolder);
        _downloadedDataPaths = ReadIndex();
    }

    /// <summary>Forgets the shared instance (the files stay).</summary>
    public static void Release() => _holder.Value.Instance = null;

    public static string CacheFolder => Path.Combine(Application.PersistentDataPath, "Cache");

    public static string IndexPath => Application.PersistentDataPath + StoragePath;

    /// <summary>Queues pictures and episode pictures for the next bulk run.</summary>
    public void AddPending(IEnumerable<string> icons, IEnumerable<VideoInfo> episodes)
    {
        _pendingDownloadIcons.AddRange(icons);
        _pendingDownloads.AddRange(episodes);
    }

    /// <summary>Fetches one address into the cache unless it is cached already; the callback hears only of success.</summary>
    public static void DownloadSomething(string url, Action<string, byte[]>? callback)
    {
        var cache = Current;
        if (cache == null) return;
        _ = new KezBaseTask(cache.DownloadSomethingCoroutine(url, callback));
    }

    /// <summary>The cached bytes of an address, or none.</summary>
    public static byte[]? GetDownloadedData(string url)
    {
        if (Current?.ReadLegacyRecord(url) is { } legacy) return legacy;
        var path = GetDownloadedFilePath(url);
        return path == null ? null : Current!._storage.ReadReturnBytes(path);
    }

    // An indexed picture whose file is missing or empty may still be kept in the earlier record format; a record
    // that cannot be read counts as missing, so the entry is dropped and the picture fetched again.
    private byte[]? ReadLegacyRecord(string url)
    {
        if (string.IsNullOrWhiteSpace(url) || !_downloadedDataPaths.TryGetValue(url, out var local)) return null;
        var file = GetDataStoragePath(local);
        if (File.Exists(file) && new FileInfo(file).Length > 0) return null;
        var text = _storage.Read(file + LegacyRecordExtension);
        if (string.IsNullOrEmpty(text)) return null;
        var data = Serializer.Unserialize<DownloadedData>(text)?.Data;
        return data is { Length: > 0 } ? data : null;
    }

    /// <summary>The file that holds an address: its cache file, else its bundled copy; none when neither is there.</summary>
    public static string? GetDownloadedFilePath(string url)
    {
        var cache = Current;
        if (cache == null || string.IsNullOrWhiteSpace(url)) return null;
        if (cache._downloadedDataPaths.TryGetValue(url, out var local))
        {
            var file = GetDataStoragePath(local);
            if (File.Exists(file) && new FileInfo(file).Length > 0) return file;
            // The file went missing or empty: the entry is dropped so the address is fetched again.
            KezLogger.LogWarning(LogTag, "The cached file of " + url + " is gone; it will be fetched again.");
            cache._downloadedDataPaths.Remove(url);
            cache.SaveDataIndex();
        }
        return cache.BundledFile(url);
    }

    /// <summary>Whether the address is cached or bundled (without touching the file).</summary>
    public static bool IsCached(string url)
        => Current is { } cache && (cache._downloadedDataPaths.ContainsKey(url) || cache.BundledFile(url) != null);

    public static string GetDataStoragePath(string localPath) => string.Format(DataStorageDir, Application.PersistentDataPath, localPath);

    /// <summary>The local path of an address: a hash of the whole address, with the path's file extension when it has a plain one.</summary>
    public static string LocalPathOf(string url)
    {
        var hash = Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(url)))[..40];
        string extension = "";
        if (Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            var candidate = Path.GetExtension(uri.AbsolutePath).ToLowerInvariant();
            if (PlainExtension().IsMatch(candidate)) extension = candidate;
        }
        return "/" + hash + extension;
    }

    public string SaveData(string url, byte[] data)
    {
        var local = LocalPathOf(url);
        AtomicFile.WriteAllBytes(GetDataStoragePath(local), data);
        return local;
    }

    public void SaveDataIndex()
    {
        var text = Serializer.Serialize(_downloadedDataPaths) ?? "{}";
        try
        {
            AtomicFile.WriteAllText(IndexPath, text);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KezLogger.LogError(LogTag, "The cache index could not be written: " + e.Message);
        }
    }

    public void TryOneInternal()
    {
        if (_numTries > MAX_TRIES)
        {
            KezLogger.LogError(LogTag, "[!!!!] Maximum of downloading retries reached");
            _ready = ReadyState.MaxRetriesReached;
            return;
        }
        if (_ready == ReadyState.Downloading)
        {
            KezLogger.LogError(LogTag, "[!!!!] SHOULD NOT BE HERE");
            return;
        }
        KezLogger.Log(LogTag, string.Format("[!!!!] STARTED DL tries = {0}", _numTries));
        _ = new KezBaseTask(DownloadEpisodes(_numTries * RETRY_DELAY_TIME));
        _numTries++;
    }

    private IEnumerator DownloadSomethingCoroutine(string url, Action<string, byte[]>? callback)
    {
        var started = Time.RealtimeSinceStartup;
        KezLogger.Log(LogTag, "<debug> web request");
        if (string.IsNullOrWhiteSpace(url) || _downloadedDataPaths.ContainsKey(url)) yield break;
        var (valid, reason) = KezWebRequestManager.IsValidUrl(url);
        if (!valid)
        {
            KezLogger.LogError(LogTag, "The address " + url + " is not fetched: " + reason);
            yield break;
        }
        _downloadingUrls.Add(url);
        KezWebRequestResponseData? response = null;
        Fetch(url, done => response = done);
        while (response == null) yield return null;
        _downloadingUrls.Remove(url);
        if (Failed(response))
        {
            KezLogger.LogError(LogTag, response.ErrorMessage + " textureReq.url =" + url);
            yield break;
        }
        if (!Store(url, response.BinaryData)) yield break;
        // Kept at once, so a picture or episode fetched now is still there after a restart.
        SaveDataIndex();
        _onDataDownloaded?.Invoke(url, response.BinaryData);
        callback?.Invoke(url, response.BinaryData);
        KezLogger.Log(LogTag, "[!!!!] Ready DL DownloadSomethingCoroutine = " + (Time.RealtimeSinceStartup - started));
    }

    private IEnumerator DownloadEpisodes(float delay)
    {
        _ready = ReadyState.Downloading;
        var started = Time.RealtimeSinceStartup;
        if (delay > 0) yield return new WaitForSeconds(delay);
        KezLogger.Log(LogTag, "<debug> web request");
        var failedUrls = new List<string>(50);
        var fetched = new List<string>(100);
        var icons = _pendingDownloadIcons.ToList();
        _pendingDownloadIcons.Clear();
        foreach (var url in icons)
        {
            bool? ok = null;
            var routine = FetchForRun(url, fetched, result => ok = result);
            while (routine.MoveNext()) yield return routine.Current;
            if (ok == false) failedUrls.Add(url);
        }
        var episodes = _pendingDownloads.ToList();
        _pendingDownloads.Clear();
        var failedEpisodes = new List<VideoInfo>();
        foreach (var episode in episodes)
        {
            bool? ok = null;
            var routine = FetchForRun(episode.IconUrl, fetched, result => ok = result);
            while (routine.MoveNext()) yield return routine.Current;
            if (ok == false) failedEpisodes.Add(episode);
        }
        if (failedEpisodes.Count == 0)
        {
            _ready = failedUrls.Count == 0 ? ReadyState.Complete : ReadyState.Partial;
            _pendingDownloadIcons.AddRange(failedUrls);
        }
        else
        {
            _ready = ReadyState.Partial;
            _pendingDownloads.AddRange(failedEpisodes);
        }
        KezLogger.Log(LogTag, "[!!!!] Ready DL DownloadEpisodes = " + (Time.RealtimeSinceStartup - started));
        SaveDataIndex();
    }

    // One address of a bulk run: skipped (no result) when blank, fetched already or cached; else fetched and stored.
    private IEnumerator FetchForRun(string url, List<string> fetched, Action<bool> result)
    {
        if (string.IsNullOrWhiteSpace(url) || fetched.Contains(url) || _downloadedDataPaths.ContainsKey(url)) yield break;
        var (valid, reason) = KezWebRequestManager.IsValidUrl(url);
        if (!valid)
        {
            KezLogger.LogError(LogTag, "DownloadEpisodes = " + url + " === " + reason);
            result(false);
            yield break;
        }
        _downloadingUrls.Add(url);
        KezWebRequestResponseData? response = null;
        Fetch(url, done => response = done);
        while (response == null) yield return null;
        _downloadingUrls.Remove(url);
        if (Failed(response) || !Store(url, response.BinaryData))
        {
            KezLogger.LogError(LogTag, "DownloadEpisodes = " + url + " === " + response.ErrorMessage);
            result(false);
            yield break;
        }
        fetched.Add(url);
        _onDataDownloaded?.Invoke(url, response.BinaryData);
        result(true);
    }

    private static void Fetch(string url, Action<KezWebRequestResponseData> done)
    {
        var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(url) { Timeout = RequestTimeoutSeconds, RetryCount = 1 });
        request.OnRequestDone += done;
    }

    private static bool Failed(KezWebRequestResponseData response)
        => response.HasError || response.ResponseCode is < 200 or > 299 || response.BinaryData.Length == 0;

    private bool Store(string url, byte[] bytes)
    {
        try
        {
            _downloadedDataPaths[url] = SaveData(url, bytes);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            KezLogger.LogError(LogTag, "The download of " + url + " could not be stored: " + e.Message);
            return false;
        }
    }

    private Dictionary<string, string> ReadIndex()
    {
        var text = _storage.Read(IndexPath);
        if (string.IsNullOrEmpty(text)) return new Dictionary<string, string>();
        var read = Serializer.Unserialize<Dictionary<string, string>>(text);
        if (read == null)
        {
            KezLogger.LogWarning(LogTag, "The cache index could not be read; it is dropped and its pictures are fetched again.");
            DeleteQuietly(IndexPath);
            return new Dictionary<string, string>();
        }
        // Only entries that name a file of this cache by its own hash stay.
        return read.Where(static e => e.Value == LocalPathOf(e.Key)).ToDictionary(static e => e.Key, static e => e.Value);
    }

    private string? BundledFile(string url)
    {
        _bundled ??= ReadBundled();
        if (!_bundled.TryGetValue(url, out var asset)) return null;
        var file = Path.Combine(Application.StreamingAssetsPath, asset);
        return File.Exists(file) ? file : null;
    }

    private Dictionary<string, string> ReadBundled()
    {
        if (!Resources.Exists<TextAsset>(BundledIndexResource)) return new Dictionary<string, string>();
        var text = Resources.Load<TextAsset>(BundledIndexResource)?.Text;
        return Serializer.Unserialize<Dictionary<string, string>>(text) ?? new Dictionary<string, string>();
    }

    private static void DeleteQuietly(string path)
    {
        try { File.Delete(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { KezLogger.LogWarning(LogTag, e.Message); }
    }

    [GeneratedRegex("^\\.[a-z0-9]{1,5}$")]
    private static partial Regex PlainExtension();

    /// <summary>The earlier per-picture format: the bytes as Base64 text in a JSON record; only read.</summary>
    public sealed record DownloadedData(byte[] Data);

    private sealed class Holder
    {
        public EpisodeDownload? Instance;
    }
}
