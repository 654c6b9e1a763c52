namespace BravikWorld.Engine;

/// <summary>
/// One recorded upload of the headless device: which texture, how, and the rectangles sent (texture pixels,
/// bottom row first; the whole texture for a create or whole upload).
/// </summary>
public sealed record TextureUpload(string? TextureName, TextureUploadKind Kind, IReadOnlyList<RectInt> Areas)
{
    /// <summary>Number of pixels sent.</summary>
    public long Pixels => Areas.Sum(static a => (long)a.Width * a.Height);
}
