using System.Runtime.CompilerServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using NVector2 = System.Numerics.Vector2;

namespace BravikWorld.Engine;

/// <summary>Draws the logical screen into an off-screen target and shows it scaled into the window.</summary>
internal sealed class RaylibRenderDevice : IRenderDevice, IDisposable
{
    private const int QuadsMode = 0x0007;
    private const int TrianglesMode = 0x0004;
    private const string FontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const int FontBaseSize = 96;

    private readonly int _width;
    private readonly int _height;
    private readonly RenderTexture2D _target;
    private readonly Font _font;
    private readonly bool _ownsFont;
    private readonly ConditionalWeakTable<Texture2D, GpuTexture> _textures = new();
    private readonly List<GpuTexture> _uploaded = new();

    private sealed class GpuTexture
    {
        public Raylib_cs.Texture2D Texture;
        public int Version = -1;
        public int Width;
        public int Height;
    }

    public RaylibRenderDevice(int width, int height)
    {
        _width = width;
        _height = height;
        _target = RL.LoadRenderTexture(width, height);
        RL.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        if (File.Exists(FontPath))
        {
            _font = RL.LoadFontEx(FontPath, FontBaseSize, null!, 0);
            RL.SetTextureFilter(_font.Texture, TextureFilter.Bilinear);
            _ownsFont = true;
        }
        else
        {
            _font = RL.GetFontDefault();
        }
    }

    /// <summary>Scale and offsets that fit a logical screen into a window, keeping its aspect.</summary>
    public static (float Scale, float OffsetX, float OffsetY) Fit(int windowWidth, int windowHeight, int width, int height)
    {
        float scale = Math.Min(windowWidth / (float)width, windowHeight / (float)height);
        if (scale <= 0f) scale = 1f;
        return (scale, (windowWidth - width * scale) * 0.5f, (windowHeight - height * scale) * 0.5f);
    }

    public void BeginFrame()
    {
        RL.BeginTextureMode(_target);
        Rlgl.DisableBackfaceCulling();
    }

    public void Clear(Color color) => RL.ClearBackground(ToRl(color));

