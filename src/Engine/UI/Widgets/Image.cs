namespace BravikWorld.Engine;

/// <summary>
/// A sprite (or any texture, or plain colour) in the rectangle: simple (optionally keeping the aspect),
/// sliced with a pixel border, tiled at its own size, or filled by an amount from an origin.
/// </summary>
public sealed class Image : Graphic
{
    [SerializeField] private ImageType _type = ImageType.Simple;
    [SerializeField] private FillMethod _fillMethod = FillMethod.Horizontal;
    [SerializeField] private float _fillAmount = 1f;
    [SerializeField] private int _fillOrigin;
    [SerializeField] private bool _fillClockwise = true;
    [SerializeField] private bool _preserveAspect;
    [SerializeField] private Vector4 _border;
    [SerializeField] private float _pixelsPerUnitMultiplier = 1f;
    private Sprite? _sprite;
    private Texture2D? _texture;

    public Sprite? Sprite { get => _sprite; set { _sprite = value; SetLayoutDirty(); } }

    /// <summary>A whole texture to draw when there is no sprite.</summary>
    public Texture2D? Texture { get => _texture; set { _texture = value; SetLayoutDirty(); } }

    public ImageType Type { get => _type; set => _type = value; }

    public FillMethod FillMethod { get => _fillMethod; set => _fillMethod = value; }

    public float FillAmount { get => _fillAmount; set => _fillAmount = Mathf.Clamp01(value); }

    /// <summary>
    /// Horizontal: 0 left, 1 right. Vertical: 0 bottom, 1 top. Radial90, the corner: 0 bottom-left, 1 top-left,
    /// 2 top-right, 3 bottom-right. Radial180, the edge: 0 bottom, 1 left, 2 top, 3 right. Radial360, where the turn
    /// starts: 0 bottom, 1 right, 2 top, 3 left.
    /// </summary>
    public int FillOrigin { get => _fillOrigin; set => _fillOrigin = value; }

    /// <summary>Radial fills turn clockwise (on screen) from their origin, else the other way.</summary>
    public bool FillClockwise { get => _fillClockwise; set => _fillClockwise = value; }

    public bool PreserveAspect { get => _preserveAspect; set => _preserveAspect = value; }

    /// <summary>Slice border in texture pixels: left, bottom, right, top (X, Y, Z, W).</summary>
    public Vector4 Border { get => _border; set => _border = value; }

    public float PixelsPerUnitMultiplier { get => _pixelsPerUnitMultiplier; set => _pixelsPerUnitMultiplier = Math.Max(0.01f, value); }

    public override Texture2D? MainTexture => _sprite?.Texture ?? _texture;

    private Rect SourcePixels => _sprite?.Rect ?? (_texture != null ? new Rect(0, 0, _texture.Width, _texture.Height) : new Rect(0, 0, 1, 1));

    private Rect SourceUv
    {
        get
        {
            var texture = MainTexture;
            if (texture == null || _sprite == null) return new Rect(0, 0, 1, 1);
            var r = _sprite.Rect;
            return new Rect(r.X / texture.Width, r.Y / texture.Height, r.Width / texture.Width, r.Height / texture.Height);
        }
    }

    public override void SetNativeSize()
    {
        if (MainTexture == null) return;
        var pixels = SourcePixels;
        RectTransform.SizeDelta = new Vector2(pixels.Width, pixels.Height);
    }

    protected override void OnPopulateMesh(UiMesh mesh)
    {
        var rect = RectTransform.Rect;
        switch (_type)
        {
            case ImageType.Sliced when _border != Vector4.Zero && MainTexture != null:
                AddSliced(mesh, rect);
                break;
            case ImageType.Tiled when MainTexture != null:
                AddTiled(mesh, rect);
                break;
            case ImageType.Filled:
                AddFilled(mesh, _preserveAspect ? Fit(rect) : rect);
                break;
            default:
                mesh.AddQuad(_preserveAspect ? Fit(rect) : rect, SourceUv, Color);
                break;
        }
    }

    /// <summary>The largest rectangle of the source's aspect inside <paramref name="rect"/>, centred on the pivot.</summary>
    private Rect Fit(Rect rect)
    {
        var source = SourcePixels;
        if (MainTexture == null || source.Width <= 0f || source.Height <= 0f || rect.Height <= 0f) return rect;
        float aspect = source.Width / source.Height;
        var pivot = RectTransform.Pivot;
        if (rect.Width / rect.Height > aspect)
        {
            float width = rect.Height * aspect;
            return new Rect(rect.X + (rect.Width - width) * pivot.X, rect.Y, width, rect.Height);
        }
        float height = rect.Width / aspect;
        return new Rect(rect.X, rect.Y + (rect.Height - height) * pivot.Y, rect.Width, height);
    }

