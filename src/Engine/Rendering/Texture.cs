namespace BravikWorld.Engine;

/// <summary>Anything a renderer can draw from: a CPU texture or a render texture.</summary>
public abstract class Texture : EngineObject
{
    public abstract int Width { get; }
    public abstract int Height { get; }
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;

    /// <summary>Changes whenever the pixels change; backends re-upload or re-read when it does.</summary>
    public int Version => _version.Value;

    // Textures over one pixel buffer share the counter, so a change to either re-uploads both.
    private System.Runtime.CompilerServices.StrongBox<int> _version = new(0);

    protected void BumpVersion() => _version.Value++;

    protected void ShareVersionWith(Texture other) => _version = other._version;

    public Vector2 TexelSize => new(1f / Width, 1f / Height);

    /// <summary>Samples at normalised coordinates with this texture's filter and wrap modes.</summary>
    public abstract Color Sample(float u, float v);
}
