using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Shell;

namespace BravikWorld.Video;

/// <summary>
/// Turns catalogue JSON into the video catalogue of <see cref="World"/>: single series from built-in resources,
/// the downloaded series and maths catalogues, and the bundled sample catalogue that holds until the server answers.
/// </summary>
public sealed class OverseaVideoEpisode
{
    /// <summary>The built-in overseas series and its key.</summary>
    public const string DinosaursResource = "OverseaVideos/OverseaVideosDinosaurs";
    public const string DinosaursKey = "DINOSAURS";
    /// <summary>The sample catalogue shipped with the game, in the series catalogue's form.</summary>
    public const string BundledCatalogueResource = "MoboTime/Bundled/MoboTime_Bundled";
    private const string LogTag = "OverseaVideoEpisode";

    private EpisodeDownload? _downloader;
    private TvEpisodes[] _bundled = Array.Empty<TvEpisodes>();

    public void Initialize(EpisodeDownload downloader) => _downloader = downloader;

    private JSONSerializer Serializer => _downloader?.Serializer ?? new JSONSerializer();

    public void LoadOverseaVideoInfo(string videoType, string videoPath)
    {
        var text = Resources.Exists<TextAsset>(videoPath) ? Resources.Load<TextAsset>(videoPath)?.Text : null;
        if (text != null) LoadOverseaVideoConfig(videoType, text, false);
    }

    public void LoadOverseaVideoConfig(string videoType, string videoInfo, bool forceUpdate)
    {
        var series = Serializer.Unserialize<TvEpisodes>(videoInfo);
        if (series == null) return;
        if (forceUpdate || !World.OverseaVideos.ContainsKey(videoType)) World.OverseaVideos[videoType] = series;
    }

    /// <summary>
    /// Lists the bundled sample while the catalogue is empty; the server's catalogue replaces it. The overseas
    /// series take the sample too while they are empty, so the Videos page has cartoons to play offline.
    /// </summary>
    public void LoadBundledCatalogue()
    {
        if (!Resources.Exists<TextAsset>(BundledCatalogueResource)) return;
        string? text = Resources.Load<TextAsset>(BundledCatalogueResource)?.Text;
        if (World.CategoriseVideoArgs.Count == 0)
        {
            _bundled = Parse(text) ?? Array.Empty<TvEpisodes>();
            World.SetVideoArgs(_bundled);
        }
        if (World.OverseaVideos.Count > 0) return;
        // Records of their own: each page stamps its episodes with the list it plays on.
        foreach (var series in Parse(text) ?? Array.Empty<TvEpisodes>()) World.OverseaVideos[series.Title] = series;
    }

    /// <summary>A downloaded series catalogue: registered, its pictures queued for the cache, then the maths catalogue fetched.</summary>
    public void DownloadEpisodesMeta(string json)
    {
        var series = Parse(json);
        if (series == null)
        {
            KezLogger.LogError(LogTag, "The series catalogue could not be read; the catalogue in use stays.");
            return;
        }
        foreach (var sample in _bundled)
            if (World.CategoriseVideoArgs.TryGetValue(sample.Title, out var listed) && ReferenceEquals(listed, sample)) World.CategoriseVideoArgs.Remove(sample.Title);
        _bundled = Array.Empty<TvEpisodes>();
        World.SetVideoArgs(series);
        _downloader?.AddPending(series.Select(static s => s.IconUrl), series.SelectMany(static s => s.Episodes));
        string path = KezBaseLanguageManager.Instance.Language switch
        {
            KezBaseLanguage.Dutch => "/bwv/MoboTime/Math_Dutch.json",
            KezBaseLanguage.German => "/bwv/MoboTime/Math_German.json",
            _ => "/bwv/MoboTime/Math_English.json",
        };
        DownloadHandler.DownloadJson(ShellSettings.ContentServer + path, DownloadMathVideoEpisodesMeta);
    }

    public void DownloadMathVideoEpisodesMeta(string json)
    {
        var series = Parse(json);
        if (series != null) World.SetMathVideoArgs(series);
        _downloader?.TryOneInternal();
    }

    // Addresses that are not https and a host are cleared, as the web-request layer would refuse them.
    private TvEpisodes[]? Parse(string? json)
    {
        var series = Serializer.Unserialize<TvEpisodes[]>(json);
        if (series == null) return null;
        foreach (var list in series)
        {
            list.Episodes ??= Array.Empty<VideoInfo>();
            list.Episodes = list.Episodes.Where(static e => e != null).ToArray();
            if (!IsFetchable(list.IconUrl)) list.IconUrl = "";
            foreach (var episode in list.Episodes)
            {
                // An episode without a usable address stays listed, as one still to come.
                if (!IsFetchable(episode.VideoUrl)) episode.VideoUrl = "";
                if (!IsFetchable(episode.IconUrl)) episode.IconUrl = "";
            }
        }
        return series.Where(static s => s != null && !string.IsNullOrEmpty(s.Title)).ToArray();
    }

    private static bool IsFetchable(string? url)
    {
        if (string.IsNullOrEmpty(url)) return false;
        var (valid, reason) = KezWebRequestManager.IsValidUrl(url);
        if (!valid) KezLogger.LogWarning(LogTag, "Catalogue address " + url + " is left out: " + reason);
        return valid;
    }
}
