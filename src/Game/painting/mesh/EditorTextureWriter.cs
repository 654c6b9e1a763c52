using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>Writes a block through the texture's block write and applies it, so only that block is uploaded.</summary>
public sealed class EditorTextureWriter : IPlatformTextureWriter
{
    private Color32[] _colors = Array.Empty<Color32>();

    public void Write(TextureInfo textureInfo, byte[] data, int startX, int startY, int width, int height)
    {
        int count = width * height;
        if (count <= 0) return;
        // One buffer kept across frames: a steady stroke allocates nothing.
        if (_colors.Length < count) _colors = new Color32[count];
        Utils.BytesToColor(data, _colors, count);
        textureInfo.Texture.SetPixels32(startX, startY, width, height, _colors);
        textureInfo.Texture.Apply();
    }
}
