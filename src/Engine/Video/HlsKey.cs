namespace BravikWorld.Engine;

/// <summary>
/// An AES-128 key of an HLS playlist: where it is fetched from (and that address as the playlist writes it), and
/// its IV when the playlist gives one.
/// </summary>
internal sealed record HlsKey(Uri? Uri, byte[]? Iv)
{
    public string? Reference { get; init; }
}
