namespace BravikWorld.Engine;

/// <summary>Why a video failed; sent with the error event (and <see cref="None"/> with every other event).</summary>
public enum VideoErrorCode
{
    None = 0,
    /// <summary>The file does not exist or cannot be read.</summary>
    LoadFailed = 1,
    /// <summary>A playlist, segment or stream answered with an HTTP error or could not be reached.</summary>
    NetworkError = 2,
    /// <summary>The playlist text is not an HLS playlist or names nothing to play.</summary>
    InvalidPlaylist = 3,
    /// <summary>A segment ended early or is not a whole number of transport packets.</summary>
    TruncatedSegment = 4,
    /// <summary>An encrypted segment did not decrypt with the key (wrong key, or no key given).</summary>
    DecryptionFailed = 5,
    /// <summary>The media holds a picture format no decoder can read.</summary>
    UnsupportedCodec = 6,
    /// <summary>The decoder reported an error of its own.</summary>
    DecodeFailed = 7,
    /// <summary>The video engine (libvlc) is not installed.</summary>
    EngineUnavailable = 8,
}
