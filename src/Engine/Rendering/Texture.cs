namespace BravikWorld.Engine;

/// <summary>Anything a renderer can draw from: a CPU texture or a render texture.</summary>
public abstract class Texture : EngineObject
{
    public abstract int Width { get; }
    public abstract int Height { get; }
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Changes whenever the pixels change; backends re-upload or re-read when it does.</summary>
    public int Version { get; protected set; }

    public Vector2 TexelSize => new(1f / Width, 1f / Height);

    /// <summary>Samples at normalised coordinates with this texture's filter and wrap modes.</summary>
    public abstract Color Sample(float u, float v);
}
