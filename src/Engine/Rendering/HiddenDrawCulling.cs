namespace BravikWorld.Engine;

/// <summary>
/// Leaves out the screen's draws that later opaque pictures paint over entirely (a sky behind the house's walls): a
/// software renderer shades every pixel of every draw, so a hidden picture costs its whole area. The frame's screen
/// calls are held back and sent on at its end, or before anything that must see them drawn (a clear, a render
/// target, a read); a draw is left out when its pixels lie inside the opaque parts of the plain draws after it.
/// A cover is an upright textured quad drawn with an untouched alpha, no effect, stencil or material shader, over
/// the rectangle of its texture known to be opaque (<see cref="Texture2D.TryGetOpaqueTexels"/>), or an upright
/// solid quad. A frame without covers holds nothing back in the next: its calls go straight on, and most frames
/// after it go to the device directly until one looked at has a cover again.
/// </summary>
internal sealed class HiddenDrawCulling : IRenderDevice
{
    // Bounds of a draw grow by this, so one reaching a cover's edge exactly is drawn (the rasterisers' edge rules
    // are then left out of it); a clip's rounding to whole pixels is allowed for on both sides.
    private const float EdgeMargin = 1f / 16f;
    private const float ClipMargin = 2f;
    // Covers smaller than this hide too little to be worth testing every draw against.
    private const float MinCoverArea = 64f * 64f;
    // A large draw partly hidden is drawn clipped to the rest (a sky showing through a seam between a wall and
    // the floor, or above the ground): from this size, when the box around the rest leaves out a quarter of it or
    // more, which saves far more shading than the clip's change costs the device.
    private const float MinTrimmedArea = 4f * MinCoverArea;
    private const float MaxTrimmedShare = 0.75f;

    private enum Op
    {
        None = 0,
        Quad,
        TexturedQuad,
        Triangles,
        Glyphs,
        Mesh,
        Text,
        Clip,
        Effect,
        Stencil,
        ClearStencil,
        Shader,
    }

    private struct Call
    {
        public Op Op;
        public Texture? Texture;
        public Rect Rect;
        public bool HasRect;
        public Color Color;
        public string? Text;
        public float Size;
        public DrawEffect Effect;
        public StencilState Stencil;
        public ShaderState? State;
        public int StateVersion;
        public bool Hideable;
        public bool Hidden;
        public bool Trimmed;
        public CoverUnion.Box Trim;
        public CoverUnion.Box Region;
        public bool Covers;
        public CoverUnion.Box Cover;
        public int PointStart, PointCount, UvStart, UvCount, ColorStart, ColorCount, IndexStart, IndexCount, WeightStart, WeightCount;
    }

    private readonly CoverUnion _covers = new();
    private Call[] _calls = new Call[64];
    private int _count;
    private readonly SpanStore<Vector2> _points = new(256);
    private readonly SpanStore<Vector2> _uvs = new(64);
    private readonly SpanStore<Color32> _colors = new(64);
    private readonly SpanStore<int> _indices = new(64);
    private readonly SpanStore<float> _weights = new(8);

    private IRenderDevice _device = null!;
    private bool _holding;
    private bool _sawCover = true;
    private bool _onTarget;
    private CoverUnion.Box _visible;
    private Rect? _clip;
    private DrawEffect _effect;
    private StencilState _stencil;
    private ShaderState? _shader;

    /// <summary>Draws left out since the start (tests and the bench read it).</summary>
    internal long HiddenDraws { get; private set; }

    /// <summary>Draws left out in the last frame.</summary>
    internal int HiddenLastFrame { get; private set; }

    private int _hiddenThisFrame;
    // The clip last sent on, which a trimmed draw's clip narrows and then gives back.
    private Rect? _sentClip;

    /// <summary>Draws drawn clipped to the part of them not hidden, since the start.</summary>
    internal long TrimmedDraws { get; private set; }

    /// <summary>Starts a frame drawn through <paramref name="device"/>: held back when the last frame had a cover.</summary>
    public IRenderDevice Begin(IRenderDevice device)
    {
        _device = device;
        _hiddenThisFrame = 0;
        // Without covers the frame goes straight to the device, looked at only now and then for covers coming in:
        // a screen of many small sprites then pays nothing for the step.
        if (_sawCover) _framesWithoutCover = 0;
        else if (++_framesWithoutCover % LookForCoversEvery != 0)
        {
            _holding = false;
            return device;
        }
        _holding = _sawCover;
        _sawCover = false;
        _onTarget = false;
        _clip = _sentClip = null;
        _effect = DrawEffect.None;
        _stencil = StencilState.None;
        _shader = null;
        (_trimsBefore, _trimsNow) = (_trimsNow, _trimsBefore);
        _trimsNow.Clear();
        _visible = CoverUnion.Box.Of(device.VisibleArea(new Vector2(Screen.Width, Screen.Height)));
        return this;
    }

