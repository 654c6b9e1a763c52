using System.Runtime.CompilerServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlColor = Raylib_cs.Color;
using RlShader = Raylib_cs.Shader;
using NVector2 = System.Numerics.Vector2;

namespace BravikWorld.Engine;

/// <summary>
/// Draws the logical screen straight into the window through a scale and offset that fit it, with black bars
/// where the aspect differs. A capture draws the frame's recorded calls (see the held frames) again into an
/// off-screen target of the logical size and reads back exactly what the window showed, at full size.
/// </summary>
internal sealed partial class RaylibRenderDevice : IRenderDevice, IDisposable
{
    private const int QuadsMode = 0x0007;
    private const int TrianglesMode = 0x0004;
    private const int FontBaseSize = 96;

    private int _width;
    private int _height;
    private readonly Raylib_cs.Font _font;
    private readonly bool _ownsFont;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlOne = 1;
    private const int GlZero = 0;
    private const int GlFuncAdd = 0x8006;

    // Grey and light on top of raylib's default textured, vertex-coloured pixel.
    internal const string EffectFragmentShader = @"#version 330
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

    private readonly ConditionalWeakTable<RenderTexture, GpuTarget> _targets = new();
    private readonly List<GpuTarget> _allocatedTargets = new();
    private readonly RlShader _effectShader;
    private readonly int _grayLocation;
    private readonly int _lightLocation;
    private readonly uint _whiteTexture;
    private bool _inFrame;
    private RenderTexture? _currentTarget;
    private DrawEffect _effect;
    private Rect? _clip;
    // The window's scissor as last set, in window pixels; null while it is off.
    private RectInt? _windowScissor;

    // The screen is the window, or the capture target while a recorded frame is drawn again.
    private RenderTexture2D _capture;
    private bool _captureLoaded;
    private bool _captureCurrent;
    private bool _replaying;
    // The version of its texture the call being replayed was recorded with.
    private int _replayedVersion = NoReplayedVersion;
    private const int NoReplayedVersion = int.MinValue;
    private float _scale = 1f;
    private float _offsetX;
    private float _offsetY;
    private bool _fillsWindow;
    private Color? _pendingClear;
    // A stencil clear that came while the screen clear was held goes out with it.
    private bool _pendingStencilClear;

    // The texture and colour raylib's batch holds for our quads; cleared whenever other calls may change them.
    private uint _batchTexture;
    private RlColor _batchColor;
    private bool _batchKnown;
    private Color _lastTint;
    private RlColor _lastTintBytes;
    private bool _lastTintKnown;

    // Quads and triangles go into our own vertex array, drawn in one go; raylib's batch takes text and the draws of
    // effect programs. At most one of the two holds draws at a time: adding to one draws the other first.
    private readonly VertexBatch _batch = new();
    private bool _rlglPending;
    // The program raylib draws with now, as last bound here.
    private uint _shaderId;
    private unsafe int* _shaderLocs;
    private bool _shaderFits;

    /// <summary>Off sends every draw through raylib's batch a corner at a time (for comparisons).</summary>
    internal bool BatchesVertices { get; set; } = true;

    /// <summary>Draw calls and uploads our vertex batch has made so far (tests read them).</summary>
    internal (int DrawCalls, int Uploads) BatchCounts => (_batch.DrawCalls, _batch.Uploads);

    /// <summary>The areas the last frame drawn in part drew again, in logical pixels (the bench reads them).</summary>
    internal ReadOnlySpan<RectInt> ChangedAreas => _changed.Rectangles;

    private sealed class GpuTarget
    {
        public RenderTexture2D Target;
        public bool Loaded;
        public int Width;
        public int Height;
    }

