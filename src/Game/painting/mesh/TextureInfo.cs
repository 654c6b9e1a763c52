using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>The texture a painting paints and its native handle.</summary>
public sealed class TextureInfo
{
    public TextureInfo(Texture2D texture, nint texturePointer)
    {
        Texture = texture;
        TexturePointer = texturePointer;
    }

    public Texture2D Texture { get; }

    public nint TexturePointer { get; }
}