    private const int LookForCoversEvery = 15;
    private int _framesWithoutCover;

    /// <summary>Starts again as new: the next frame is held back and looked at.</summary>
    public void Restart()
    {
        _sawCover = true;
        _framesWithoutCover = 0;
    }

    /// <summary>Sends on what is held back; the frame's end.</summary>
    public void End()
    {
        Flush();
        HiddenLastFrame = _hiddenThisFrame;
    }

    /// <summary>Sends on the calls held back so far, leaving out those later ones hide.</summary>
    public void Flush()
    {
        if (_count == 0) return;
        FindHidden();
        for (int i = 0; i < _count; i++)
        {
            ref readonly var c = ref _calls[i];
            if (c.Trimmed) i = SendTrimmed(i);
            else if (!c.Hidden) Send(c);
        }
        Array.Clear(_calls, 0, _count);
        _count = 0;
        _points.Clear();
        _uvs.Clear();
        _colors.Clear();
        _indices.Clear();
        _weights.Clear();
    }

    private void FindHidden()
    {
        _covers.Clear();
        for (int i = _count - 1; i >= 0; i--)
        {
            ref var c = ref _calls[i];
            var rest = c.Region;
            // A hidden draw's own cover lies inside the others already.
            if (c.Hideable && _covers.Uncovered(c.Region, out rest))
            {
                c.Hidden = true;
                _hiddenThisFrame++;
                HiddenDraws++;
                continue;
            }
            // Drawn only around the rest: outside it, covers paint over every pixel the draw would make.
            if (c.Hideable && c.Region.Area >= MinTrimmedArea && rest.Area <= c.Region.Area * MaxTrimmedShare)
            {
                c.Trim = rest.Grown(ClipMargin);
                c.Trimmed = SteadyTrim(c.Region, c.Trim);
                if (c.Trimmed) TrimmedDraws++;
            }
            // Its cover holds whether trimmed or not: the pixels trimmed away lie under later covers.
            if (c.Covers) _covers.Add(c.Cover);
        }
    }

    /// <summary>
    /// Notes a draw's trim and says whether the frame before had the same draw trimmed the same way. A device that
    /// draws only what changed since the last frame compares its clips exactly: a clip that follows a moving cover
    /// would have it draw every frame whole, so only trims that hold from frame to frame are made.
    /// </summary>
    private bool SteadyTrim(in CoverUnion.Box region, in CoverUnion.Box trim)
    {
        if (_trimsNow.Count < MaxTrims) _trimsNow.Add((region, trim));
        return _trimsBefore.Contains((region, trim));
    }

    private const int MaxTrims = 16;
    private List<(CoverUnion.Box Region, CoverUnion.Box Trim)> _trimsBefore = new(MaxTrims);
    private List<(CoverUnion.Box Region, CoverUnion.Box Trim)> _trimsNow = new(MaxTrims);

    private bool Holding => _holding && !_onTarget;

    private ref Call Next(Op op)
    {
        if (_count == _calls.Length) Array.Resize(ref _calls, _count * 2);
        ref var c = ref _calls[_count++];
        c = default;
        c.Op = op;
        return ref c;
    }

    public void BeginFrame()
    {
        Flush();
        _device.BeginFrame();
    }

    public void Clear(Color color)
    {
        Flush();
        _device.Clear(color);
    }

    public void DrawQuad(ReadOnlySpan<Vector2> corners, Color color)
    {
        bool covers = SolidCover(corners, color, out var cover);
        if (!Holding)
        {
            _sawCover |= covers;
            _device.DrawQuad(corners, color);
            return;
        }
        ref var c = ref Next(Op.Quad);
        c.Color = color;
        c.PointStart = _points.Keep(corners);
        c.PointCount = corners.Length;
        NoteDraw(ref c, corners, covers, cover);
    }

