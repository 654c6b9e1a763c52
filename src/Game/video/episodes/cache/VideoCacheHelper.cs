using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Video;

/// <summary>Turns downloaded picture bytes into textures, and textures into sprites.</summary>
public static class VideoCacheHelper
{
    /// <summary>A texture decoded from PNG or JPEG bytes, named "loadedTexture"; none when the bytes are no picture.</summary>
    public static Texture2D? ConvertBytesIntoTexture(byte[] bytes)
    {
        var texture = new Texture2D(2, 2) { Name = "loadedTexture" };
        // Non-readable: its pixels in main memory go once the window has its copy.
        if (bytes.Length > 0 && texture.LoadImage(bytes, markNonReadable: true)) return texture;
        KezLogger.LogWarning("VideoCacheHelper", "Downloaded bytes are not a readable picture.");
        EngineObject.Destroy(texture);
        return null;
    }

    /// <summary>A sprite over the whole texture, pivot in the middle.</summary>
    public static Sprite ConvertTextureIntoSprite(Texture2D texture)
    {
        var sprite = Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f));
        sprite.Name = "CreateSprite";
        return sprite;
    }
}
