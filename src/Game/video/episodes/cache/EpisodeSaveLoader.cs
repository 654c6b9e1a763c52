using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Video;

/// <summary>
/// Pictures by address for tiles, URL images and popups: decoded textures kept in memory by address, answered from
/// the episode cache's files when the picture was downloaded before, downloaded otherwise. Callers may wait for a
/// picture someone else is downloading. The state is shared by the whole engine; the live component delivers the
/// cache's downloads to waiting callers and retries unfinished bulk runs.
/// </summary>
public sealed class EpisodeSaveLoader : Behaviour
{
    private const string LogTag = "EpisodeSaveLoader";
    private static readonly PerEngineState<State> _state = new();

    /// <summary>Reads an address's bytes for a download and answers only with bytes; replaceable in tests that need no server.</summary>
    public static Action<string, Action<byte[]?>> Fetch { get; set; } = DefaultFetch;

    /// <summary>Puts back the episode cache's download after a test replaced it.</summary>
    public static void ResetFetch() => Fetch = DefaultFetch;

    public static EpisodeSaveLoader? Instance => EngineObject.IsAlive(_state.Value.Instance) ? _state.Value.Instance : null;

    public static int CachedCount => _state.Value.CacheSprites.Count;

    /// <summary>The live component, created once per engine and kept across scene loads.</summary>
    public static EpisodeSaveLoader EnsureCreated()
    {
        if (Instance is { } live) return live;
        var holder = new GameObject("EpisodeSaveLoader");
        DontDestroyOnLoad(holder);
        return holder.AddComponent<EpisodeSaveLoader>();
    }

    protected override void Awake()
    {
        _state.Value.Instance = this;
        DownloadHandler.CreateSingleton();
        EpisodeDownload.AddDownloadingListener(OnDataDownloaded);
        StartCoroutine(WatchDownloads());
    }

    protected override void OnDestroy()
    {
        EpisodeDownload.RemoveDataDownloadedListener(OnDataDownloaded);
        ClearCachedSprites();
        if (ReferenceEquals(_state.Value.Instance, this)) _state.Value.Instance = null;
    }

    private IEnumerator WatchDownloads()
    {
        while (true)
        {
            while (!EpisodeDownload.HasPartialContent()) yield return null;
            if (EpisodeDownload.HasAllContent() || !EpisodeDownload.Retry()) yield break;
            // Let the retried run start before looking again.
            yield return null;
        }
    }

    public static void GetSpriteFromSaveOrDownload(string url, Action<Texture2D?> onSpriteReady, Action<bool>? needDownload = null)
    {
        if (string.IsNullOrEmpty(url)) return;
        var cache = _state.Value.CacheSprites;
        var texture = Alive(cache.GetValueOrDefault(url));
        if (texture == null)
        {
            texture = GetSprite(url);
            if (texture != null)
            {
                cache[url] = texture;
                needDownload?.Invoke(false);
            }
        }
        if (texture != null)
        {
            onSpriteReady(texture);
            return;
        }
        needDownload?.Invoke(true);
        Fetch(url, bytes =>
        {
            if (bytes == null) return;
            var arrived = GetSpriteFromData(bytes);
            if (arrived == null) return;
            _state.Value.CacheSprites[url] = arrived;
            onSpriteReady(arrived);
        });
    }

    public static void GetSpriteFromSave(string url, Action<Texture2D?> onSpriteReady)
    {
        if (string.IsNullOrEmpty(url)) return;
        var cache = _state.Value.CacheSprites;
        var texture = Alive(cache.GetValueOrDefault(url));
        if (texture == null)
        {
            texture = GetSprite(url);
            if (texture != null) cache[url] = texture;
        }
        if (texture != null)
        {
            onSpriteReady?.Invoke(texture);
            return;
        }
        Waiting(url).Add(onSpriteReady);
    }

    public static void GetTextureDataFromSaveOrDownload(string url, Action<byte[]?> onTextureDataReady)
    {
        if (string.IsNullOrEmpty(url)) return;
        var bytes = EpisodeDownload.GetDownloadedData(url);
        if (bytes != null)
        {
            onTextureDataReady(bytes);
            return;
        }
        Fetch(url, arrived =>
        {
            if (arrived != null) onTextureDataReady(arrived);
        });
    }

    public static void RemoveFromSpriteWaitingList(string url, Action<Texture2D?> callback)
    {
        if (_state.Value.WaitingForSprites.TryGetValue(url, out var list)) list.Remove(callback);
    }

    /// <summary>Forgets the address's texture; the texture itself is not destroyed.</summary>
    public static void UncacheSprite(string url) => _state.Value.CacheSprites.Remove(url);

    /// <summary>Destroys every texture of the memory cache and forgets every waiting caller.</summary>
    public static void ClearCachedSprites()
    {
        var state = _state.Value;
        foreach (var texture in state.CacheSprites.Values)
            if (EngineObject.IsAlive(texture)) Destroy(texture);
        state.CacheSprites.Clear();
        foreach (var list in state.WaitingForSprites.Values) list.Clear();
        state.WaitingForSprites.Clear();
        // The unload asks for a forced full collection, in the background.
        Resources.UnloadUnusedAssets();
    }

    /// <summary>A new texture decoded from the cached bytes of an address, or none when it is not cached.</summary>
    public static Texture2D? GetSprite(string url)
    {
        var bytes = EpisodeDownload.GetDownloadedData(url);
        return bytes == null ? null : GetSpriteFromData(bytes);
    }

    public static Texture2D? GetSpriteFromData(byte[] data) => VideoCacheHelper.ConvertBytesIntoTexture(data);

    // Every download of the cache serves the callers waiting for its address, each with its own texture.
    private static void OnDataDownloaded(string url, byte[] data)
    {
        var waiting = _state.Value.WaitingForSprites;
        if (!waiting.Remove(url, out var callers)) return;
        foreach (var caller in callers)
        {
            if (caller == null || (caller.Target is EngineObject owner && !EngineObject.IsAlive(owner))) continue;
            var texture = GetSprite(url);
            if (texture == null) continue;
            _state.Value.CacheSprites[url] = texture;
            caller(texture);
        }
    }

    private static List<Action<Texture2D?>> Waiting(string url)
    {
        var lists = _state.Value.WaitingForSprites;
        if (!lists.TryGetValue(url, out var list)) lists[url] = list = new List<Action<Texture2D?>>();
        return list;
    }

    private static Texture2D? Alive(Texture2D? texture) => EngineObject.IsAlive(texture) ? texture : null;

    private static void DefaultFetch(string url, Action<byte[]?> done)
    {
        if (EpisodeDownload.Instance == null) DownloadHandler.CreateSingleton();
        if (EpisodeDownload.IsCached(url) && EpisodeDownload.GetDownloadedData(url) is { } cached)
        {
            done(cached);
            return;
        }
        EpisodeDownload.DownloadSomething(url, (_, bytes) => done(bytes));
    }

    private sealed class State
    {
        public EpisodeSaveLoader? Instance;
        public readonly Dictionary<string, Texture2D> CacheSprites = new();
        public readonly Dictionary<string, List<Action<Texture2D?>>> WaitingForSprites = new();
    }
}
