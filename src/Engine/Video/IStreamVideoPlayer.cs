namespace BravikWorld.Engine;

/// <summary>Receives a stream player's events on the main thread; the code is <see cref="VideoErrorCode.None"/> except with errors.</summary>
public delegate void VideoEventHandler(IStreamVideoPlayer player, VideoEventType eventType, VideoErrorCode errorCode);

/// <summary>
/// A stream video player: the real one decodes with libvlc (<see cref="StreamVideoPlayer"/>), the scripted one
/// (<see cref="ScriptedVideoPlayer"/>) plays a timeline for tests. Events arrive on the main thread.
/// </summary>
public interface IStreamVideoPlayer
{
    event VideoEventHandler? Events;

    /// <summary>The path or URL last opened, as given (empty before the first open).</summary>
    string MediaPath { get; }

    VideoFileFormat ForcedFileFormat { get; set; }

    /// <summary>The AES-128 key that encrypted HLS segments need; read on every open, never fetched from the playlist.</summary>
    byte[]? DecryptionKey { get; set; }

    /// <summary>
    /// AES-128 keys by the key address an HLS playlist names (as written in it, or resolved), for streams whose keys
    /// change; read on every open. With any key given from memory no key is fetched.
    /// </summary>
    IDictionary<string, byte[]> DecryptionKeys { get; }

    bool Loop { get; set; }

    bool Muted { get; set; }

    /// <summary>0 to 1.</summary>
    float Volume { get; set; }

    /// <summary>Seconds from the start.</summary>
    double CurrentTime { get; }

    /// <summary>Seconds; 0 until known.</summary>
    double Duration { get; }

    int VideoWidth { get; }

    int VideoHeight { get; }

    /// <summary>Frames a second of the video; 0 until known.</summary>
    float FrameRate { get; }

    bool CanPlay { get; }

    bool IsPlaying { get; }

    bool IsPaused { get; }

    bool IsFinished { get; }

    bool IsSeeking { get; }

    /// <summary>The latest decoded picture, or null before the first frame.</summary>
    Texture2D? Texture { get; }

    /// <summary>Opens a file, packaged path or http(s) address; false (and an error event) when the path is empty.</summary>
    bool OpenMedia(VideoPathType pathType, string path, bool autoPlay = true);

    void CloseMedia();

    void Play();

    void Pause();

    void Stop();

    void Rewind();

    void Seek(double seconds);

    IReadOnlyList<VideoTimeRange> GetBufferedTimeRanges();

    /// <summary>The picture at <paramref name="timeSeconds"/> copied into <paramref name="target"/> (made when null); null when no picture came within the time-out.</summary>
    Texture2D? ExtractFrame(Texture2D? target, double timeSeconds, int timeoutMilliseconds = 250);
}
