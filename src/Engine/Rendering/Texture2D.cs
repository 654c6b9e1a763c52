using StbImageSharp;
using StbImageWriteSharp;

namespace BravikWorld.Engine;

/// <summary>
/// A CPU-side picture (the window backend uploads it when <see cref="Version"/> changes).
/// Rows start at the bottom: pixel (x, y) is index x + y * width.
/// </summary>
public class Texture2D : EngineObject
{
    private Color32[] _pixels;

    public Texture2D(int width, int height, TextureFormat format = TextureFormat.RGBA32, bool mipChain = false)
    {
        if (width <= 0 || height <= 0) throw new ArgumentOutOfRangeException(nameof(width), "A texture needs a positive size.");
        Width = width;
        Height = height;
        Format = format;
        _pixels = new Color32[width * height];
    }

    public int Width { get; private set; }
    public int Height { get; private set; }
    public TextureFormat Format { get; private set; }
    public FilterMode FilterMode { get; set; } = FilterMode.Bilinear;
    public TextureWrapMode WrapMode { get; set; } = TextureWrapMode.Clamp;
    public bool IsReadable => true;

    /// <summary>Bumped by <see cref="Apply"/>; renderers re-upload when it changes.</summary>
    public int Version { get; private set; }

    public Vector2 TexelSize => new(1f / Width, 1f / Height);

    /// <summary>Direct access to the pixel buffer, bottom row first.</summary>
    public Color32[] RawPixels => _pixels;

    public Color32 GetPixel32(int x, int y) => _pixels[Index(x, y)];

    public Color GetPixel(int x, int y) => _pixels[Index(x, y)];

