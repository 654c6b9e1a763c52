namespace BravikWorld.Engine;

/// <summary>
/// A texture cameras draw into. Headless it is a CPU buffer that the recording device rasterises into; in the
/// window it is a GPU target. Read it back with <see cref="Texture2D.ReadPixels"/> while it is <see cref="Active"/>.
/// </summary>
public sealed class RenderTexture : Texture
{
    private static readonly List<RenderTexture> _temporaryFree = new();
    private int _width;
    private int _height;
    private Color32[]? _pixels;

    static RenderTexture()
    {
        EngineRuntime.ResetHooks += () =>
        {
            Active = null;
            _temporaryFree.Clear();
        };
    }

    public RenderTexture(int width, int height, int depth = 0, RenderTextureFormat format = RenderTextureFormat.ARGB32)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A render texture needs a positive size.");
        _width = width;
        _height = height;
        Depth = depth;
        Format = format;
        Name = $"RenderTexture {width}x{height}";
    }

    public override int Width => _width;
    public override int Height => _height;
    public int Depth { get; }
    public RenderTextureFormat Format { get; }

    /// <summary>The target that <see cref="Texture2D.ReadPixels"/> reads; null is the screen.</summary>
    public static RenderTexture? Active { get; set; }

    public bool IsCreated() => _pixels != null;

    /// <summary>Allocates the buffer; drawing creates it on demand too.</summary>
    public bool Create()
    {
        _pixels ??= new Color32[_width * _height];
        return true;
    }

    /// <summary>Frees the pixels; the next draw starts from transparent black.</summary>
    public void Release()
    {
        _pixels = null;
        BumpVersion();
        RenderSystem.Device?.ReleaseTarget(this);
    }

    /// <summary>A pooled target of this size (free ones are reused); give it back with <see cref="ReleaseTemporary"/>.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depth = 0, RenderTextureFormat format = RenderTextureFormat.ARGB32)
    {
        for (int i = 0; i < _temporaryFree.Count; i++)
        {
            var rt = _temporaryFree[i];
            if (rt.Width != width || rt.Height != height || rt.Format != format || rt.IsDestroyed) continue;
            _temporaryFree.RemoveAt(i);
            return rt;
        }
        return new RenderTexture(width, height, depth, format) { Name = $"Temporary {width}x{height}" };
    }

    public static void ReleaseTemporary(RenderTexture? texture)
    {
        if (texture is null || texture.IsDestroyed || _temporaryFree.Contains(texture)) return;
        if (Active == texture) Active = null;
        _temporaryFree.Add(texture);
    }

    /// <summary>
    /// Lets go of the pooled targets no one holds (their pixels and the window's copies): the pool keeps every size
    /// a scene asked for, so the scenes left would keep theirs. Gives how many went; a later request makes its own.
    /// </summary>
    public static int ReleaseFreeTemporaries()
    {
        int count = _temporaryFree.Count;
        foreach (var texture in _temporaryFree)
            if (!texture.IsDestroyed) texture.Release();
        _temporaryFree.Clear();
        return count;
    }

    /// <summary>The CPU pixels (bottom row first) that the headless device draws into.</summary>
    internal Color32[] CpuPixels => _pixels ??= new Color32[_width * _height];

    internal void MarkDrawn() => BumpVersion();

    public override Color Sample(float u, float v)
    {
        var pixels = CpuPixels;
        int x, y;
        if (WrapMode == TextureWrapMode.Repeat)
        {
            x = ((int)MathF.Floor(u * _width) % _width + _width) % _width;
            y = ((int)MathF.Floor(v * _height) % _height + _height) % _height;
        }
        else
        {
            x = Math.Clamp((int)MathF.Floor(u * _width), 0, _width - 1);
            y = Math.Clamp((int)MathF.Floor(v * _height), 0, _height - 1);
        }
        return pixels[x + y * _width];
    }

    /// <summary>Pixels of a rectangle of the active target, bottom row first, clipped to it.</summary>
    internal static Color32[]? ReadActive(Rect source, out int width, out int height)
    {
        width = height = 0;
        var device = RenderSystem.Device;
        if (device == null)
        {
            EngineLog.Warning("ReadPixels: no render device is running.");
            return null;
        }
        return device.ReadPixels(Active, new RectInt((int)source.X, (int)source.Y, (int)source.Width, (int)source.Height), out width, out height);
    }
}
