namespace BravikWorld.Engine;

/// <summary>
/// What a device knows of its GPU copy of one CPU texture, and the rule both devices follow to bring it up to
/// date: a copy is made at once when there is none or the size or format changed; otherwise the changed
/// rectangles are sent at most once a frame, however often the texture is applied or drawn, and changes applied
/// after that wait for the next frame. Draws into a render texture take the changes at once, since its pixels may
/// be read back within the frame.
/// </summary>
internal sealed class TextureUploadState
{
    private int _version = -1;
    private int _frame = -1;
    private int _width;
    private int _height;
    private TextureFormat _format;

    /// <summary>What the copy lacks: filled by the texture's applies after the copy is made.</summary>
    public TextureDirtyArea Missing { get; } = new();

    public bool HasCopy => _version >= 0;

    /// <summary>What to send now; for <see cref="TextureUploadKind.Partial"/> the rectangles are <see cref="Missing"/>'s.</summary>
    public TextureUploadKind Plan(Texture2D texture, int frame, bool offScreen)
    {
        if (_version < 0 || _width != texture.Width || _height != texture.Height || _format != texture.Format) return TextureUploadKind.Create;
        if (_version == texture.Version) return TextureUploadKind.None;
        if (_frame == frame && !offScreen) return TextureUploadKind.None;
        // A version change with nothing noted came from somewhere the texture could not see.
        return Missing.IsWhole || Missing.IsEmpty ? TextureUploadKind.Whole : TextureUploadKind.Partial;
    }

    /// <summary>The copy now holds the texture's pixels.</summary>
    public void Sent(Texture2D texture, TextureUploadKind kind, int frame)
    {
        if (kind == TextureUploadKind.None) return;
        if (kind == TextureUploadKind.Create)
        {
            _width = texture.Width;
            _height = texture.Height;
            _format = texture.Format;
            texture.TrackChanges(Missing);
        }
        Missing.Reset(_width, _height);
        _version = texture.Version;
        _frame = frame;
    }

}
