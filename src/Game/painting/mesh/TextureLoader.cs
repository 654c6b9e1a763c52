using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>Wraps a texture for painting.</summary>
public static class TextureLoader
{
    /// <summary>The engine hands out no GPU handles; the texture's instance id stands in as its native handle.</summary>
    public static TextureInfo LoadNativeTexture(Texture2D texture) => new(texture, texture.InstanceId);
}
