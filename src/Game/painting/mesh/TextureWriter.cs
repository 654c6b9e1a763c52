/*
 * Moves changed rectangles from the working buffer to the texture. For each record with changes,
 * Write trims the rectangle to the texture, packs its rows into _block, passes them to the
 * platform writer and resets the record for the next round.
 */
namespace BravikWorld.Painting;

/// <summary>Copies the changed rectangles of the working buffer back into the texture.</summary>
public sealed class TextureWriter
{
    private readonly TextureInfo _textureInfo;
    private readonly IPlatformTextureWriter _platformTextureWriter;
    private readonly int _textureWidth;
    private readonly int _textureHeight;
    /// <summary>
    /// Grows to the largest rectangle so far and is reused, so it can be longer than the current
    /// block; width and height tell how much of it counts.
    /// </summary>
    private byte[] _block = Array.Empty<byte>();

    public TextureWriter(TextureInfo textureInfo)
    {
        _textureInfo = textureInfo;
        _platformTextureWriter = new EditorTextureWriter();
        _textureWidth = textureInfo.Texture.Width;
        _textureHeight = textureInfo.Texture.Height;
    }

    /// <summary>Writes every record with changes, in list order, and resets it.</summary>
    public void Write(List<PaintingModificationData> modifications, byte[] textureToApply)
    {
        foreach (var modification in modifications)
        {
            if (!modification.HasChanges) continue;
            // On a 512-wide texture, SmallX 500 and BigX 520 give 12 instead of 20. SmallX must
            // not exceed the texture width, because Math.Clamp throws when its maximum is below
            // its minimum.
            int width = Math.Clamp(modification.BigX - modification.SmallX, 0, _textureWidth - modification.SmallX);
            int height = Math.Clamp(modification.BigY - modification.SmallY, 0, _textureHeight - modification.SmallY);
            int bytes = width * height * 4;
            if (bytes > 0)
            {
                if (_block.Length < bytes) _block = new byte[bytes];
                Utils.GetSubBytes(textureToApply, modification.SmallX, modification.SmallY, width, height, _textureWidth, _block);
                _platformTextureWriter.Write(_textureInfo, _block, modification.SmallX, modification.SmallY, width, height);
            }
            modification.Reset();
        }
    }
}
