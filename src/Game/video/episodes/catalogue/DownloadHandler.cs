using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>
/// The video category's downloader: fetches remote JSON with retries at growing delays, owns the episode cache,
/// and once the backend data are in fetches the series catalogue of the current language (the bundled sample
/// catalogue holds until then). One per engine, created on first use.
/// </summary>
public sealed class DownloadHandler
{
    public const int MAX_TRIES = 3;
    public const float RETRY_DELAY_TIME = 5.0f;
    private const string LogTag = "DownloadHandler";
    private static readonly PerEngineState<Holder> _holder = new();

    private readonly EpisodeDownload _episodeDownload = new();
    private readonly OverseaVideoEpisode _catalogue = new();
    private int _numTries;
    private KezBaseTask? _baseTask;
    private ReadyState _ready = ReadyState.NotReady;

    public static DownloadHandler Instance
    {
        get
        {
            var holder = _holder.Value;
            if (holder.Instance != null) return holder.Instance;
            holder.Instance = new DownloadHandler();
            holder.Instance.Initialize();
            return holder.Instance;
        }
    }

    public static bool HasInstance => _holder.Value.Instance != null;

    public static void CreateSingleton() => _ = Instance;

    public ReadyState State => _ready;

    public EpisodeDownload EpisodeDownload => _episodeDownload;

    /// <summary>The series catalogue fetched for the current language, below the content server.</summary>
    public static string SeriesCataloguePath => KezBaseLanguageManager.Instance.Language switch
    {
        KezBaseLanguage.ChineseSimplified => "/bwv/MoboTime/MoboTime_ChineseSimplified.json",
        KezBaseLanguage.ChineseTraditional => "/bwv/MoboTime/MoboTime_ChineseTraditional.json",
        KezBaseLanguage.Dutch => "/bwv/MoboTime/MoboTime_Dutch.json",
        KezBaseLanguage.German => "/bwv/MoboTime/MoboTime_German.json",
        _ => "/bwv/MoboTime/MoboTime_English.json",
    };

    private void Initialize()
    {
        _episodeDownload.Initialize();
        _catalogue.Initialize(_episodeDownload);
    }

    /// <summary>
    /// Called once at launch: the bundled sample is listed at once, the catalogue download follows the backend data
    /// (at once when they are in).
    /// </summary>
    public static void RegisterToReceiveVideos()
    {
        var handler = Instance;
        handler._catalogue.LoadBundledCatalogue();
        if (KezModulesDataServices.IsDataReceived)
        {
            handler.HandleOnAllDataReceived();
            return;
        }
        KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Subscribe(handler.HandleOnAllDataReceived);
    }

    private void HandleOnAllDataReceived()
    {
        KezBaseEventAggregator.GetEvent<OnAllDataReceivedEvent>().Unsubscribe(HandleOnAllDataReceived);
        DownloadCatalogues();
    }

    /// <summary>Fetches the series catalogue (and after it the maths catalogue) from the content server.</summary>
    public void DownloadCatalogues() => DownloadJson(ShellSettings.ContentServer + SeriesCataloguePath, _catalogue.DownloadEpisodesMeta);

    /// <summary>Fetches one JSON file; the callback runs only on success, a failure starts the retry chain.</summary>
    public static void DownloadJson(string url, Action<string>? callback)
    {
        var handler = Instance;
        handler._baseTask = new KezBaseTask(handler.DownloadRoutine(url, callback));
    }

    public static bool HasPartialContent() => Instance._ready > ReadyState.Downloading;

    public static bool HasAllContent() => Instance._ready == ReadyState.Complete;

    /// <summary>Starts one retry; answers whether retries are still allowed.</summary>
    public static bool Retry()
    {
        var handler = Instance;
        handler.TryOne();
        return handler._ready != ReadyState.MaxRetriesReached;
    }

    private IEnumerator DownloadRoutine(string url, Action<string>? callback)
    {
        yield return new WaitForEndOfFrame();
        _ready = ReadyState.Downloading;
        KezLogger.Log(LogTag, "<debug> download json file " + url + ".");
        KezWebRequestResponseData? response = null;
        var request = new KezWebRequest(new KezWebRequest.GetRequestConfiguration(url));
        request.OnRequestDone += done => response = done;
        while (response == null) yield return null;
        if (response.HasError || response.ResponseCode is < 200 or > 299)
        {
            KezLogger.LogErrorMessage(LogTag, " json fail = " + response.ErrorMessage + url);
            _ready = ReadyState.Partial;
        }
        else
        {
            callback?.Invoke(response.TextData);
            KezLogger.Log(LogTag, " json successful = " + response.TextData);
            _ready = ReadyState.Complete;
        }
        _baseTask = new KezBaseTask(WatchRoutine());
    }

    private IEnumerator WatchRoutine()
    {
        while (_ready <= ReadyState.Downloading) yield return null;
        // The retry's own download watches its end; one more watcher here would add one a try, each to hear the end.
        if (_ready != ReadyState.Complete) Retry();
    }

    private void TryOne()
    {
        if (_numTries > MAX_TRIES)
        {
            KezLogger.LogErrorMessage(LogTag, "[!!!!] Maximum of downloading retries reached");
            _ready = ReadyState.MaxRetriesReached;
            return;
        }
        if (_ready == ReadyState.Downloading)
        {
            KezLogger.LogError(LogTag, "[!!!!] SHOULD NOT BE HERE");
            return;
        }
        KezLogger.Log(LogTag, string.Format("[!!!!] STARTED DL tries = {0}", _numTries));
        // Downloading from now on, not from the task's first step: a second watcher of the same failure (two fetches
        // failed together) then finds this try under way instead of starting one more.
        _ready = ReadyState.Downloading;
        _baseTask = new KezBaseTask(RetryRoutine(_numTries * RETRY_DELAY_TIME));
        _numTries++;
    }

    private IEnumerator RetryRoutine(float delay)
    {
        _ready = ReadyState.Downloading;
        if (delay > 0) yield return new WaitForSeconds(delay);
        // The limit reached meanwhile is final: no retry after it.
        if (_ready == ReadyState.MaxRetriesReached) yield break;
        DownloadCatalogues();
    }

    private sealed class Holder
    {
        public DownloadHandler? Instance;
    }
}
