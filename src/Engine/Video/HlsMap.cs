namespace BravikWorld.Engine;

/// <summary>The init section of fragmented MP4 segments (EXT-X-MAP), and the key that applies where it is named.</summary>
internal sealed record HlsMap(Uri Uri, HlsByteRange? Range, HlsKey? Key);
