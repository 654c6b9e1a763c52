using System.Diagnostics;
using BravikWorld.Video;

namespace BravikWorld.Bench;

/// <summary>
/// The video catalogue's download and its retries (about 30 s when no content server answers), seen between the
/// walk's scenes. The menu takes taps all along, so the walk goes on as a child would; this says which scenes'
/// frames the download and its retries fell in.
/// </summary>
public sealed class CatalogueWatch
{
    private readonly Stopwatch _since = Stopwatch.StartNew();
    private string? _settled;
    private string _last = "the menu";

    /// <summary>Notes, before the scene named is entered, whether the download has settled since the last scene.</summary>
    public void Before(string scene)
    {
        if (_settled == null && Settled()) _settled = $"{Outcome()} {_since.Elapsed.TotalSeconds:F0} s after the menu took taps, by the end of {_last}";
        _last = scene;
    }

    /// <summary>The line for the table: when the download settled, or what it still did at the walk's end.</summary>
    public string Note()
    {
        Before("the walk");
        return "the catalogue download: " + (_settled ?? (DownloadHandler.HasInstance ? $"still {DownloadHandler.Instance.State} at the walk's end" : "none"))
            + "; the walk did not wait for it, as a child does not";
    }

    private static bool Settled()
        => !DownloadHandler.HasInstance || DownloadHandler.Instance.State is ReadyState.Complete or ReadyState.MaxRetriesReached;

    private static string Outcome() => !DownloadHandler.HasInstance ? "none made"
        : DownloadHandler.Instance.State == ReadyState.Complete ? "the catalogue came"
        : "its retries were over (no content server reached)";
}
