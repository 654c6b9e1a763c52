using BravikWorld.Engine;

namespace BravikWorld.Core;

public static class TextureExtensions
{
    /// <summary>A sprite over the whole texture, pivot in the centre; null for no texture.</summary>
    public static Sprite? CreateSprite(this Texture2D? texture)
    {
        if (texture == null) return null;
        return Sprite.Create(texture, new Rect(0f, 0f, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), Sprite.DefaultPixelsPerUnit);
    }

    /// <summary>A second texture object over the same pixels (nothing is copied); null for no texture.</summary>
    public static Texture2D? CopyTexture2D(this Texture2D? texture)
        => texture == null ? null : Texture2D.CreateExternalTexture(texture);
}