    public void DrawTexturedQuad(Texture texture, Rect uv, ReadOnlySpan<Vector2> corners, Color tint)
    {
        bool covers = TexturedCover(texture, uv, corners, tint, out var cover);
        if (!Holding)
        {
            _sawCover |= covers;
            _device.DrawTexturedQuad(texture, uv, corners, tint);
            return;
        }
        ref var c = ref Next(Op.TexturedQuad);
        c.Texture = texture;
        c.Rect = uv;
        c.Color = tint;
        c.PointStart = _points.Keep(corners);
        c.PointCount = corners.Length;
        NoteDraw(ref c, corners, covers, cover);
    }

    public void DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices)
    {
        if (!Holding)
        {
            _device.DrawTriangles(texture, positions, uvs, colors, indices);
            return;
        }
        ref var c = ref KeepTriangles(Op.Triangles, texture, positions, uvs, colors, indices);
        NoteDraw(ref c, positions, false, default);
    }

    public void DrawGlyphs(Texture2D atlas, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices, string text, float fontSize)
    {
        if (!Holding)
        {
            _device.DrawGlyphs(atlas, positions, uvs, colors, indices, text, fontSize);
            return;
        }
        ref var c = ref KeepTriangles(Op.Glyphs, atlas, positions, uvs, colors, indices);
        c.Text = text;
        c.Size = fontSize;
        NoteDraw(ref c, positions, false, default);
    }

    public void DrawMesh(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices, string meshName, ReadOnlySpan<float> blendShapeWeights)
    {
        if (!Holding)
        {
            _device.DrawMesh(texture, positions, uvs, colors, indices, meshName, blendShapeWeights);
            return;
        }
        ref var c = ref KeepTriangles(Op.Mesh, texture, positions, uvs, colors, indices);
        c.Text = meshName;
        c.WeightStart = _weights.Keep(blendShapeWeights);
        c.WeightCount = blendShapeWeights.Length;
        NoteDraw(ref c, positions, false, default);
    }

    private ref Call KeepTriangles(Op op, Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices)
    {
        ref var c = ref Next(op);
        c.Texture = texture;
        c.PointStart = _points.Keep(positions);
        c.PointCount = positions.Length;
        c.UvStart = _uvs.Keep(uvs);
        c.UvCount = uvs.Length;
        c.ColorStart = _colors.Keep(colors);
        c.ColorCount = colors.Length;
        c.IndexStart = _indices.Keep(indices);
        c.IndexCount = indices.Length;
        return ref c;
    }

    public void DrawText(string text, Vector2 topLeft, float fontSize, Color color)
    {
        if (!Holding)
        {
            _device.DrawText(text, topLeft, fontSize, color);
            return;
        }
        // The built-in font's extent is the device's to say: never left out.
        ref var c = ref Next(Op.Text);
        c.Text = text;
        c.Rect = new Rect(topLeft.X, topLeft.Y, 0f, 0f);
        c.Size = fontSize;
        c.Color = color;
    }

    public Vector2 MeasureText(string text, float fontSize) => _device.MeasureText(text, fontSize);

    public Rect VisibleArea(Vector2 targetSize) => _device.VisibleArea(targetSize);

    public void Upload(Texture2D texture) => _device.Upload(texture);

    public void SetClip(Rect? rect)
    {
        _clip = rect;
        if (!Holding)
        {
            _device.SetClip(_sentClip = rect);
            return;
        }
        ref var c = ref Next(Op.Clip);
        c.Rect = rect ?? default;
        c.HasRect = rect.HasValue;
    }

    public void SetEffect(DrawEffect effect)
    {
        _effect = effect;
        if (!Holding)
        {
            _device.SetEffect(effect);
            return;
        }
        Next(Op.Effect).Effect = effect;
    }

    public void SetStencil(StencilState state)
    {
        _stencil = state;
        if (!Holding)
        {
            _device.SetStencil(state);
            return;
        }
        Next(Op.Stencil).Stencil = state;
    }

    public void ClearStencil()
    {
        if (!Holding)
        {
            _device.ClearStencil();
            return;
        }
        Next(Op.ClearStencil);
    }

    public void SetShader(ShaderState? state)
    {
        _shader = state;
        if (!Holding)
        {
            _device.SetShader(state);
            return;
        }
        // A material refreshes its state in place: one changed since it was held back is sent on as it was first.
        if (state != null && HeldInAnotherVersion(state)) Flush();
        ref var c = ref Next(Op.Shader);
        c.State = state;
        c.StateVersion = state?.Version ?? 0;
    }

    private bool HeldInAnotherVersion(ShaderState state)
    {
        for (int i = 0; i < _count; i++)
            if (_calls[i].Op == Op.Shader && ReferenceEquals(_calls[i].State, state) && _calls[i].StateVersion != state.Version) return true;
        return false;
    }

    public void SetRenderTarget(RenderTexture? target)
    {
        Flush();
        _onTarget = target != null;
        _device.SetRenderTarget(target);
    }

    public Color32[]? ReadPixels(RenderTexture? target, RectInt area, out int width, out int height)
    {
        Flush();
        return _device.ReadPixels(target, area, out width, out height);
    }

    public void ReleaseTarget(RenderTexture target)
    {
        Flush();
        _device.ReleaseTarget(target);
    }

    public void EndFrame()
    {
        Flush();
        _device.EndFrame();
    }

    public Texture2D? CaptureFrame()
    {
        Flush();
        return _device.CaptureFrame();
    }

    /// <summary>The screen area a held draw may touch, and whether it may be left out: not under a stencil, which it may write.</summary>
    private void NoteDraw(ref Call c, ReadOnlySpan<Vector2> points, bool covers, CoverUnion.Box cover)
    {
        c.Covers = covers;
        c.Cover = cover;
        _sawCover |= covers;
        if (!_stencil.IsNone || points.IsEmpty) return;
        float x0 = points[0].X, y0 = points[0].Y, x1 = x0, y1 = y0;
        for (int i = 1; i < points.Length; i++)
        {
            var p = points[i];
            x0 = MathF.Min(x0, p.X);
            y0 = MathF.Min(y0, p.Y);
            x1 = MathF.Max(x1, p.X);
            y1 = MathF.Max(y1, p.Y);
        }
        var region = new CoverUnion.Box(x0, y0, x1, y1).Grown(EdgeMargin).Intersect(_visible);
        if (_clip is { } clip) region = region.Intersect(CoverUnion.Box.Of(clip).Grown(ClipMargin));
        // NaN corners or a draw off the screen: left to the device.
        if (region.IsEmpty) return;
        c.Region = region;
        c.Hideable = true;
    }

    private bool PlainState => _effect.IsNone && _stencil.IsNone && (_shader == null || _shader.ShaderName == Shader.SpriteDefault);

    private bool SolidCover(ReadOnlySpan<Vector2> corners, Color color, out CoverUnion.Box cover)
    {
        cover = default;
        if (color.A < 1f || !PlainState || !Upright(corners)) return false;
        return Clipped(new CoverUnion.Box(MathF.Min(corners[0].X, corners[1].X), MathF.Min(corners[0].Y, corners[3].Y),
            MathF.Max(corners[0].X, corners[1].X), MathF.Max(corners[0].Y, corners[3].Y)), out cover);
    }

    /// <summary>
    /// The screen rectangle a textured quad paints opaque: its texture's opaque texels less a texel and a half inward
    /// (bilinear sampling reads a texel's neighbour, and a texel more for rounding), all the way to an edge where the
    /// opaque texels reach the texture's and clamping repeats them; mapped through the drawn texture rectangle.
    /// </summary>
    private bool TexturedCover(Texture texture, Rect uv, ReadOnlySpan<Vector2> corners, Color tint, out CoverUnion.Box cover)
    {
        cover = default;
        if (tint.A < 1f || texture is not Texture2D picture || !PlainState || !OpaqueBox(picture, uv, corners, out var box)) return false;
        return Clipped(box, out cover);
    }

    /// <summary>The screen rectangle an upright textured quad of <paramref name="picture"/> paints opaque with an opaque tint (see <see cref="TexturedCover"/>).</summary>
    internal static bool OpaqueBox(Texture2D picture, Rect uv, ReadOnlySpan<Vector2> corners, out CoverUnion.Box box)
    {
        box = default;
        return !picture.IsDestroyed && picture.TryGetOpaqueTexels(out var texels) && TexelBox(picture, texels, uv, corners, out box);
    }

    /// <summary>The screen rectangle where an upright textured quad of <paramref name="picture"/> samples only <paramref name="texels"/>; false where it is turned or samples none there alone.</summary>
    internal static bool TexelBox(Texture2D picture, RectInt texels, Rect uv, ReadOnlySpan<Vector2> corners, out CoverUnion.Box box)
    {
        box = default;
        if (!Upright(corners)) return false;
        bool clamped = picture.WrapMode == TextureWrapMode.Clamp;
        if (!Along(texels.X, texels.X + texels.Width, picture.Width, clamped, uv.XMin, uv.XMax, corners[0].X, corners[1].X, out float x0, out float x1)) return false;
        if (!Along(texels.Y, texels.Y + texels.Height, picture.Height, clamped, uv.YMin, uv.YMax, corners[0].Y, corners[3].Y, out float y0, out float y1)) return false;
        box = new CoverUnion.Box(x0, y0, x1, y1);
        return true;
    }

    /// <summary>
    /// As <see cref="TexelBox"/> for a quad turned as a whole (a parallelogram on the screen): the upright rectangle
    /// within the place where it samples only <paramref name="texels"/>, a texel and a half in from their edges.
    /// </summary>
    internal static bool TurnedTexelBox(Texture2D picture, RectInt texels, Rect uv, ReadOnlySpan<Vector2> corners, out CoverUnion.Box box)
    {
        box = default;
        if (corners.Length != 4 || uv.XMax == uv.XMin || uv.YMax == uv.YMin) return false;
        Vector2 origin = corners[0], across = corners[1] - corners[0], down = corners[3] - corners[0];
        if (Vector2.Distance(corners[2], corners[1] + down) > ParallelogramSlack) return false;
        // The texels' sampled-alone span in the quad's own 0..1 coordinates, within the quad.
        float u0 = Share((texels.X + 1.5f) / picture.Width, uv.XMin, uv.XMax), u1 = Share((texels.X + texels.Width - 1.5f) / picture.Width, uv.XMin, uv.XMax);
        float v0 = Share((texels.Y + 1.5f) / picture.Height, uv.YMin, uv.YMax), v1 = Share((texels.Y + texels.Height - 1.5f) / picture.Height, uv.YMin, uv.YMax);
        (u0, u1) = (MathF.Max(0f, MathF.Min(u0, u1)), MathF.Min(1f, MathF.Max(u0, u1)));
        (v0, v1) = (MathF.Max(0f, MathF.Min(v0, v1)), MathF.Min(1f, MathF.Max(v0, v1)));
        if (!(u1 > u0 && v1 > v0)) return false;
        Span<Vector2> place = stackalloc Vector2[]
        {
            origin + across * u0 + down * v0, origin + across * u1 + down * v0,
            origin + across * u1 + down * v1, origin + across * u0 + down * v1,
        };
        Span<float> xs = stackalloc float[] { place[0].X, place[1].X, place[2].X, place[3].X };
        Span<float> ys = stackalloc float[] { place[0].Y, place[1].Y, place[2].Y, place[3].Y };
        xs.Sort();
        ys.Sort();
        // The inner two of each axis bound an upright box within a parallelogram turned less than 45 degrees.
        box = new CoverUnion.Box(xs[1], ys[1], xs[2], ys[2]);
        if (box.IsEmpty) return false;
        foreach (var corner in stackalloc[] { new Vector2(box.X0, box.Y0), new Vector2(box.X1, box.Y0), new Vector2(box.X1, box.Y1), new Vector2(box.X0, box.Y1) })
            if (!InsideConvex(place, corner)) return false;
        return true;
    }

    // Screen pixels a turned quad's fourth corner may stand off the parallelogram of the other three.
    private const float ParallelogramSlack = 0.01f;

    private static float Share(float t, float t0, float t1) => (t - t0) / (t1 - t0);

    private static bool InsideConvex(ReadOnlySpan<Vector2> polygon, Vector2 point)
    {
        float sign = 0f;
        for (int i = 0; i < polygon.Length; i++)
        {
            Vector2 a = polygon[i], b = polygon[(i + 1) % polygon.Length];
            float cross = (b.X - a.X) * (point.Y - a.Y) - (b.Y - a.Y) * (point.X - a.X);
            if (MathF.Abs(cross) < 1e-3f) continue;
            if (sign == 0f) sign = MathF.Sign(cross);
            else if (MathF.Sign(cross) != sign) return false;
        }
        return true;
    }

    /// <summary>
    /// Along one axis: where on the screen, between <paramref name="from"/> (texture coordinate <paramref name="t0"/>)
    /// and <paramref name="to"/> (<paramref name="t1"/>), the texels <paramref name="first"/>..<paramref name="end"/>
    /// of <paramref name="size"/> give every sample.
    /// </summary>
    private static bool Along(int first, int end, int size, bool clamped, float t0, float t1, float from, float to, out float low, out float high)
    {
        low = high = 0f;
        if (t1 == t0) return false;
        float opaqueLow = clamped && first <= 0 ? float.NegativeInfinity : (first + 1.5f) / size;
        float opaqueHigh = clamped && end >= size ? float.PositiveInfinity : (end - 1.5f) / size;
        float a = MathF.Max(opaqueLow, MathF.Min(t0, t1)), b = MathF.Min(opaqueHigh, MathF.Max(t0, t1));
        if (!(b > a)) return false;
        float p = At(from, to, (a - t0) / (t1 - t0)), q = At(from, to, (b - t0) / (t1 - t0));
        low = MathF.Min(p, q);
        high = MathF.Max(p, q);
        return high > low;
    }

    // The screen point at a share of the way; the ends exactly, so quads meeting at an edge meet here too.
    private static float At(float from, float to, float share) => share <= 0f ? from : share >= 1f ? to : from + (to - from) * share;

    private static bool Upright(ReadOnlySpan<Vector2> c)
        => c.Length == 4 && c[0].Y == c[1].Y && c[2].Y == c[3].Y && c[0].X == c[3].X && c[1].X == c[2].X;

    private bool Clipped(CoverUnion.Box box, out CoverUnion.Box cover)
    {
        if (_clip is { } clip) box = box.Intersect(CoverUnion.Box.Of(clip).Grown(-ClipMargin));
        cover = box;
        return !box.IsEmpty && box.Area >= MinCoverArea;
    }

    /// <summary>
    /// Sends the trimmed draw at <paramref name="first"/> and those right after it (the sky's tiles along a seam) under
    /// one clip around all their rests, as each clip change costs the device a batch; gives the last one sent.
    /// </summary>
    private int SendTrimmed(int first)
    {
        int last = first;
        var trim = _calls[first].Trim;
        for (int i = first + 1; i < _count && (_calls[i].Trimmed || _calls[i].Hidden); i++)
        {
            last = i;
            if (_calls[i].Trimmed) trim = trim.Union(_calls[i].Trim);
        }
        if (_sentClip is { } clip) trim = trim.Intersect(CoverUnion.Box.Of(clip));
        if (trim.IsEmpty) return last;
        _device.SetClip(new Rect(trim.X0, trim.Y0, trim.X1 - trim.X0, trim.Y1 - trim.Y0));
        for (int i = first; i <= last; i++)
            if (_calls[i].Trimmed) Send(_calls[i]);
        _device.SetClip(_sentClip);
        return last;
    }

    private void Send(in Call c)
    {
        var d = _device;
        switch (c.Op)
        {
            case Op.Quad: d.DrawQuad(Points(c), c.Color); break;
            case Op.TexturedQuad: d.DrawTexturedQuad(c.Texture!, c.Rect, Points(c), c.Color); break;
            case Op.Triangles: d.DrawTriangles(c.Texture, Points(c), Uvs(c), Colors(c), Indices(c)); break;
            case Op.Glyphs: d.DrawGlyphs((Texture2D)c.Texture!, Points(c), Uvs(c), Colors(c), Indices(c), c.Text!, c.Size); break;
            case Op.Mesh: d.DrawMesh(c.Texture, Points(c), Uvs(c), Colors(c), Indices(c), c.Text!, _weights.Slice(c.WeightStart, c.WeightCount)); break;
            case Op.Text: d.DrawText(c.Text!, new Vector2(c.Rect.X, c.Rect.Y), c.Size, c.Color); break;
            case Op.Clip: d.SetClip(_sentClip = c.HasRect ? c.Rect : null); break;
            case Op.Effect: d.SetEffect(c.Effect); break;
            case Op.Stencil: d.SetStencil(c.Stencil); break;
            case Op.ClearStencil: d.ClearStencil(); break;
            case Op.Shader: d.SetShader(c.State); break;
        }
    }

    private ReadOnlySpan<Vector2> Points(in Call c) => _points.Slice(c.PointStart, c.PointCount);
    private ReadOnlySpan<Vector2> Uvs(in Call c) => _uvs.Slice(c.UvStart, c.UvCount);
    private ReadOnlySpan<Color32> Colors(in Call c) => _colors.Slice(c.ColorStart, c.ColorCount);
    private ReadOnlySpan<int> Indices(in Call c) => _indices.Slice(c.IndexStart, c.IndexCount);
}
