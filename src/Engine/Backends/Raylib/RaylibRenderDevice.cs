using System.Runtime.CompilerServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlShader = Raylib_cs.Shader;
using NVector2 = System.Numerics.Vector2;

namespace BravikWorld.Engine;

/// <summary>Draws the logical screen into an off-screen target and shows it scaled into the window.</summary>
internal sealed class RaylibRenderDevice : IRenderDevice, IDisposable
{
    private const int QuadsMode = 0x0007;
    private const int TrianglesMode = 0x0004;
    private const string FontPath = "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
    private const int FontBaseSize = 96;

    private int _width;
    private int _height;
    private RenderTexture2D _target;
    private readonly Raylib_cs.Font _font;
    private readonly bool _ownsFont;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlFuncAdd = 0x8006;

    // Grey and light on top of raylib's default textured, vertex-coloured pixel.
    private const string EffectFragmentShader = @"#version 330
in vec2 fragTexCoord;
in vec4 fragColor;
uniform sampler2D texture0;
uniform vec4 colDiffuse;
uniform float gray;
uniform float light;
out vec4 finalColor;
void main()
{
    vec4 c = texture(texture0, fragTexCoord) * colDiffuse * fragColor;
    float g = dot(c.rgb, vec3(0.299, 0.587, 0.114));
    c.rgb = min(mix(c.rgb, vec3(g), gray) + vec3(light), vec3(1.0));
    finalColor = c;
}";

    private readonly ConditionalWeakTable<Texture2D, GpuTexture> _textures = new();
    private readonly List<GpuTexture> _uploaded = new();
    private readonly ConditionalWeakTable<RenderTexture, GpuTarget> _targets = new();
    private readonly List<GpuTarget> _allocatedTargets = new();
    private readonly RlShader _effectShader;
    private readonly int _grayLocation;
    private readonly int _lightLocation;
    private bool _inFrame;
    private RenderTexture? _currentTarget;
    private DrawEffect _effect;

