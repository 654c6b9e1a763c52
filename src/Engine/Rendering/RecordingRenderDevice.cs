namespace BravikWorld.Engine;

/// <summary>
/// The headless device: records every call of the last frame for tests, and rasterises on the CPU what is drawn
/// into render textures (and, when <see cref="RasterizeScreen"/> is on, into a screen buffer too).
/// </summary>
public sealed partial class RecordingRenderDevice : IRenderDevice
{
    private readonly SoftwareRasterizer _rasterizer = new();
    private readonly RecordedFrames _frames = new();
    private RenderTexture? _target;
    private DrawEffect _effect;
    private Color32[]? _screen;
    private Color32[]? _lastScreen;

    /// <summary>
    /// The calls of the last finished frame, render-texture passes included (see <see cref="DrawCommand.TargetName"/>).
    /// It stays as it was while later frames are drawn; steady frames give the same list.
    /// </summary>
    public IReadOnlyList<DrawCommand> LastFrame => _frames.Last;

    /// <summary>The calls made since the last frame ended (for renders done on demand between frames), as they are now.</summary>
    public IReadOnlyList<DrawCommand> Pending => _frames.Pending;

    public int FramesDrawn { get; private set; }

    /// <summary>Also draws the screen into a CPU buffer, so <see cref="CaptureFrame"/> gives its pixels (slow; for tests).</summary>
    public bool RasterizeScreen { get; set; }

    /// <summary>Draws made on demand since the last frame (a camera rendered into a texture) stay in this frame's list.</summary>
    public void BeginFrame()
    {
        SetRenderTarget(null);
        _effect = DrawEffect.None;
        _shader = null;
        SetStencil(StencilState.None);
    }

    public void Clear(Color color)
    {
        var bounds = new Rect(0, 0, TargetWidth, TargetHeight);
        // The screen's clear carries no effect, shader or stencil.
        if (_target == null && _effect.IsNone) Add(DrawCommandKind.Clear, color, bounds, decorated: false);
        else Record(DrawCommandKind.Clear, color, bounds);
        if (Rasterizing) _rasterizer.Clear(color);
    }

    public void DrawQuad(ReadOnlySpan<Vector2> corners, Color color)
    {
        Record(DrawCommandKind.Quad, color, BoundsOf(corners));
        if (Rasterizing) _rasterizer.Quad(null, default, corners, color);
    }

    public void DrawTexturedQuad(Texture texture, Rect uv, ReadOnlySpan<Vector2> corners, Color tint)
    {
        UploadIfChanged(texture);
        Record(DrawCommandKind.TexturedQuad, tint, BoundsOf(corners), textureName: texture.Name, uv: uv);
        if (Rasterizing && !ReferenceEquals(texture, _target)) _rasterizer.Quad(texture, uv, corners, tint);
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices)
    {
        UploadIfChanged(texture);
        Record(DrawCommandKind.Triangles, colors.Length > 0 ? colors[0] : Color.White, BoundsOf(positions), textureName: texture?.Name,
            triangleCount: indices.Length / 3);
        if (Rasterizing && (texture == null || !ReferenceEquals(texture, _target))) _rasterizer.Triangles(texture, positions, uvs, colors, indices);
    }

    /// <summary>Recorded as text, so tests read what a label says, with its first glyph's colour.</summary>
    public void DrawGlyphs(Texture2D atlas, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices, string text, float fontSize)
    {
        UploadIfChanged(atlas);
        Add(DrawCommandKind.Text, colors.Length > 0 ? colors[0] : Color.White, BoundsOf(positions), text, atlas.Name, fontSize, decorated: false, stencil: _stencil);
    }

    public void DrawText(string text, Vector2 topLeft, float fontSize, Color color)
    {
        var size = MeasureText(text, fontSize);
        Record(DrawCommandKind.Text, color, new Rect(topLeft.X, topLeft.Y, size.X, size.Y), text, fontSize: fontSize);
    }

    /// <summary>A fixed-pitch estimate: half the font size per character, one font size per line.</summary>
    public Vector2 MeasureText(string text, float fontSize)
    {
        int lines = 1, longest = 0, length = 0;
        foreach (char c in text)
        {
            if (c == '\n')
            {
                lines++;
                length = 0;
                continue;
            }
            longest = Math.Max(longest, ++length);
        }
        return new Vector2(longest * fontSize * 0.5f, lines * fontSize);
    }

    public void Upload(Texture2D texture) => UploadIfChanged(texture);

    public void SetClip(Rect? rect)
    {
        Record(DrawCommandKind.Clip, Color.Clear, rect ?? new Rect(0, 0, TargetWidth, TargetHeight));
        _rasterizer.SetClip(rect);
    }

    public void SetEffect(DrawEffect effect)
    {
        _effect = effect;
        _rasterizer.Effect = effect;
    }

    public void SetRenderTarget(RenderTexture? target)
    {
        _target = target;
        if (target != null) _rasterizer.Bind(target.CpuPixels, target.Width, target.Height);
        else if (RasterizeScreen)
        {
            if (_screen == null || _screen.Length != Screen.Width * Screen.Height) _screen = new Color32[Screen.Width * Screen.Height];
            _rasterizer.Bind(_screen, Screen.Width, Screen.Height);
        }
        _rasterizer.Effect = _effect;
    }