    public void SetPixel(int x, int y, Color color)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        _pixels[x + y * Width] = Store(color);
    }

    public void SetPixel32(int x, int y, Color32 color)
    {
        if (x < 0 || y < 0 || x >= Width || y >= Height) return;
        _pixels[x + y * Width] = Store(color);
    }

    /// <summary>Samples with bilinear filtering at normalised coordinates (clamped).</summary>
    public Color GetPixelBilinear(float u, float v)
    {
        float x = Math.Clamp(u * Width - 0.5f, 0, Width - 1);
        float y = Math.Clamp(v * Height - 0.5f, 0, Height - 1);
        int x0 = (int)x, y0 = (int)y;
        int x1 = Math.Min(x0 + 1, Width - 1), y1 = Math.Min(y0 + 1, Height - 1);
        float fx = x - x0, fy = y - y0;
        var bottom = Color.LerpUnclamped(GetPixel(x0, y0), GetPixel(x1, y0), fx);
        var top = Color.LerpUnclamped(GetPixel(x0, y1), GetPixel(x1, y1), fx);
        return Color.LerpUnclamped(bottom, top, fy);
    }

    public Color32[] GetPixels32() => (Color32[])_pixels.Clone();

    public Color[] GetPixels() => Array.ConvertAll(_pixels, static p => (Color)p);

    public Color[] GetPixels(int x, int y, int blockWidth, int blockHeight)
    {
        var result = new Color[blockWidth * blockHeight];
        for (int row = 0; row < blockHeight; row++)
            for (int col = 0; col < blockWidth; col++)
                result[col + row * blockWidth] = _pixels[Index(x + col, y + row)];
        return result;
    }

    public void SetPixels32(Color32[] pixels)
    {
        if (pixels.Length != _pixels.Length) throw new ArgumentException($"Expected {_pixels.Length} pixels, got {pixels.Length}.", nameof(pixels));
        for (int i = 0; i < pixels.Length; i++) _pixels[i] = Store(pixels[i]);
    }

    public void SetPixels(Color[] pixels)
    {
        if (pixels.Length != _pixels.Length) throw new ArgumentException($"Expected {_pixels.Length} pixels, got {pixels.Length}.", nameof(pixels));
        for (int i = 0; i < pixels.Length; i++) _pixels[i] = Store(pixels[i]);
    }

    public void SetPixels(int x, int y, int blockWidth, int blockHeight, Color[] pixels)
    {
        for (int row = 0; row < blockHeight; row++)
            for (int col = 0; col < blockWidth; col++)
                _pixels[Index(x + col, y + row)] = Store(pixels[col + row * blockWidth]);
    }

    /// <summary>Raw RGBA bytes, bottom row first.</summary>
    public byte[] GetRawTextureData()
    {
        var bytes = new byte[_pixels.Length * 4];
        for (int i = 0; i < _pixels.Length; i++)
        {
            var p = _pixels[i];
            bytes[i * 4] = p.R; bytes[i * 4 + 1] = p.G; bytes[i * 4 + 2] = p.B; bytes[i * 4 + 3] = p.A;
        }
        return bytes;
    }

    public void LoadRawTextureData(byte[] data)
    {
        if (data.Length != _pixels.Length * 4) throw new ArgumentException("Raw data does not match the texture size.", nameof(data));
        for (int i = 0; i < _pixels.Length; i++)
            _pixels[i] = Store(new Color32(data[i * 4], data[i * 4 + 1], data[i * 4 + 2], data[i * 4 + 3]));
    }

    public void Apply() => Version++;

    /// <summary>Changes the size; the content is cleared.</summary>
    public bool Reinitialize(int width, int height, TextureFormat? format = null)
    {
        if (width <= 0 || height <= 0) return false;
        Width = width;
        Height = height;
        if (format is { } f) Format = f;
        _pixels = new Color32[width * height];
        Version++;
        return true;
    }

    /// <summary>Decodes PNG or JPEG bytes into this texture, resizing it to the image.</summary>
    public bool LoadImage(byte[] data)
    {
        ImageResult image;
        try
        {
            image = ImageResult.FromMemory(data, StbImageSharp.ColorComponents.RedGreenBlueAlpha);
        }
        catch (Exception)
        {
            return false;
        }
        Reinitialize(image.Width, image.Height, Format == TextureFormat.RGB24 ? TextureFormat.RGB24 : TextureFormat.RGBA32);
        // Image files store the top row first.
        for (int y = 0; y < Height; y++)
        {
            int src = (Height - 1 - y) * Width * 4;
            for (int x = 0; x < Width; x++, src += 4)
                _pixels[x + y * Width] = Store(new Color32(image.Data[src], image.Data[src + 1], image.Data[src + 2], image.Data[src + 3]));
        }
        Apply();
        return true;
    }

    public byte[] EncodeToPNG()
    {
        var topDown = TopDownBytes();
        using var stream = new MemoryStream();
        new ImageWriter().WritePng(topDown, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream);
        return stream.ToArray();
    }

    /// <summary>RGBA bytes with the top row first, as image files store them.</summary>
    public byte[] TopDownBytes()
    {
        var topDown = new byte[Width * Height * 4];
        for (int y = 0; y < Height; y++)
        {
            int dst = (Height - 1 - y) * Width * 4;
            for (int x = 0; x < Width; x++, dst += 4)
            {
                var p = _pixels[x + y * Width];
                topDown[dst] = p.R; topDown[dst + 1] = p.G; topDown[dst + 2] = p.B; topDown[dst + 3] = p.A;
            }
        }
        return topDown;
    }

    public byte[] EncodeToJPG(int quality = 75)
    {
        var topDown = TopDownBytes();
        using var stream = new MemoryStream();
        new ImageWriter().WriteJpg(topDown, Width, Height, StbImageWriteSharp.ColorComponents.RedGreenBlueAlpha, stream, quality);
        return stream.ToArray();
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

    /// <summary>An RGB texture has no alpha channel: it stores opaque pixels.</summary>
    private Color32 Store(Color32 c) => Format == TextureFormat.RGB24 ? new Color32(c.R, c.G, c.B, 255) : c;
}
