using BravikWorld.Engine;

namespace BravikWorld.WeChat;

internal static class KezWeChatTexture
{
    /// <summary>A clamped RGBA picture decoded from PNG or JPEG bytes; none when there are none or they do not decode.</summary>
    public static Texture2D? Decode(byte[]? bytes)
    {
        if (bytes is not { Length: > 0 }) return null;
        var texture = new Texture2D(1, 1, TextureFormat.RGBA32, false) { WrapMode = TextureWrapMode.Clamp };
        if (texture.LoadImage(bytes)) return texture;
        EngineObject.Destroy(texture);
        return null;
    }
}