    public RaylibRenderDevice(int width, int height)
    {
        _width = width;
        _height = height;
        // The window's plain text uses the engine's Latin face where it is a single-face file Raylib reads.
        string fontPath = BravikWorld.Engine.Font.Default.Primary.Path;
        if (fontPath.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || fontPath.EndsWith(".otf", StringComparison.OrdinalIgnoreCase))
        {
            _font = RL.LoadFontEx(fontPath, FontBaseSize, null!, 0);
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
        _whiteTexture = Rlgl.GetTextureIdDefault();
        UseDefaultShader();
        FindSubBufferCopy();
        (_scale, _offsetX, _offsetY) = Fit(RL.GetScreenWidth(), RL.GetScreenHeight(), _width, _height);
        NoteDrawScale();
    }

    /// <summary>Scale and offsets that fit a logical screen into a window, keeping its aspect.</summary>
    public static (float Scale, float OffsetX, float OffsetY) Fit(int windowWidth, int windowHeight, int width, int height)
    {
        float scale = Math.Min(windowWidth / (float)width, windowHeight / (float)height);
        if (scale <= 0f) scale = 1f;
        return (scale, (windowWidth - width * scale) * 0.5f, (windowHeight - height * scale) * 0.5f);
    }

    public void BeginFrame() => BeginFrame(wholeWindow: true);

    /// <param name="wholeWindow">Clears the bars around the logical screen too (a frame drawn only in part keeps them).</param>
    private void BeginFrame(bool wholeWindow)
    {
        // A simulated turn swaps the logical screen's width and height: the frame follows it.
        if (Screen.Width != _width || Screen.Height != _height) Resize(Screen.Width, Screen.Height);
        FlushOwn();
        FreeDeadCopiesNowAndThen();
        _inFrame = true;
        _currentTarget = null;
        _captureCurrent = false;
        RL.BeginDrawing();
        (_scale, _offsetX, _offsetY) = Fit(RL.GetScreenWidth(), RL.GetScreenHeight(), _width, _height);
        NoteDrawScale();
        // The bars around the logical screen, where there are any.
        _fillsWindow = _offsetX < 0.5f && _offsetY < 0.5f;
        if (!_fillsWindow && wholeWindow) RL.ClearBackground(RlColor.Black);
        BindScreen();
    }

    /// <summary>A new logical size; the capture target is made again at that size when next needed.</summary>
    private void Resize(int width, int height)
    {
        _width = width;
        _height = height;
        if (!_captureLoaded) return;
        RL.UnloadRenderTexture(_capture);
        _captureLoaded = false;
    }

    private bool OnScreen => _currentTarget == null && (_inFrame || _replaying);

    private void BindScreen()
    {
        FlushOwn();
        if (_replaying)
        {
            RL.BeginTextureMode(_capture);
            BindCommon(composeAlpha: true);
            return;
        }
        RL.BeginMode2D(new Camera2D { Offset = new NVector2(_offsetX, _offsetY), Target = NVector2.Zero, Rotation = 0f, Zoom = _scale });
        // The window never shows its alpha channel, so it takes the plain (and in software much cheaper) blend.
        BindCommon(composeAlpha: false);
    }

    /// <summary>Binds a render texture with straight-alpha blending whose alpha channel composes source-over.</summary>
    private void BindTarget(RenderTexture2D target)
    {
        FlushOwn();
        RL.BeginTextureMode(target);
        BindCommon(composeAlpha: true);
    }

    /// <summary>Colours blend the same either way; <paramref name="composeAlpha"/> also composes the alpha channel source-over.</summary>
    private void BindCommon(bool composeAlpha)
    {
        FlushOwn();
        Rlgl.DisableBackfaceCulling();
        if (composeAlpha)
        {
            Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
            RL.BeginBlendMode(BlendMode.CustomSeparate);
        }
        else
        {
            RL.BeginBlendMode(BlendMode.Alpha);
        }
        if (ShadingActive) ApplyShading();
        else KeepStencilShader();
        _batchKnown = false;
    }

    private void Unbind(bool screen)
    {
        FlushOwn();
        if (ShadingActive) UseDefaultShader();
        RL.EndBlendMode();
        RL.EndScissorMode();
        _clip = null;
        _windowScissor = null;
        if (screen && !_replaying) RL.EndMode2D();
        else RL.EndTextureMode();
        _batchKnown = false;
    }

    public void Clear(Color color)
    {
        if (_clip == null && OnScreen && (_fillsWindow || _replaying))
        {
            // Held until something is drawn: a frame's default clear and its camera's clear become one.
            _pendingClear = color;
            return;
        }
        ClearNow(color);
    }

    /// <param name="stencil">Clears the stencil too, as a stencil clear right after it would.</param>
    private void ClearNow(Color color, bool stencil = false)
    {
        // Draws still in the batch belong under the clear, not over it.
        DrawQueued();
        _batchKnown = false;
        if (!OnScreen || _replaying || (_clip == null && _fillsWindow))
        {
            // Until a first mask the stencil holds only zeros, so clearing it too changes nothing but spares the
            // packed depth-stencil buffer a masked clear of its depth alone.
            if (stencil || !_stencilUsed) ClearWithStencil(ToRl(color));
            else RL.ClearBackground(ToRl(color));
            return;
        }
        // In the window only the logical screen is cleared, within the clip if one is set.
        var area = new Rect(0, 0, _width, _height);
        if (_clip is { } clip) area = Intersect(area, clip);
        ScissorScreen(area);
        RL.ClearBackground(ToRl(color));
        if (_clip is { } c) ScissorScreen(c);
        else EndScreenClip();
        if (stencil) ClearStencilNow();
    }

    /// <summary>Carries out a held screen clear before anything that could be affected by it.</summary>
    private void FlushClear()
    {
        if (_pendingClear is not { } color) return;
        _pendingClear = null;
        bool stencil = _pendingStencilClear;
        _pendingStencilClear = false;
        ClearNow(color, stencil);
    }

    public void SetEffect(DrawEffect effect)
    {
        if (effect == _effect) return;
        FlushClear();
        _effect = effect;
        ApplyShading();
    }

    public void SetRenderTarget(RenderTexture? target)
    {
        if (ReferenceEquals(target, _currentTarget) && (target != null || _inFrame)) return;
        FlushClear();
        if (_currentTarget != null) Unbind(screen: false);
        else if (_inFrame) Unbind(screen: true);
        _currentTarget = target;
        NoteDrawScale();
        if (target != null) BindTarget(GpuTargetOf(target).Target);
        else if (_inFrame) BindScreen();
    }

    private GpuTarget GpuTargetOf(RenderTexture texture)
    {
        var gpu = _targets.GetValue(texture, static _ => new GpuTarget());
        if (gpu.Loaded && gpu.Width == texture.Width && gpu.Height == texture.Height) return gpu;
        FlushOwn();
        if (gpu.Loaded) RL.UnloadRenderTexture(gpu.Target);
        gpu.Target = RL.LoadRenderTexture(texture.Width, texture.Height);
        AttachStencil(ref gpu.Target);
        gpu.Width = texture.Width;
        gpu.Height = texture.Height;
        gpu.Loaded = true;
        RL.SetTextureFilter(gpu.Target.Texture, texture.FilterMode == FilterMode.Point ? TextureFilter.Point : TextureFilter.Bilinear);
        // A new target starts transparent black, as the headless one does.
        RL.BeginTextureMode(gpu.Target);
        RL.ClearBackground(new RlColor(0, 0, 0, 0));
        RL.EndTextureMode();
        _batchKnown = false;
        // Back to what was bound before (ending a texture mode leaves the window unscaled).
        if (_currentTarget != null && !ReferenceEquals(_currentTarget, texture)) RL.BeginTextureMode(GpuTargetOf(_currentTarget).Target);
        else if (_currentTarget == null && _replaying) RL.BeginTextureMode(_capture);
        else if (_currentTarget == null && _inFrame) RL.BeginMode2D(new Camera2D { Offset = new NVector2(_offsetX, _offsetY), Zoom = _scale });
        _allocatedTargets.Add(gpu);
        return gpu;
    }

    public void ReleaseTarget(RenderTexture target)
    {
        if (ReferenceEquals(_currentTarget, target)) SetRenderTarget(null);
        if (!_targets.TryGetValue(target, out var gpu) || !gpu.Loaded) return;
        FlushOwn();
        RL.UnloadRenderTexture(gpu.Target);
        gpu.Loaded = false;
        _allocatedTargets.Remove(gpu);
        _targets.Remove(target);
    }

    public Color32[]? ReadPixels(RenderTexture? target, RectInt area, out int width, out int height)
    {
        width = height = 0;
        FlushClear();
        DrawQueued();
        _batchKnown = false;
        Raylib_cs.Texture2D texture;
        if (target != null) texture = GpuTargetOf(target).Target.Texture;
        else
        {
            DrawRecordedFrame();
            texture = _capture.Texture;
        }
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
        FlushClear();
        if (OwnBatchDraws)
        {
            var c = ToRl(color);
            MakeRoom(4);
            // Untextured quads take the white texture, so they never sample the last picture.
            _batch.AddQuad(_whiteTexture, corners, 0f, 0f, 0f, 0f, VertexBatch.Pack(c.R, c.G, c.B, c.A));
            return;
        }
        PrepareShadedDraw(topDown: true);
        // Untextured quads take the white texture, so they never sample the batch's last picture.
        UseQuadBatch(_whiteTexture, ToRl(color));
        for (int i = 0; i < 4; i++) RlglVertices.Vertex2f(corners[i].X, corners[i].Y);
    }

    public void DrawTexturedQuad(Texture texture, Rect uv, ReadOnlySpan<Vector2> corners, Color tint)
    {
        if (!TryTextureId(texture, out uint id, out bool topDown)) return;
        FlushClear();
        // Corners are bottom-left, bottom-right, top-right, top-left; uploaded pictures keep their top row first.
        float v0 = topDown ? 1f - uv.YMin : uv.YMin, v1 = topDown ? 1f - uv.YMax : uv.YMax;
        if (OwnBatchDraws)
        {
            var c = TintBytes(tint);
            uint rgba = VertexBatch.Pack(c.R, c.G, c.B, c.A);
            if (texture is Texture2D && _lastGpu != null && TryDrawCells(_lastGpu, uv, corners, id, rgba)) return;
            MakeRoom(4);
            _batch.AddQuad(id, corners, uv.XMin, v0, uv.XMax, v1, rgba);
            return;
        }
        PrepareShadedDraw(topDown);
        UseQuadBatch(id, TintBytes(tint));
        RlglVertices.TexCoord2f(uv.XMin, v0);
        RlglVertices.Vertex2f(corners[0].X, corners[0].Y);
        RlglVertices.TexCoord2f(uv.XMax, v0);
        RlglVertices.Vertex2f(corners[1].X, corners[1].Y);
        RlglVertices.TexCoord2f(uv.XMax, v1);
        RlglVertices.Vertex2f(corners[2].X, corners[2].Y);
        RlglVertices.TexCoord2f(uv.XMin, v1);
        RlglVertices.Vertex2f(corners[3].X, corners[3].Y);
    }

    /// <summary>
    /// Makes raylib's batch take quads of one texture and colour. Consecutive quads of the same texture then cost
    /// only their vertices: the batch stays open (raylib starts a new draw call itself when it fills up).
    /// </summary>
    private void UseQuadBatch(uint texture, RlColor color)
    {
        FlushOwn();
        _rlglPending = true;
        if (!_batchKnown || _batchTexture != texture)
        {
            if (!_batchKnown) Rlgl.Begin(QuadsMode);
            Rlgl.SetTexture(texture);
            _batchTexture = texture;
            if (!_batchKnown)
            {
                _batchKnown = true;
                RlglVertices.Color4ub(color.R, color.G, color.B, color.A);
                _batchColor = color;
                return;
            }
        }
        if (_batchColor.R != color.R || _batchColor.G != color.G || _batchColor.B != color.B || _batchColor.A != color.A)
        {
            RlglVertices.Color4ub(color.R, color.G, color.B, color.A);
            _batchColor = color;
        }
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices)
    {
        // Untextured triangles take the white texture: binding 0 would keep the batch's last one (a glyph page, say).
        uint id = _whiteTexture;
        bool topDown = true;
        if (texture != null && !TryTextureId(texture, out id, out topDown)) return;
        FlushClear();
        // A texture without a coordinate for every vertex samples where raylib's last one left it: raylib draws that.
        if (OwnBatchDraws && positions.Length <= VertexBatch.MaxVertices && (texture == null || uvs.Length >= positions.Length))
        {
            MakeRoom(positions.Length);
            _batch.AddTriangles(id, positions, uvs, colors, indices, topDown);
            return;
        }
        FlushOwn();
        _rlglPending = true;
        PrepareShadedDraw(topDown);
        _batchKnown = false;
        Rlgl.SetTexture(id);
        Rlgl.Begin(TrianglesMode);
        Rlgl.SetTexture(id);
        for (int i = 0; i < indices.Length; i++)
        {
            int v = indices[i];
            var c = colors.Length > v ? colors[v] : new Color32(255, 255, 255, 255);
            RlglVertices.Color4ub(c.R, c.G, c.B, c.A);
            if (uvs.Length > v) RlglVertices.TexCoord2f(uvs[v].X, topDown ? 1f - uvs[v].Y : uvs[v].Y);
            RlglVertices.Vertex2f(positions[v].X, positions[v].Y);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    public void DrawText(string text, Vector2 topLeft, float fontSize, Color color)
    {
        FlushClear();
        FlushOwn();
        _rlglPending = true;
        _batchKnown = false;
        RL.DrawTextEx(_font, text, new NVector2(topLeft.X, topLeft.Y), fontSize, Spacing(fontSize), ToRl(color));
    }

    public Vector2 MeasureText(string text, float fontSize)
    {
        var size = RL.MeasureTextEx(_font, text, fontSize, Spacing(fontSize));
        return new Vector2(size.X, size.Y);
    }

    private static float Spacing(float fontSize) => fontSize / 24f;

    public void Upload(Texture2D texture)
    {
        if (!texture.IsDestroyed) TryTextureId(texture, out _, out _);
    }

    public void SetClip(Rect? rect)
    {
        // The scissor already holds this clip: ending and setting it again would only draw the batch early.
        if (rect == _clip && (rect != null || _part == null)) return;
        FlushClear();
        _clip = rect;
        if (OnScreen && !_replaying)
        {
            if (rect is { } r) ScissorScreen(r);
            else EndScreenClip();
            return;
        }
        FlushOwn();
        RL.EndScissorMode();
        _batchKnown = false;
        // raylib turns the top-left rectangle into the bound target's rows itself.
        if (rect is { } t) RL.BeginScissorMode((int)MathF.Round(t.X), (int)MathF.Round(t.Y), (int)MathF.Round(t.Width), (int)MathF.Round(t.Height));
    }

    /// <summary>No clip on the screen: none at all, or the part of the frame being drawn.</summary>
    private void EndScreenClip()
    {
        if (_part is { } part) ScissorScreen(part);
        else WindowScissor(null);
    }

    /// <summary>Scissors a rectangle of the logical screen (within the part being drawn), in window pixels.</summary>
    private void ScissorScreen(Rect r)
    {
        if (_part is { } part) r = Intersect(r, part);
        var (x0, y0, x1, y1) = ScissorPixels(r);
        // A rectangle over the whole window cuts nothing away: the scissor stays off.
        if (x0 <= 0 && y0 <= 0 && x1 >= RL.GetScreenWidth() && y1 >= RL.GetScreenHeight()) WindowScissor(null);
        else WindowScissor(new RectInt(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0)));
    }

    /// <summary>A rectangle of the logical screen in window pixels as the scissor rounds it, rows from the top.</summary>
    private (int X0, int Y0, int X1, int Y1) ScissorPixels(Rect r)
        => ((int)MathF.Round(r.XMin * _scale + _offsetX), (int)MathF.Round(r.YMin * _scale + _offsetY),
            (int)MathF.Round(r.XMax * _scale + _offsetX), (int)MathF.Round(r.YMax * _scale + _offsetY));

    /// <summary>Sets the window's scissor (window pixels; null for none) where it changes: each change draws raylib's batch.</summary>
    private void WindowScissor(RectInt? scissor)
    {
        if (scissor == _windowScissor) return;
        FlushOwn();
        _windowScissor = scissor;
        _batchKnown = false;
        if (scissor is not { } s) RL.EndScissorMode();
        // The kept layers are drawn upside down.
        else if (_keepingLayers) RL.BeginScissorMode(s.X, RL.GetScreenHeight() - s.Y - s.Height, s.Width, s.Height);
        else RL.BeginScissorMode(s.X, s.Y, s.Width, s.Height);
    }

    private static Rect Intersect(Rect a, Rect b)
    {
        float xMin = MathF.Max(a.XMin, b.XMin), yMin = MathF.Max(a.YMin, b.YMin);
        return Rect.MinMaxRect(xMin, yMin, MathF.Max(xMin, MathF.Min(a.XMax, b.XMax)), MathF.Max(yMin, MathF.Min(a.YMax, b.YMax)));
    }

    public Rect VisibleArea(Vector2 targetSize)
    {
        if (_currentTarget != null || _scale <= 0f) return new Rect(0f, 0f, targetSize.X, targetSize.Y);
        // The bars beside the logical screen show what is drawn into them.
        float barX = MathF.Max(0f, _offsetX) / _scale, barY = MathF.Max(0f, _offsetY) / _scale;
        return Rect.MinMaxRect(-barX, -barY, targetSize.X + barX, targetSize.Y + barY);
    }

    public void EndFrame() => EndFrame(hold: false);

    /// <summary>Ends the frame; <paramref name="hold"/> also keeps its picture, or an area of it, to build on (see the held frames).</summary>
    private void EndFrame(bool hold, TextureDirtyArea? heldAreas = null)
    {
        FlushClear();
        if (_currentTarget != null) SetRenderTarget(null);
        SetEffect(DrawEffect.None);
        SetStencil(StencilState.None);
        SetUniforms(default);
        Unbind(screen: true);
        _inFrame = false;
        _textureFrame++;
        if (hold) HoldWindow(heldAreas);
        else _heldValid = false;
        Present(hold ? heldAreas : null);
    }

    /// <summary>Set to keep what the window itself shows at the end of each frame (tests compare it with a capture).</summary>
    internal bool ReadWindowAtFrameEnd { get; set; }

    /// <summary>The window's pixels at the end of the last frame, bottom row first, when <see cref="ReadWindowAtFrameEnd"/> is on.</summary>
    internal Texture2D? LastWindowFrame { get; private set; }

    private static Texture2D ReadWindow()
    {
        var image = RL.LoadImageFromScreen();
        try
        {
            return TextureOf(ref image, "Window", opaque: true);
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    /// <summary>A CPU texture (bottom row first) of an image whose top row comes first.</summary>
    private static Texture2D TextureOf(ref Raylib_cs.Image image, string name, bool opaque)
    {
        RL.ImageFormat(ref image, PixelFormat.UncompressedR8G8B8A8);
        var texture = new Texture2D(image.Width, image.Height) { Name = name };
        unsafe
        {
            var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4);
            var pixels = texture.RawPixels;
            for (int y = 0; y < image.Height; y++)
            {
                int src = (image.Height - 1 - y) * image.Width * 4;
                for (int x = 0; x < image.Width; x++, src += 4)
                    pixels[x + y * image.Width] = new Color32(bytes[src], bytes[src + 1], bytes[src + 2], opaque ? (byte)255 : bytes[src + 3]);
            }
        }
        texture.Apply();
        return texture;
    }

    /// <summary>
    /// Draws the last recorded frame into the capture target at the logical size, once per frame: the same draws
    /// as the window got, without its scale, so the picture is the one the old off-screen path made.
    /// </summary>
    private void DrawRecordedFrame()
    {
        if (_captureCurrent && !_inFrame) return;
        FlushClear();
        FlushOwn();
        if (!_captureLoaded)
        {
            _capture = RL.LoadRenderTexture(_width, _height);
            AttachStencil(ref _capture);
            RL.SetTextureFilter(_capture.Texture, TextureFilter.Bilinear);
            _captureLoaded = true;
        }
        var target = _currentTarget;
        var effect = _effect;
        var stencil = SuspendStencil();
        var uniforms = _uniforms;
        bool inFrame = _inFrame;
        if (target != null) Unbind(screen: false);
        else if (inFrame) Unbind(screen: true);
        UseDefaultShader();
        _currentTarget = null;
        _effect = DrawEffect.None;
        _uniforms = default;
        _replaying = true;
        try
        {
            BindScreen();
            if (_stencilUsed) ClearStencilNow();
            ReplayScreen(_frameOpen ? _calls : _previousCalls);
            FlushClear();
            SetStencil(StencilState.None);
            Unbind(screen: true);
            UseDefaultShader();
        }
        finally
        {
            _replaying = false;
        }
        _effect = effect;
        _uniforms = uniforms;
        _currentTarget = target;
        ResumeStencil(stencil);
        if (target != null) BindTarget(GpuTargetOf(target).Target);
        else if (inFrame) BindScreen();
        _captureCurrent = !inFrame;
    }

    /// <summary>
    /// A frame's calls as the screen got them: draws, clears and clips into render textures are left out (what
    /// those made is in the textures), the shading and stencil states they set carry over.
    /// </summary>
    private void ReplayScreen(FrameRecording calls)
    {
        bool offScreen = false;
        for (int i = 0; i < calls.Count; i++)
        {
            ref readonly var c = ref calls[i];
            switch (c.Op)
            {
                case FrameRecording.Op.Target:
                    // Coming back to the screen ended its clip.
                    if (offScreen && c.Texture == null) SetClip(null);
                    offScreen = c.Texture != null;
                    break;
                case FrameRecording.Op.Material:
                case FrameRecording.Op.Effect:
                case FrameRecording.Op.Stencil:
                    _replayedVersion = NoReplayedVersion;
                    Call(calls, in c);
                    break;
                default:
                    _replayedVersion = c.Texture is Texture2D ? c.Version : NoReplayedVersion;
                    if (!offScreen) Call(calls, in c);
                    break;
            }
        }
        _replayedVersion = NoReplayedVersion;
    }

    /// <summary>The last frame at the logical screen size, drawn again off-screen from its recording.</summary>
    public Texture2D? CaptureFrame()
    {
        DrawQueued();
        DrawRecordedFrame();
        var image = RL.LoadImageFromTexture(_capture.Texture);
        try
        {
            // Render targets keep their bottom row first.
            RL.ImageFlipVertical(ref image);
            return TextureOf(ref image, "Screenshot", opaque: false);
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

    /// <summary>A quad's tint as bytes; runs of quads share one tint, so the last conversion is kept.</summary>
    private RlColor TintBytes(Color tint)
    {
        if (!tint.Equals(_lastTint) || !_lastTintKnown)
        {
            _lastTintBytes = ToRl(tint);
            _lastTint = tint;
            _lastTintKnown = true;
        }
        return _lastTintBytes;
    }

    /// <summary>Whether a quad or triangles go into our vertex array: not under an effect program, which raylib's batch feeds.</summary>
    private bool OwnBatchDraws => BatchesVertices && _uniforms.Program == 0 && _shaderFits;

    /// <summary>Readies our batch for <paramref name="vertices"/> more: raylib's draws go first, a full batch is drawn.</summary>
    private void MakeRoom(int vertices)
    {
        if (_rlglPending)
        {
            Rlgl.DrawRenderBatchActive();
            _rlglPending = false;
            _batchKnown = false;
        }
        if (!_batch.HasRoom(vertices)) FlushOwn();
    }

    /// <summary>Draws what our batch holds, in the state it was filled in; before anything changes that state.</summary>
    private unsafe void FlushOwn()
    {
        if (_batch.IsEmpty) return;
        _batch.Draw(_shaderId, _shaderLocs, Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection());
    }

    /// <summary>Draws what either batch holds.</summary>
    private void DrawQueued()
    {
        FlushOwn();
        Rlgl.DrawRenderBatchActive();
        _rlglPending = false;
    }

    private unsafe void UseShader(RlShader shader)
    {
        FlushOwn();
        RL.BeginShaderMode(shader);
        NoteShader(shader.Id, shader.Locs);
    }

    private unsafe void UseDefaultShader()
    {
        FlushOwn();
        RL.EndShaderMode();
        NoteShader(Rlgl.GetShaderIdDefault(), Rlgl.GetShaderLocsDefault());
    }

    private unsafe void NoteShader(uint id, int* locs)
    {
        _shaderId = id;
        _shaderLocs = locs;
        _shaderFits = VertexBatch.Fits(locs);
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
        _batch.Dispose();
        RL.UnloadShader(_effectShader);
        DisposeStencil();
        UnloadPrograms();
        if (_ownsFont) RL.UnloadFont(_font);
        if (_captureLoaded) RL.UnloadRenderTexture(_capture);
        DisposeHeld();
        DisposeKept();
    }
}