    private void AddSliced(UiMesh mesh, Rect rect)
    {
        var uv = SourceUv;
        var pixels = SourcePixels;
        float ppu = _pixelsPerUnitMultiplier;
        // Borders shrink together when the rectangle is smaller than both borders.
        float left = _border.X / ppu, bottom = _border.Y / ppu, right = _border.Z / ppu, top = _border.W / ppu;
        float shrinkX = left + right > rect.Width && left + right > 0 ? rect.Width / (left + right) : 1f;
        float shrinkY = bottom + top > rect.Height && bottom + top > 0 ? rect.Height / (bottom + top) : 1f;
        left *= shrinkX; right *= shrinkX; bottom *= shrinkY; top *= shrinkY;
        Span<float> xs = stackalloc float[] { rect.XMin, rect.XMin + left, rect.XMax - right, rect.XMax };
        Span<float> ys = stackalloc float[] { rect.YMin, rect.YMin + bottom, rect.YMax - top, rect.YMax };
        Span<float> us = stackalloc float[] { uv.XMin, uv.XMin + uv.Width * _border.X / pixels.Width, uv.XMax - uv.Width * _border.Z / pixels.Width, uv.XMax };
        Span<float> vs = stackalloc float[] { uv.YMin, uv.YMin + uv.Height * _border.Y / pixels.Height, uv.YMax - uv.Height * _border.W / pixels.Height, uv.YMax };
        for (int y = 0; y < 3; y++)
            for (int x = 0; x < 3; x++)
                mesh.AddQuad(Rect.MinMaxRect(xs[x], ys[y], xs[x + 1], ys[y + 1]), Rect.MinMaxRect(us[x], vs[y], us[x + 1], vs[y + 1]), Color);
    }

    private void AddFilled(UiMesh mesh, Rect rect)
    {
        if (_fillAmount <= 0f) return;
        var uv = SourceUv;
        switch (_fillMethod)
        {
            case FillMethod.Horizontal:
                {
                    float w = rect.Width * _fillAmount, u = uv.Width * _fillAmount;
                    var part = _fillOrigin == 1 ? new Rect(rect.XMax - w, rect.Y, w, rect.Height) : new Rect(rect.X, rect.Y, w, rect.Height);
                    var partUv = _fillOrigin == 1 ? new Rect(uv.XMax - u, uv.Y, u, uv.Height) : new Rect(uv.X, uv.Y, u, uv.Height);
                    mesh.AddQuad(part, partUv, Color);
                    break;
                }
            case FillMethod.Vertical:
                {
                    float h = rect.Height * _fillAmount, v = uv.Height * _fillAmount;
                    var part = _fillOrigin == 1 ? new Rect(rect.X, rect.YMax - h, rect.Width, h) : new Rect(rect.X, rect.Y, rect.Width, h);
                    var partUv = _fillOrigin == 1 ? new Rect(uv.X, uv.YMax - v, uv.Width, v) : new Rect(uv.X, uv.Y, uv.Width, v);
                    mesh.AddQuad(part, partUv, Color);
                    break;
                }
            case FillMethod.Radial90:
            case FillMethod.Radial180:
            case FillMethod.Radial360:
                AddRadial(mesh, rect, uv);
                break;
        }
    }