    public void DrawQuad(ReadOnlySpan<Vector2> corners, Color color)
    {
        var c = ToRl(color);
        Rlgl.SetTexture(0);
        Rlgl.Begin(QuadsMode);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 0; i < 4; i++) Rlgl.Vertex2f(corners[i].X, corners[i].Y);
        Rlgl.End();
    }

    public void DrawTexturedQuad(Texture2D texture, Rect uv, ReadOnlySpan<Vector2> corners, Color tint)
    {
        var gpu = Upload(texture);
        var c = ToRl(tint);
        Rlgl.SetTexture(gpu.Texture.Id);
        Rlgl.Begin(QuadsMode);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Corners are bottom-left, bottom-right, top-right, top-left; GPU rows run top-down.
        Span<NVector2> tex = stackalloc NVector2[]
        {
            new(uv.XMin, 1f - uv.YMin), new(uv.XMax, 1f - uv.YMin), new(uv.XMax, 1f - uv.YMax), new(uv.XMin, 1f - uv.YMax),
        };
        for (int i = 0; i < 4; i++)
        {
            Rlgl.TexCoord2f(tex[i].X, tex[i].Y);
            Rlgl.Vertex2f(corners[i].X, corners[i].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawTriangles(Texture2D? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices)
    {
        uint id = texture != null ? Upload(texture).Texture.Id : 0;
        Rlgl.SetTexture(id);
        Rlgl.Begin(TrianglesMode);
        for (int i = 0; i < indices.Length; i++)
        {
            int v = indices[i];
            var c = colors.Length > v ? colors[v] : new Color32(255, 255, 255, 255);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            if (uvs.Length > v) Rlgl.TexCoord2f(uvs[v].X, 1f - uvs[v].Y);
            Rlgl.Vertex2f(positions[v].X, positions[v].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawText(string text, Vector2 topLeft, float fontSize, Color color)
        => RL.DrawTextEx(_font, text, new NVector2(topLeft.X, topLeft.Y), fontSize, Spacing(fontSize), ToRl(color));

    public Vector2 MeasureText(string text, float fontSize)
    {
        var size = RL.MeasureTextEx(_font, text, fontSize, Spacing(fontSize));
        return new Vector2(size.X, size.Y);
    }

    private static float Spacing(float fontSize) => fontSize / 24f;

    public void SetClip(Rect? rect)
    {
        RL.EndScissorMode();
        if (rect is not { } r) return;
        // raylib flips the rows for the bound target itself: it takes a top-left rectangle.
        RL.BeginScissorMode((int)r.X, (int)r.Y, (int)r.Width, (int)r.Height);
    }

    public void EndFrame()
    {
        RL.EndScissorMode();
        RL.EndTextureMode();
        RL.BeginDrawing();
        RL.ClearBackground(RlColor.Black);
        var (scale, offsetX, offsetY) = Fit(RL.GetScreenWidth(), RL.GetScreenHeight(), _width, _height);
        // Render targets are stored upside down.
        var source = new Rectangle(0, 0, _width, -_height);
        var dest = new Rectangle(offsetX, offsetY, _width * scale, _height * scale);
        RL.DrawTexturePro(_target.Texture, source, dest, NVector2.Zero, 0f, RlColor.White);
        RL.EndDrawing();
    }

    /// <summary>The last frame at the logical screen size, read from the off-screen target.</summary>
    public Texture2D? CaptureFrame()
    {
        var image = RL.LoadImageFromTexture(_target.Texture);
        try
        {
            RL.ImageFlipVertical(ref image);
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            var texture = new Texture2D(image.Width, image.Height) { Name = "Screenshot" };
            unsafe
            {
                var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
                var pixels = texture.RawPixels;
                for (int y = 0; y < image.Height; y++)
                {
                    int src = (image.Height - 1 - y) * image.Width * 4;
                    for (int x = 0; x < image.Width; x++, src += 4)
                        pixels[x + y * image.Width] = new Color32(bytes[src], bytes[src + 1], bytes[src + 2], bytes[src + 3]);
                }
            }
            texture.Apply();
            return texture;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    public bool SaveLastFrame(string path)
    {
        var frame = CaptureFrame();
        if (frame == null) return false;
        var folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
        File.WriteAllBytes(path, frame.EncodeToPNG());
        return true;
    }

    private GpuTexture Upload(Texture2D texture)
    {
        var gpu = _textures.GetValue(texture, static _ => new GpuTexture());
        if (gpu.Version == texture.Version && gpu.Width == texture.Width && gpu.Height == texture.Height) return gpu;
        var bytes = texture.TopDownBytes();
        if (gpu.Version < 0 || gpu.Width != texture.Width || gpu.Height != texture.Height)
        {
            if (gpu.Version >= 0) RL.UnloadTexture(gpu.Texture);
            unsafe
            {
                fixed (byte* data = bytes)
                {
                    var image = new Raylib_cs.Image
                    {
                        Data = data,
                        Width = texture.Width,
                        Height = texture.Height,
                        Mipmaps = 1,
                        Format = PixelFormat.UncompressedR8G8B8A8,
                    };
                    gpu.Texture = RL.LoadTextureFromImage(image);
                }
            }
            _uploaded.Add(gpu);
        }
        else
        {
            RL.UpdateTexture(gpu.Texture, bytes);
        }
        RL.SetTextureFilter(gpu.Texture, texture.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        RL.SetTextureWrap(gpu.Texture, texture.WrapMode == TextureWrapMode.Repeat ? TextureWrap.Repeat : TextureWrap.Clamp);
        gpu.Version = texture.Version;
        gpu.Width = texture.Width;
        gpu.Height = texture.Height;
        return gpu;
    }

    private static RlColor ToRl(Color c)
    {
        Color32 b = c;
        return new RlColor(b.R, b.G, b.B, b.A);
    }

    public void Dispose()
    {
        foreach (var gpu in _uploaded) RL.UnloadTexture(gpu.Texture);
        _uploaded.Clear();
        if (_ownsFont) RL.UnloadFont(_font);
        RL.UnloadRenderTexture(_target);
    }
}
