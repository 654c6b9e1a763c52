namespace BravikWorld.Engine;

/// <summary>What a start asked for before an HLS playlist came is: none, a seek to a place, or a rewind.</summary>
internal enum HlsPendingStartKind
{
    None = 0,
    Seek,
    Rewind,
}

/// <summary>A start asked for while an HLS playlist is still being read, carried out once it came.</summary>
internal readonly record struct HlsPendingStart(HlsPendingStartKind Kind, double Seconds)
{
    public static HlsPendingStart None => default;

    public static HlsPendingStart Rewind => new(HlsPendingStartKind.Rewind, 0);

    public static HlsPendingStart SeekTo(double seconds) => new(HlsPendingStartKind.Seek, seconds);
}