    /// <summary>
    /// The part of the rectangle a turn sweeps: a fan from the turn's pivot over the points where the start and end rays
    /// leave the rectangle and the corners between them. Angles are measured with each quarter of the turn scaled to
    /// a square, so an eighth of a full turn reaches a corner whatever the rectangle's shape.
    /// </summary>
    private void AddRadial(UiMesh mesh, Rect rect, Rect uv)
    {
        int origin = ((_fillOrigin % 4) + 4) % 4;
        // Pivot in the rectangle's unit square, the half extents that make a quarter square, and where a clockwise turn starts.
        Vector2 pivot, half;
        float clockwiseStart, turn;
        switch (_fillMethod)
        {
            case FillMethod.Radial90:
                pivot = origin switch { 1 => new Vector2(0f, 1f), 2 => new Vector2(1f, 1f), 3 => new Vector2(1f, 0f), _ => Vector2.Zero };
                half = Vector2.One;
                clockwiseStart = 90f - 90f * origin;
                turn = 90f;
                break;
            case FillMethod.Radial180:
                pivot = origin switch { 1 => new Vector2(0f, 0.5f), 2 => new Vector2(0.5f, 1f), 3 => new Vector2(1f, 0.5f), _ => new Vector2(0.5f, 0f) };
                half = origin % 2 == 0 ? new Vector2(0.5f, 1f) : new Vector2(1f, 0.5f);
                clockwiseStart = 180f - 90f * origin;
                turn = 180f;
                break;
            default:
                pivot = new Vector2(0.5f, 0.5f);
                half = new Vector2(0.5f, 0.5f);
                clockwiseStart = 270f + 90f * origin;
                turn = 360f;
                break;
        }
        // The rectangle in fill space, where the pivot is at zero.
        float xMin = -pivot.X / half.X, xMax = (1f - pivot.X) / half.X, yMin = -pivot.Y / half.Y, yMax = (1f - pivot.Y) / half.Y;
        float sweep = turn * _fillAmount;
        float sign = _fillClockwise ? -1f : 1f;
        float start = _fillClockwise ? clockwiseStart : clockwiseStart - turn;

        Span<Vector2> corners = stackalloc Vector2[4];
        Span<float> offsets = stackalloc float[4];
        int count = 0;
        for (int i = 0; i < 4; i++)
        {
            var corner = new Vector2(i is 1 or 2 ? xMax : xMin, i >= 2 ? yMax : yMin);
            if (corner.X == 0f && corner.Y == 0f) continue;
            float angle = MathF.Atan2(corner.Y, corner.X) * Mathf.Rad2Deg;
            float offset = (sign * (angle - start)) % 360f;
            if (offset < 0f) offset += 360f;
            if (offset < 1e-3f || offset > sweep - 1e-3f) continue;
            // Insertion by sweep order.
            int at = count++;
            while (at > 0 && offsets[at - 1] > offset) { offsets[at] = offsets[at - 1]; corners[at] = corners[at - 1]; at--; }
            offsets[at] = offset;
            corners[at] = corner;
        }

        int first = mesh.VertexCount;
        AddFillVertex(mesh, rect, uv, pivot, half, Vector2.Zero);
        AddFillVertex(mesh, rect, uv, pivot, half, RayExit(start, xMin, xMax, yMin, yMax));
        for (int i = 0; i < count; i++) AddFillVertex(mesh, rect, uv, pivot, half, corners[i]);
        AddFillVertex(mesh, rect, uv, pivot, half, RayExit(start + sign * sweep, xMin, xMax, yMin, yMax));
        for (int i = first + 1; i < mesh.VertexCount - 1; i++) mesh.AddTriangle(first, i, i + 1);
    }

    /// <summary>Where a ray from zero at <paramref name="degrees"/> leaves the box.</summary>
    private static Vector2 RayExit(float degrees, float xMin, float xMax, float yMin, float yMax)
    {
        float radians = degrees * Mathf.Deg2Rad;
        float dx = MathF.Cos(radians), dy = MathF.Sin(radians);
        // Exact axes, so a ray along an edge stays on it.
        if (MathF.Abs(dx) < 1e-6f) dx = 0f;
        if (MathF.Abs(dy) < 1e-6f) dy = 0f;
        float t = float.PositiveInfinity;
        if (dx > 0f) t = xMax / dx;
        else if (dx < 0f) t = xMin / dx;
        if (dy > 0f) t = MathF.Min(t, yMax / dy);
        else if (dy < 0f) t = MathF.Min(t, yMin / dy);
        var exit = new Vector2(dx * t, dy * t);
        return new Vector2(Math.Clamp(exit.X, xMin, xMax), Math.Clamp(exit.Y, yMin, yMax));
    }

    /// <summary>A vertex from fill space, with the texture coordinate of its place in the rectangle.</summary>
    private void AddFillVertex(UiMesh mesh, Rect rect, Rect uv, Vector2 pivot, Vector2 half, Vector2 point)
    {
        var normalized = new Vector2(Math.Clamp(pivot.X + point.X * half.X, 0f, 1f), Math.Clamp(pivot.Y + point.Y * half.Y, 0f, 1f));
        mesh.AddVertex(Rect.NormalizedToPoint(rect, normalized), Color, Rect.NormalizedToPoint(uv, normalized));
    }