    public Color32[]? ReadPixels(RenderTexture? target, RectInt area, out int width, out int height)
    {
        width = height = 0;
        Color32[]? source;
        int sourceWidth, sourceHeight;
        if (target != null) (source, sourceWidth, sourceHeight) = (target.CpuPixels, target.Width, target.Height);
        else (source, sourceWidth, sourceHeight) = (_lastScreen, Screen.Width, Screen.Height);
        if (source == null) return null;
        int x0 = Math.Max(0, area.X), y0 = Math.Max(0, area.Y);
        int x1 = Math.Min(sourceWidth, area.X + area.Width), y1 = Math.Min(sourceHeight, area.Y + area.Height);
        width = Math.Max(0, x1 - x0);
        height = Math.Max(0, y1 - y0);
        var result = new Color32[width * height];
        for (int y = 0; y < height; y++)
            Array.Copy(source, x0 + (y0 + y) * sourceWidth, result, y * width, width);
        return result;
    }

    public void ReleaseTarget(RenderTexture target)
    {
        if (ReferenceEquals(_target, target)) SetRenderTarget(null);
        _targetStencilWritten.Remove(target);
    }

    public void EndFrame()
    {
        SetRenderTarget(null);
        _frames.EndFrame();
        if (RasterizeScreen && _screen != null) _lastScreen = (Color32[])_screen.Clone();
        EndUploadFrame();
        FramesDrawn++;
    }

    /// <summary>The last screen frame when <see cref="RasterizeScreen"/> is on, otherwise null.</summary>
    public Texture2D? CaptureFrame()
    {
        if (_lastScreen == null) return null;
        var texture = new Texture2D(Screen.Width, Screen.Height) { Name = "Screenshot" };
        texture.SetPixels32(_lastScreen);
        texture.Apply();
        return texture;
    }

    private bool Rasterizing => _target != null || RasterizeScreen;

    private int TargetWidth => _target?.Width ?? Screen.Width;

    private int TargetHeight => _target?.Height ?? Screen.Height;

    /// <summary>A draw with the current target, effect, shader (not for clips and clears) and stencil.</summary>
    private void Record(DrawCommandKind kind, Color color, Rect bounds, string? text = null, string? textureName = null, float fontSize = 0f,
        Rect uv = default, int triangleCount = 0, string? meshName = null, ReadOnlySpan<float> blendShapeWeights = default)
    {
        _target?.MarkDrawn();
        var shader = kind is DrawCommandKind.Clip or DrawCommandKind.Clear ? null : _shader;
        Add(kind, color, bounds, text, textureName, fontSize, uv, triangleCount, meshName, blendShapeWeights, decorated: true, _stencil, shader);
    }

    /// <summary>
    /// Appends the record, taking the last frame's record at the same place again when it says the same, else
    /// filling a free one, so steady frames, and frames that change a few draws, record without garbage.
    /// </summary>
    private void Add(DrawCommandKind kind, Color color, Rect bounds, string? text = null, string? textureName = null, float fontSize = 0f,
        Rect uv = default, int triangleCount = 0, string? meshName = null, ReadOnlySpan<float> blendShapeWeights = default,
        bool decorated = true, StencilState stencil = default, ShaderState? shader = null)
    {
        string? targetName = decorated ? _target?.Name : null;
        var effect = decorated ? _effect : DrawEffect.None;
        if (_frames.LastAtNext is { } last && last.Kind == kind && last.Color.Equals(color) && last.Bounds.Equals(bounds) && last.Text == text
            && last.TextureName == textureName && last.FontSize.Equals(fontSize) && last.TargetName == targetName && last.Uv.Equals(uv)
            && last.Effect == effect && last.Stencil == stencil && ReferenceEquals(last.Shader, shader) && last.TriangleCount == triangleCount
            && last.MeshName == meshName && SameWeights(last.BlendShapeWeights, blendShapeWeights))
        {
            _frames.AddLastAtNext();
            return;
        }
        var command = _frames.Take();
        command.Kind = kind;
        command.Color = color;
        command.Bounds = bounds;
        command.Text = text;
        command.TextureName = textureName;
        command.FontSize = fontSize;
        command.TargetName = targetName;
        command.Uv = uv;
        command.Effect = effect;
        command.Stencil = stencil;
        command.Shader = shader;
        command.TriangleCount = triangleCount;
        command.MeshName = meshName;
        command.BlendShapeWeights = Weights(command.BlendShapeWeights, blendShapeWeights);
        _frames.Add(command);
    }

    // A free record's own array is nobody else's: it takes the new weights when they fit.
    private static IReadOnlyList<float> Weights(IReadOnlyList<float> kept, ReadOnlySpan<float> weights)
    {
        if (weights.IsEmpty) return Array.Empty<float>();
        if (kept is float[] array && array.Length == weights.Length)
        {
            weights.CopyTo(array);
            return array;
        }
        return weights.ToArray();
    }

    private static bool SameWeights(IReadOnlyList<float> last, ReadOnlySpan<float> weights)
    {
        if (last.Count != weights.Length) return false;
        for (int i = 0; i < weights.Length; i++)
            if (!last[i].Equals(weights[i])) return false;
        return true;
    }

    private static Rect BoundsOf(ReadOnlySpan<Vector2> points)
    {
        if (points.Length == 0) return default;
        float minX = points[0].X, maxX = minX, minY = points[0].Y, maxY = minY;
        foreach (var p in points)
        {
            minX = Math.Min(minX, p.X); maxX = Math.Max(maxX, p.X);
            minY = Math.Min(minY, p.Y); maxY = Math.Max(maxY, p.Y);
        }
        return Rect.MinMaxRect(minX, minY, maxX, maxY);
    }
}
