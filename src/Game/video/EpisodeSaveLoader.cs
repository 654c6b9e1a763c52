using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Video;

/// <summary>
/// Pictures by address for the menus until the episode cache is built: a memory cache by address, waiting lists
/// for callers of a picture on its way, and the bytes from a local file or an https download (off the main thread,
/// answered on it). An address that cannot be read answers nothing.
/// </summary>
public static class EpisodeSaveLoader
{
    private static readonly PerEngineState<State> _state = new();

    /// <summary>Reads an address's bytes and answers on the main thread (null when it cannot be read); replaceable in tests.</summary>
    public static Action<string, Action<byte[]?>> Fetch { get; set; } = DefaultFetch;

    /// <summary>Puts back the file and https reader after a test replaced it.</summary>
    public static void ResetFetch() => Fetch = DefaultFetch;

    public static int CachedCount => _state.Value.Textures.Count;

    public static void GetSpriteFromSave(string url, Action<Texture2D?> callback)
    {
        if (string.IsNullOrEmpty(url)) return;
        if (_state.Value.Textures.TryGetValue(url, out var texture)) callback(texture);
        else Waiting(url).Add(callback);
    }

    public static void GetSpriteFromSaveOrDownload(string url, Action<Texture2D?> callback, Action<bool>? needDownload = null)
    {
        if (string.IsNullOrEmpty(url)) return;
        var state = _state.Value;
        if (state.Textures.TryGetValue(url, out var texture))
        {
            callback(texture);
            return;
        }
        needDownload?.Invoke(true);
        var waiting = Waiting(url);
        waiting.Add(callback);
        if (waiting.Count > 1) return;
        Fetch(url, bytes =>
        {
            Texture2D? arrived = null;
            if (bytes != null)
            {
                var made = new Texture2D(2, 2) { Name = url };
                if (made.LoadImage(bytes)) arrived = made;
                else EngineLog.Warning("The picture at " + url + " is not a readable image.");
            }
            if (arrived != null) state.Textures[url] = arrived;
            if (!state.WaitingLists.Remove(url, out var callers)) return;
            foreach (var caller in callers) caller(arrived);
        });
    }

    public static void GetTextureDataFromSaveOrDownload(string url, Action<byte[]?> callback)
    {
        if (string.IsNullOrEmpty(url)) return;
        Fetch(url, callback);
    }

    public static void RemoveFromSpriteWaitingList(string url, Action<Texture2D?> callback)
    {
        if (_state.Value.WaitingLists.TryGetValue(url, out var list)) list.Remove(callback);
    }

    /// <summary>Drops the address's texture from memory; the texture itself stays.</summary>
    public static void UncacheSprite(string url) => _state.Value.Textures.Remove(url);

    private static List<Action<Texture2D?>> Waiting(string url)
    {
        var lists = _state.Value.WaitingLists;
        if (!lists.TryGetValue(url, out var list)) lists[url] = list = new List<Action<Texture2D?>>();
        return list;
    }

    private static void DefaultFetch(string url, Action<byte[]?> done)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttps && !uri.IsFile))
        {
            EngineLog.Warning("The picture address " + url + " is neither https nor a file; nothing is loaded.");
            done(null);
            return;
        }
        if (uri.IsFile)
        {
            done(File.Exists(uri.LocalPath) ? File.ReadAllBytes(uri.LocalPath) : null);
            return;
        }
        // Counted as out until its answer has been given on the main thread.
        var ticket = WorkInFlight.Begin();
        _ = Task.Run(async () =>
        {
            byte[]? bytes = null;
            try
            {
                using var client = new HttpClient { Timeout = TimeSpan.FromSeconds(30) };
                bytes = await client.GetByteArrayAsync(uri).ConfigureAwait(false);
            }
            catch (Exception e) when (e is HttpRequestException or TaskCanceledException)
            {
                EngineLog.Warning("The picture at " + uri.GetLeftPart(UriPartial.Path) + " could not be downloaded: " + e.Message);
            }
            KezBaseThreadManager.QueueOnMainThread(() =>
            {
                ticket.End();
                done(bytes);
            });
        });
    }

    private sealed class State
    {
        public readonly Dictionary<string, Texture2D> Textures = new();
        public readonly Dictionary<string, List<Action<Texture2D?>>> WaitingLists = new();
    }
}
