using System.Runtime.InteropServices;
using SkiaSharp;

namespace BravikWorld.Engine;

/// <summary>
/// A CPU-side picture. Rows start at the bottom: pixel (x, y) is index x + y * width.
/// The texture notes which pixels its writes change; <see cref="Apply"/> hands that area to the devices, which
/// upload only it (see <see cref="TextureDirtyArea"/> for how areas join). Writes it cannot see, through
/// <see cref="RawPixels"/>, count as the whole texture; code that keeps the array and writes to it later says what
/// it changed with <see cref="MarkDirty"/>.
/// </summary>
public class Texture2D : Texture
{
    private Color32[]? _pixels;
    private PixelChanges _changes;
    private Func<Texture2D, Color32[]>? _restore;
    private NativePixels? _native;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32, bool mipChain = false)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        _width = width;
        _height = height;
        Format = format;
        _pixels = new Color32[width * height];
        _changes = new PixelChanges(width, height);
    }

    /// <summary>A texture over <paramref name="pixels"/> (width x height, bottom row first), taken without a copy.</summary>
    internal Texture2D(int width, int height, Color32[] pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        if (pixels.Length != width * height) throw new ArgumentException($"Expected {width * height} pixels, got {pixels.Length}.", nameof(pixels));
        _width = width;
        _height = height;
        Format = TextureFormat.RGBA32;
        _pixels = pixels;
        _changes = new PixelChanges(width, height);
    }

    /// <summary>A texture over native pixels (see <see cref="NativePixels"/>), taken without a copy; a read brings them into the managed heap.</summary>
    internal Texture2D(int width, int height, NativePixels pixels)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        if (pixels.Length != width * height) throw new ArgumentException($"Expected {width * height} pixels, got {pixels.Length}.", nameof(pixels));
        _width = width;
        _height = height;
        Format = TextureFormat.RGBA32;
        _native = pixels;
        _changes = new PixelChanges(width, height);
    }

    /// <summary>The native pixels while nothing has read them on the managed side; a device may upload straight from them.</summary>
    internal NativePixels? NativeBuffer => _native;

    /// <summary>
    /// Lets a device that holds a copy drop the pixel buffer (see <see cref="DropPixels"/>); a later read makes
    /// the same pixels again through <paramref name="restore"/>. Only for pixels nothing writes after this.
    /// </summary>
    internal void AllowDroppingPixels(Func<Texture2D, Color32[]> restore) => _restore = restore;

    /// <summary>Whether the pixel buffer may be dropped and is still held.</summary>
    internal bool CanDropPixels => _restore != null && HoldsPixels;

    /// <summary>Whether the pixel buffer is in memory now.</summary>
    internal bool HoldsPixels => _pixels != null || _native != null;

    /// <summary>Lets go of the pixel buffer when <see cref="AllowDroppingPixels"/> allowed it; reads make it again.</summary>
    internal void DropPixels()
    {
        if (_restore == null) return;
        _pixels = null;
        _native?.Dispose();
        _native = null;
    }

    // The buffer, made again when it was dropped: the same pixels, so nothing is marked changed.
    private Color32[] Buffer => _pixels ??= _native != null ? FromNative() : Restored();

    private Color32[] FromNative()
    {
        var pixels = _native!.Span.ToArray();
        _native.Dispose();
        _native = null;
        return pixels;
    }

    // A write makes pixels no restore could make again: they are kept from then on, and what was known opaque may not be.
    private Color32[] Writable
    {
        get
        {
            var pixels = Buffer;
            _restore = null;
            _opaqueKnown = false;
            _flatTexels = null;
            return pixels;
        }
    }

    private RectInt _opaqueTexels;
    private bool _opaqueKnown;
    private int _opaqueVersion;

    /// <summary>Notes a rectangle of texels that are all fully opaque (see <see cref="OpaqueTexels"/>), for as long as the pixels stay.</summary>
    internal void NoteOpaqueTexels(RectInt texels)
    {
        _opaqueTexels = texels;
        _opaqueVersion = Version;
        _opaqueKnown = texels.Width > 0 && texels.Height > 0;
    }

    /// <summary>The rectangle <see cref="NoteOpaqueTexels"/> noted, while no write has changed the pixels since.</summary>
    internal bool TryGetOpaqueTexels(out RectInt texels)
    {
        texels = _opaqueTexels;
        return _opaqueKnown && _opaqueVersion == Version;
    }

    // Made only for pictures that have such rectangles.
    private RectInt[]? _flatTexels;
    private int _flatVersion;

    /// <summary>Notes rectangles of texels of one opaque colour each (see <see cref="FlatTexels"/>), for as long as the pixels stay.</summary>
    internal void NoteFlatTexels(ReadOnlySpan<RectInt> texels)
    {
        _flatTexels = texels.IsEmpty ? null : texels.ToArray();
        _flatVersion = Version;
    }

    /// <summary>The rectangles <see cref="NoteFlatTexels"/> noted, while no write has changed the pixels since; empty otherwise.</summary>
    internal ReadOnlySpan<RectInt> FlatTexelRectangles => _flatVersion == Version ? _flatTexels : default;

    private Color32[] Restored()
    {
        var pixels = _restore!(this);
        if (pixels.Length != _width * _height) throw new InvalidOperationException($"Texture '{Name}' was restored at the wrong size.");
        return pixels;
    }

    /// <summary>A second texture object over the same pixel buffer as <paramref name="source"/> (no copy); same size and format, no mipmaps.</summary>
    public static Texture2D CreateExternalTexture(Texture2D source)
    {
        var texture = new Texture2D(1, 1, source.Format);
        texture._width = source._width;
        texture._height = source._height;
        texture._pixels = source.Buffer;
        texture.ShareVersionWith(source);
        texture._changes = source._changes;
        return texture;
    }

    private int _width;
    private int _height;

    public override int Width => _width;
    public override int Height => _height;
    public TextureFormat Format { get; private set; }
    public bool IsReadable => true;

    /// <summary>Direct access to the pixel buffer, bottom row first; taking it marks the whole texture changed.</summary>
    public Color32[] RawPixels
    {
        get
        {
            _changes.Pending.AddWhole();
            return Writable;
        }
    }

    /// <summary>The pixel buffer for reading, without marking anything changed.</summary>
    internal ReadOnlySpan<Color32> Pixels => Buffer;

    /// <summary>Notes an area (bottom row first) changed by writes the texture cannot see, so the next <see cref="Apply"/> uploads it.</summary>
    public void MarkDirty(RectInt area) => _changes.Pending.Add(area);

    public Color32 GetPixel32(int x, int y) => Buffer[Index(x, y)];

    public Color GetPixel(int x, int y) => Buffer[Index(x, y)];

    public void SetPixel(int x, int y, Color color)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        Writable[x + y * Width] = Store(color);
        _changes.Pending.Add(new RectInt(x, y, 1, 1));
    }

    public void SetPixel32(int x, int y, Color32 color)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        Writable[x + y * Width] = Store(color);
        _changes.Pending.Add(new RectInt(x, y, 1, 1));
    }

    /// <summary>Bilinear sample at normalised coordinates; edges follow the wrap mode.</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float x = u * Width - 0.5f, y = v * Height - 0.5f;
        if (WrapMode == TextureWrapMode.Clamp)
        {
            x = Math.Clamp(x, 0, Width - 1);
            y = Math.Clamp(y, 0, Height - 1);
        }
        int x0 = (int)MathF.Floor(x), y0 = (int)MathF.Floor(y);
        float fx = x - x0, fy = y - y0;
        var bottom = Color.LerpUnclamped(GetPixel(x0, y0), GetPixel(x0 + 1, y0), fx);
        var top = Color.LerpUnclamped(GetPixel(x0, y0 + 1), GetPixel(x0 + 1, y0 + 1), fx);
        return Color.LerpUnclamped(bottom, top, fy);
    }

    /// <summary>Nearest-pixel sample at normalised coordinates; edges follow the wrap mode.</summary>
    public Color GetPixelPoint(float u, float v) => GetPixel((int)MathF.Floor(u * Width), (int)MathF.Floor(v * Height));

    public override Color Sample(float u, float v) => FilterMode == FilterMode.Point ? GetPixelPoint(u, v) : GetPixelBilinear(u, v);

    /// <summary>The sample as bytes, without going through floats (the rasteriser's hot path).</summary>
    internal Color32 Sample32(float u, float v)
    {
        if (FilterMode == FilterMode.Point) return Buffer[Index((int)MathF.Floor(u * Width), (int)MathF.Floor(v * Height))];
        return GetPixelBilinear(u, v);
    }

    public Color32[] GetPixels32() => (Color32[])Buffer.Clone();

    public Color[] GetPixels() => Array.ConvertAll(Buffer, static p => (Color)p);

    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        CheckBlock(blockWidth, blockHeight, blockWidth * blockHeight);
        var result = new Color[blockWidth * blockHeight];
        for (int row = 0; row < blockHeight; row++)
            for (int col = 0; col < blockWidth; col++)
                result[col + row * blockWidth] = Buffer[Index(x + col, y + row)];
        return result;
    }

    public void SetPixels32(Color32[] pixels)
    {
        if (pixels.Length != Buffer.Length) throw new ArgumentException($"Expected {Buffer.Length} pixels, got {pixels.Length}.", nameof(pixels));
        for (int i = 0; i < pixels.Length; i++) Writable[i] = Store(pixels[i]);
        _changes.Pending.AddWhole();
    }

    public void SetPixels(Color[] pixels)
    {
        if (pixels.Length != Buffer.Length) throw new ArgumentException($"Expected {Buffer.Length} pixels, got {pixels.Length}.", nameof(pixels));
        for (int i = 0; i < pixels.Length; i++) Writable[i] = Store(pixels[i]);
        _changes.Pending.AddWhole();
    }

    /// <summary>Writes a block; pixels that fall outside the texture are skipped.</summary>
    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] pixels)
    {
        CheckBlock(blockWidth, blockHeight, pixels.Length);
        for (int row = 0; row < blockHeight; row++)
            for (int col = 0; col < blockWidth; col++)
                if (Inside(x + col, y + row)) Writable[x + col + (y + row) * Width] = Store(pixels[col + row * blockWidth]);
        _changes.Pending.Add(new RectInt(x, y, blockWidth, blockHeight));
    }

    public void SetPixels32(int x, int y, int blockWidth, int blockHeight, Color32[] pixels)
    {
        CheckBlock(blockWidth, blockHeight, pixels.Length);
        for (int row = 0; row < blockHeight; row++)
            for (int col = 0; col < blockWidth; col++)
                if (Inside(x + col, y + row)) Writable[x + col + (y + row) * Width] = Store(pixels[col + row * blockWidth]);
        _changes.Pending.Add(new RectInt(x, y, blockWidth, blockHeight));
    }

    public Color32[] GetPixels32(int x, int y, int blockWidth, int blockHeight)
    {
        CheckBlock(blockWidth, blockHeight, blockWidth * blockHeight);
        var result = new Color32[blockWidth * blockHeight];
        for (int row = 0; row < blockHeight; row++)
            for (int col = 0; col < blockWidth; col++)
                result[col + row * blockWidth] = Buffer[Index(x + col, y + row)];
        return result;
    }

    /// <summary>Copies a rectangle of the active render texture (the screen when none) into this texture at (destX, destY).</summary>
    public void ReadPixels(Rect source, int destX, int destY)
    {
        var pixels = RenderTexture.ReadActive(source, out int width, out int height);
        if (pixels == null) return;
        SetPixels32(destX, destY, width, height, pixels);
    }

    private static void CheckBlock(int blockWidth, int blockHeight, int count)
    {
        if (blockWidth < 0 || blockHeight < 0) throw new ArgumentOutOfRangeException(nameof(blockWidth), "A block needs a non-negative size.");
        if (count < blockWidth * blockHeight) throw new ArgumentException($"A {blockWidth}x{blockHeight} block needs {blockWidth * blockHeight} pixels, got {count}.");
    }

    /// <summary>Raw RGBA bytes, bottom row first.</summary>
    public byte[] GetRawTextureData()
    {
        var bytes = new byte[Buffer.Length * 4];
        for (int i = 0; i < Buffer.Length; i++)
        {
            var p = Buffer[i];
            bytes[i * 4] = p.R; bytes[i * 4 + 1] = p.G; bytes[i * 4 + 2] = p.B; bytes[i * 4 + 3] = p.A;
        }
        return bytes;
    }

    public void LoadRawTextureData(byte[] data)
    {
        if (data.Length != Buffer.Length * 4) throw new ArgumentException("Raw data does not match the texture size.", nameof(data));
        for (int i = 0; i < Buffer.Length; i++)
            Writable[i] = Store(new Color32(data[i * 4], data[i * 4 + 1], data[i * 4 + 2], data[i * 4 + 3]));
        _changes.Pending.AddWhole();
    }

    /// <summary>
    /// Hands the area changed since the last apply to the devices, which upload it when the texture is next drawn
    /// (at most once a frame). An apply after no write the texture saw counts as the whole texture.
    /// </summary>
    public void Apply(bool updateMipmaps = false, bool makeNoLongerReadable = false)
    {
        if (_changes.Pending.IsEmpty) _changes.Pending.AddWhole();
        _changes.Publish();
        BumpVersion();
    }

    /// <summary>Has <paramref name="area"/> collect what later applies publish (a device's note of what its copy lacks), for as long as the device keeps it.</summary>
    internal void TrackChanges(TextureDirtyArea area) => _changes.Track(area);

    /// <summary>Puts <paramref name="pixels"/> (same size, bottom row first) in as the pixel buffer and returns the old one, without copying.</summary>
    internal Color32[] ExchangePixels(Color32[] pixels)
    {
        if (pixels.Length != Buffer.Length) throw new ArgumentException($"Expected {Buffer.Length} pixels, got {pixels.Length}.", nameof(pixels));
        var old = Writable;
        _pixels = pixels;
        _changes.Pending.AddWhole();
        return old;
    }

    /// <summary>Changes the size; the content is cleared.</summary>
    public bool Reinitialize(int width, int height, TextureFormat? format = null)
    {
        if (width <= 0 || height <= 0) return false;
        _width = width;
        _height = height;
        if (format is { } f) Format = f;
        _pixels = new Color32[width * height];
        _restore = null;
        _changes.Resize(width, height);
        BumpVersion();
        return true;
    }

    /// <summary>The size a picture's header gives, without decoding it; false when the bytes are no picture.</summary>
    public static bool TryReadImageSize(byte[] data, out int width, out int height)
    {
        width = height = 0;
        using var stream = new SKMemoryStream(data);
        using var codec = SKCodec.Create(stream);
        if (codec == null) return false;
        (width, height) = (codec.Info.Width, codec.Info.Height);
        return width > 0 && height > 0;
    }

    /// <summary>Decodes PNG or JPEG bytes into this texture, resizing it to the image; false (the texture kept) for bytes that are no whole image.</summary>
    public bool LoadImage(byte[] data)
    {
        if (Decode(data) is not { } image) return false;
        Reinitialize(image.Width, image.Height, Format == TextureFormat.RGB24 ? TextureFormat.RGB24 : TextureFormat.RGBA32);
        Fill(Buffer, image.Rgba);
        Apply();
        return true;
    }

    /// <summary>
    /// <see cref="LoadImage(byte[])"/>; marked non-readable, the texture lets a device that holds a copy drop its
    /// pixels after the upload, and a later read decodes <paramref name="data"/> again into the same pixels.
    /// </summary>
    public bool LoadImage(byte[] data, bool markNonReadable)
    {
        if (!LoadImage(data)) return false;
        if (markNonReadable) AllowDroppingPixels(texture => texture.DecodedAgain(data));
        return true;
    }

    private Color32[] DecodedAgain(byte[] data)
    {
        var pixels = new Color32[Width * Height];
        if (Decode(data) is { } image && image.Width == Width && image.Height == Height) Fill(pixels, image.Rgba);
        return pixels;
    }

    // Image files store the top row first.
    private void Fill(Color32[] pixels, byte[] rgba)
    {
        for (int y = 0; y < Height; y++)
        {
            int src = (Height - 1 - y) * Width * 4;
            for (int x = 0; x < Width; x++, src += 4)
                pixels[x + y * Width] = Store(new Color32(rgba[src], rgba[src + 1], rgba[src + 2], rgba[src + 3]));
        }
    }

    // Unpremultiplied RGBA, top row first, with the file's own colour values (no colour-space conversion).
    private static (int Width, int Height, byte[] Rgba)? Decode(byte[] data)
    {
        if (data == null || data.Length == 0) return null;
        using var stream = new SKMemoryStream(data);
        using var codec = SKCodec.Create(stream);
        if (codec == null || codec.Info.Width <= 0 || codec.Info.Height <= 0) return null;
        var info = new SKImageInfo(codec.Info.Width, codec.Info.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var rgba = new byte[info.BytesSize];
        var handle = GCHandle.Alloc(rgba, GCHandleType.Pinned);
        try
        {
            // A cut-off file decodes only in part: it is refused, as a broken one is.
            return codec.GetPixels(info, handle.AddrOfPinnedObject()) == SKCodecResult.Success ? (info.Width, info.Height, rgba) : null;
        }
        finally
        {
            handle.Free();
        }
    }

    public byte[] EncodeToPNG() => Encode(SKEncodedImageFormat.Png, 100);

    /// <summary>RGBA bytes with the top row first, as image files store them.</summary>
    public byte[] TopDownBytes()
    {
        var topDown = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
        {
            int dst = (Height - 1 - y) * Width * 4;
            for (int x = 0; x < Width; x++, dst += 4)
            {
                var p = Buffer[x + y * Width];
                topDown[dst] = p.R; topDown[dst + 1] = p.G; topDown[dst + 2] = p.B; topDown[dst + 3] = p.A;
            }
        }
        return topDown;
    }

    public byte[] EncodeToJPG(int quality = 75) => Encode(SKEncodedImageFormat.Jpeg, Math.Clamp(quality, 1, 100));

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        var topDown = TopDownBytes();
        var info = new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        var handle = GCHandle.Alloc(topDown, GCHandleType.Pinned);
        try
        {
            using var pixmap = new SKPixmap(info, handle.AddrOfPinnedObject(), info.RowBytes);
            using var encoded = pixmap.Encode(format, quality) ?? throw new InvalidOperationException($"The {Width}x{Height} picture could not be encoded as {format}.");
            return encoded.ToArray();
        }
        finally
        {
            handle.Free();
        }
    }

    private int Index(int x, int y)
    {
        if (WrapMode == TextureWrapMode.Repeat)
        {
            x = ((x % Width) + Width) % Width;
            y = ((y % Height) + Height) % Height;
        }
        else
        {
            x = Math.Clamp(x, 0, Width - 1);
            y = Math.Clamp(y, 0, Height - 1);
        }
        return x + y * Width;
    }

    private bool Inside(int x, int y) => x >= 0 && y >= 0 && x < Width && y < Height;

    /// <summary>An RGB texture has no alpha channel: it stores opaque pixels.</summary>
    private Color32 Store(Color32 c) => Format == TextureFormat.RGB24 ? new Color32(c.R, c.G, c.B, 255) : c;

    /// <summary>What changed in one pixel buffer: shared by the textures over it, like their version.</summary>
    private sealed class PixelChanges
    {
        public readonly TextureDirtyArea Pending = new();

        // Held weakly: a texture outlives the devices that drew it (the glyph atlas serves every host of a process).
        private readonly List<WeakReference<TextureDirtyArea>> _listeners = new();

        public PixelChanges(int width, int height) => Pending.Reset(width, height);

        public void Track(TextureDirtyArea area)
        {
            foreach (var listener in _listeners)
                if (listener.TryGetTarget(out var known) && ReferenceEquals(known, area)) return;
            _listeners.Add(new WeakReference<TextureDirtyArea>(area));
        }

        public void Publish()
        {
            for (int i = _listeners.Count - 1; i >= 0; i--)
            {
                if (_listeners[i].TryGetTarget(out var listener)) listener.UnionWith(Pending);
                else _listeners.RemoveAt(i);
            }
            Pending.Clear();
        }

        /// <summary>A new size: everything is new, for the listeners too (their copies are made again).</summary>
        public void Resize(int width, int height)
        {
            Pending.Reset(width, height);
            Pending.AddWhole();
            Publish();
        }
    }
}