    private sealed class GpuTarget
    {
        public RenderTexture2D Target;
        public bool Loaded;
        public int Width;
        public int Height;
    }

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
        _effectShader = RL.LoadShaderFromMemory(null!, EffectFragmentShader);
        _grayLocation = RL.GetShaderLocation(_effectShader, "gray");
        _lightLocation = RL.GetShaderLocation(_effectShader, "light");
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
        // A simulated turn swaps the logical screen's width and height: the frame follows it.
        if (Screen.Width != _width || Screen.Height != _height) ResizeTarget(Screen.Width, Screen.Height);
        _inFrame = true;
        _currentTarget = null;
        Bind(_target);
    }

    private void ResizeTarget(int width, int height)
    {
        RL.UnloadRenderTexture(_target);
        _width = width;
        _height = height;
        _target = RL.LoadRenderTexture(width, height);
        RL.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>Binds a target with straight-alpha blending whose alpha channel composes source-over.</summary>
    private void Bind(RenderTexture2D target)
    {
        RL.BeginTextureMode(target);
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
        if (!_effect.IsNone) ApplyEffect(_effect);
    }

    private void Unbind()
    {
        if (!_effect.IsNone) RL.EndShaderMode();
        RL.EndBlendMode();
        RL.EndScissorMode();
        RL.EndTextureMode();
    }

    public void Clear(Color color) => RL.ClearBackground(ToRl(color));

    public void SetEffect(DrawEffect effect)
    {
        if (effect == _effect) return;
        if (effect.IsNone)
        {
            RL.EndShaderMode();
            _effect = effect;
            return;
        }
        _effect = effect;
        ApplyEffect(effect);
    }

    private void ApplyEffect(DrawEffect effect)
    {
        // Uniforms apply to the whole pending batch, so draw what is queued first.
        Rlgl.DrawRenderBatchActive();
        RL.SetShaderValue(_effectShader, _grayLocation, effect.Gray, ShaderUniformDataType.Float);
        RL.SetShaderValue(_effectShader, _lightLocation, effect.Light, ShaderUniformDataType.Float);
        RL.BeginShaderMode(_effectShader);
    }

    public void SetRenderTarget(RenderTexture? target)
    {
        if (ReferenceEquals(target, _currentTarget) && (target != null || _inFrame)) return;
        if (_currentTarget != null || _inFrame) Unbind();
        _currentTarget = target;
        if (target != null) Bind(GpuTargetOf(target).Target);
        else if (_inFrame) Bind(_target);
    }

    private GpuTarget GpuTargetOf(RenderTexture texture)
    {
        var gpu = _targets.GetValue(texture, static _ => new GpuTarget());
        if (gpu.Loaded && gpu.Width == texture.Width && gpu.Height == texture.Height) return gpu;
        if (gpu.Loaded) RL.UnloadRenderTexture(gpu.Target);
        gpu.Target = RL.LoadRenderTexture(texture.Width, texture.Height);
        gpu.Width = texture.Width;
        gpu.Height = texture.Height;
        gpu.Loaded = true;
        RL.SetTextureFilter(gpu.Target.Texture, texture.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        // A new target starts transparent black, as the headless one does.
        RL.BeginTextureMode(gpu.Target);
        RL.ClearBackground(new RlColor(0, 0, 0, 0));
        RL.EndTextureMode();
        if (_currentTarget != null || _inFrame) RL.BeginTextureMode(_currentTarget != null && !ReferenceEquals(_currentTarget, texture) ? GpuTargetOf(_currentTarget).Target : _target);
        _allocatedTargets.Add(gpu);
        return gpu;
    }

    public void ReleaseTarget(RenderTexture target)
    {
        if (ReferenceEquals(_currentTarget, target)) SetRenderTarget(null);
        if (!_targets.TryGetValue(target, out var gpu) || !gpu.Loaded) return;
        RL.UnloadRenderTexture(gpu.Target);
        gpu.Loaded = false;
        _allocatedTargets.Remove(gpu);
        _targets.Remove(target);
    }

    public Color32[]? ReadPixels(RenderTexture? target, RectInt area, out int width, out int height)
    {
        width = height = 0;
        Rlgl.DrawRenderBatchActive();
        var texture = target != null ? GpuTargetOf(target).Target.Texture : _target.Texture;
        var image = RL.LoadImageFromTexture(texture);
        try
        {
            RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
            int x0 = Math.Max(0, area.X), y0 = Math.Max(0, area.Y);
            int x1 = Math.Min(image.Width, area.X + area.Width), y1 = Math.Min(image.Height, area.Y + area.Height);
            width = Math.Max(0, x1 - x0);
            height = Math.Max(0, y1 - y0);
            var result = new Color32[width * height];
            unsafe
            {
                // Render targets keep their bottom row first, as CPU textures do.
                var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
                for (int y = 0; y < height; y++)
                {
                    int src = ((y0 + y) * image.Width + x0) * 4;
                    for (int x = 0; x < width; x++, src += 4)
                        result[x + y * width] = new Color32(bytes[src], bytes[src + 1], bytes[src + 2], bytes[src + 3]);
                }
            }
            return result;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    public void DrawQuad(ReadOnlySpan<Vector2> corners, Color color)
    {
        var c = ToRl(color);
        Rlgl.SetTexture(0);
        Rlgl.Begin(QuadsMode);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        for (int i = 0; i < 4; i++) Rlgl.Vertex2f(corners[i].X, corners[i].Y);
        Rlgl.End();
    }

    public void DrawTexturedQuad(Texture texture, Rect uv, ReadOnlySpan<Vector2> corners, Color tint)
    {
        if (!TryTextureId(texture, out uint id, out bool topDown)) return;
        var c = ToRl(tint);
        Rlgl.SetTexture(id);
        Rlgl.Begin(QuadsMode);
        // Begin resets the batch to the default texture when the mode changes; bind again.
        Rlgl.SetTexture(id);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Corners are bottom-left, bottom-right, top-right, top-left; uploaded pictures keep their top row first.
        float v0 = topDown ? 1f - uv.YMin : uv.YMin, v1 = topDown ? 1f - uv.YMax : uv.YMax;
        Span<NVector2> tex = stackalloc NVector2[]
        {
            new(uv.XMin, v0), new(uv.XMax, v0), new(uv.XMax, v1), new(uv.XMin, v1),
        };
        for (int i = 0; i < 4; i++)
        {
            Rlgl.TexCoord2f(tex[i].X, tex[i].Y);
            Rlgl.Vertex2f(corners[i].X, corners[i].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices)
    {
        // Untextured triangles take the white texture: binding 0 would keep the batch's last one (a glyph page, say).
        uint id = Rlgl.GetTextureIdDefault();
        bool topDown = true;
        if (texture != null && !TryTextureId(texture, out id, out topDown)) return;
        Rlgl.SetTexture(id);
        Rlgl.Begin(TrianglesMode);
        Rlgl.SetTexture(id);
        for (int i = 0; i < indices.Length; i++)
        {
            int v = indices[i];
            var c = colors.Length > v ? colors[v] : new Color32(255, 255, 255, 255);
            Rlgl.Color4ub(c.R, c.G, c.B, c.A);
            if (uvs.Length > v) Rlgl.TexCoord2f(uvs[v].X, topDown ? 1f - uvs[v].Y : uvs[v].Y);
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
        // raylib turns the top-left rectangle into the bound target's rows itself.
        RL.BeginScissorMode((int)MathF.Round(r.X), (int)MathF.Round(r.Y), (int)MathF.Round(r.Width), (int)MathF.Round(r.Height));
    }

    public void EndFrame()
    {
        if (_currentTarget != null) SetRenderTarget(null);
        SetEffect(DrawEffect.None);
        Unbind();
        _inFrame = false;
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

    /// <summary>The GPU texture of a picture, uploading a CPU texture when it changed; render targets are stored bottom row first.</summary>
    private bool TryTextureId(Texture texture, out uint id, out bool topDown)
    {
        switch (texture)
        {
            case Texture2D cpu:
                id = Upload(cpu).Texture.Id;
                topDown = true;
                return true;
            case RenderTexture target:
                id = GpuTargetOf(target).Target.Texture.Id;
                topDown = false;
                return true;
            default:
                id = 0;
                topDown = true;
                return false;
        }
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
        foreach (var gpu in _allocatedTargets) RL.UnloadRenderTexture(gpu.Target);
        _allocatedTargets.Clear();
        RL.UnloadShader(_effectShader);
        if (_ownsFont) RL.UnloadFont(_font);
        RL.UnloadRenderTexture(_target);
    }
}
