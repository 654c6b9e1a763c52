using BravikWorld.Engine;

namespace BravikWorld.Testing;

/// <summary>Whether a texture holds its pixel buffer in main memory now.</summary>
public static class HeldPixels
{
    public static bool Of(Texture2D texture) => texture.HoldsPixels;

    /// <summary>Lets go of the pixels as a device does once it holds a copy, where the texture allows it.</summary>
    public static void DropAsUploaded(Texture2D texture)
    {
        if (texture.CanDropPixels) texture.DropPixels();
    }
}