    /// <summary>
    /// The picture repeated at its own size from the bottom-left corner, the last row and column cut with their texture
    /// coordinates; with a slice border the corners stay and the edges and centre repeat.
    /// </summary>
    private void AddTiled(UiMesh mesh, Rect rect)
    {
        var uv = SourceUv;
        var pixels = SourcePixels;
        float ppu = _pixelsPerUnitMultiplier;
        var border = _border;
        float left = border.X / ppu, bottom = border.Y / ppu, right = border.Z / ppu, top = border.W / ppu;
        float shrinkX = left + right > rect.Width && left + right > 0 ? rect.Width / (left + right) : 1f;
        float shrinkY = bottom + top > rect.Height && bottom + top > 0 ? rect.Height / (bottom + top) : 1f;
        left *= shrinkX; right *= shrinkX; bottom *= shrinkY; top *= shrinkY;
        var inner = Rect.MinMaxRect(rect.XMin + left, rect.YMin + bottom, rect.XMax - right, rect.YMax - top);
        var innerUv = Rect.MinMaxRect(
            uv.XMin + uv.Width * border.X / pixels.Width, uv.YMin + uv.Height * border.Y / pixels.Height,
            uv.XMax - uv.Width * border.Z / pixels.Width, uv.YMax - uv.Height * border.W / pixels.Height);
        float tileWidth = (pixels.Width - border.X - border.Z) / ppu, tileHeight = (pixels.Height - border.Y - border.W) / ppu;

        AddTileGrid(mesh, inner, innerUv, tileWidth, tileHeight);
        if (border == Vector4.Zero) return;
        // Edges repeat along their length in step with the centre; corners are drawn once.
        AddTileGrid(mesh, Rect.MinMaxRect(rect.XMin, inner.YMin, inner.XMin, inner.YMax), Rect.MinMaxRect(uv.XMin, innerUv.YMin, innerUv.XMin, innerUv.YMax), float.PositiveInfinity, tileHeight);
        AddTileGrid(mesh, Rect.MinMaxRect(inner.XMax, inner.YMin, rect.XMax, inner.YMax), Rect.MinMaxRect(innerUv.XMax, innerUv.YMin, uv.XMax, innerUv.YMax), float.PositiveInfinity, tileHeight);
        AddTileGrid(mesh, Rect.MinMaxRect(inner.XMin, rect.YMin, inner.XMax, inner.YMin), Rect.MinMaxRect(innerUv.XMin, uv.YMin, innerUv.XMax, innerUv.YMin), tileWidth, float.PositiveInfinity);
        AddTileGrid(mesh, Rect.MinMaxRect(inner.XMin, inner.YMax, inner.XMax, rect.YMax), Rect.MinMaxRect(innerUv.XMin, innerUv.YMax, innerUv.XMax, uv.YMax), tileWidth, float.PositiveInfinity);
        mesh.AddQuad(Rect.MinMaxRect(rect.XMin, rect.YMin, inner.XMin, inner.YMin), Rect.MinMaxRect(uv.XMin, uv.YMin, innerUv.XMin, innerUv.YMin), Color);
        mesh.AddQuad(Rect.MinMaxRect(inner.XMax, rect.YMin, rect.XMax, inner.YMin), Rect.MinMaxRect(innerUv.XMax, uv.YMin, uv.XMax, innerUv.YMin), Color);
        mesh.AddQuad(Rect.MinMaxRect(inner.XMax, inner.YMax, rect.XMax, rect.YMax), Rect.MinMaxRect(innerUv.XMax, innerUv.YMax, uv.XMax, uv.YMax), Color);
        mesh.AddQuad(Rect.MinMaxRect(rect.XMin, inner.YMax, inner.XMin, rect.YMax), Rect.MinMaxRect(uv.XMin, innerUv.YMax, innerUv.XMin, uv.YMax), Color);
    }

    /// <summary>
    /// Tiles of <paramref name="tileWidth"/> x <paramref name="tileHeight"/> from the area's bottom-left corner, each
    /// showing <paramref name="tileUv"/>; an infinite or empty size stretches that way instead of repeating.
    /// </summary>
    private void AddTileGrid(UiMesh mesh, Rect area, Rect tileUv, float tileWidth, float tileHeight)
    {
        if (area.Width <= 0f || area.Height <= 0f) return;
        if (!(tileWidth > 0f) || float.IsInfinity(tileWidth)) tileWidth = area.Width;
        if (!(tileHeight > 0f) || float.IsInfinity(tileHeight)) tileHeight = area.Height;
        int columns = (int)MathF.Ceiling(area.Width / tileWidth - 1e-4f), rows = (int)MathF.Ceiling(area.Height / tileHeight - 1e-4f);
        for (int row = 0; row < rows; row++)
        {
            float y = area.YMin + row * tileHeight;
            float height = MathF.Min(tileHeight, area.YMax - y);
            float v = tileUv.Height * height / tileHeight;
            for (int column = 0; column < columns; column++)
            {
                float x = area.XMin + column * tileWidth;
                float width = MathF.Min(tileWidth, area.XMax - x);
                float u = tileUv.Width * width / tileWidth;
                mesh.AddQuad(new Rect(x, y, width, height), new Rect(tileUv.XMin, tileUv.YMin, u, v), Color);
            }
        }
    }

    /// <summary>Builds this image's triangles into <paramref name="mesh"/> (in local units), as a draw would.</summary>
    internal void PopulateMesh(UiMesh mesh) => OnPopulateMesh(mesh);
}
