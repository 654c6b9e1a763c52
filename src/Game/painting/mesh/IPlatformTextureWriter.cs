namespace BravikWorld.Painting;

/// <summary>Puts a block of RGBA bytes into the engine texture.</summary>
public interface IPlatformTextureWriter
{
    void Write(TextureInfo textureInfo, byte[] data, int startX, int startY, int width, int height);
}
