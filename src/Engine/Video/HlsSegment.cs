namespace BravikWorld.Engine;

/// <summary>
/// One media segment of an HLS playlist: where it is (a byte range of the resource, or all of it), its place on
/// the stream's timeline, its key, and its init section (fragmented MP4). <see cref="Part"/> counts the runs of
/// segments that one demuxer can play in a row: it goes up at each discontinuity and at each new init section.
/// </summary>
internal sealed record HlsSegment(Uri Uri, double StartSeconds, double DurationSeconds, long Sequence, HlsKey? Key)
{
    public HlsByteRange? Range { get; init; }

    public HlsMap? Map { get; init; }

    /// <summary>An EXT-X-DISCONTINUITY came before it.</summary>
    public bool Discontinuity { get; init; }

    public int Part { get; init; }

    public bool Encrypted => Key != null;

    public byte[]? ExplicitIv => Key?.Iv;

    /// <summary>Fragmented MP4 (an init section applies), else a transport stream.</summary>
    public bool IsFragmentedMp4 => Map != null;
}
