namespace BravikWorld.Video;

/// <summary>How the last download run of the catalogue downloader or the episode cache ended.</summary>
public enum ReadyState
{
    NotReady = 0,
    Downloading = 1,
    /// <summary>The last run failed, wholly or in part.</summary>
    Partial = 2,
    Complete = 3,
    MaxRetriesReached = 4,
}
