namespace BravikWorld.Engine;

/// <summary>
/// What an unchanged opaque picture paints over is not drawn again. Where a changed area runs under the opaque part of
/// a plain upright picture drawn after every changed draw that reaches it (a cloud drifting behind the title's plate),
/// the picture paints those pixels as it did the frame before, and the draws after it there are the same too: the
/// area's pass leaves that rectangle out and the window keeps its pixels. So too where a picture that moved, scaled or
/// turned paints one flat colour of its raster both then and now (a drifting cloud's white middle) and no changed
/// draw after it reaches there.
/// </summary>
internal sealed partial class RaylibRenderDevice
{
    // Covers smaller than this save less shading than the passes they cut an area into cost.
    private const int MinCoveredPixels = 48 * 48;
    private const int MaxCovers = 16;
    // Logical pixels a cover is taken in by: its edge pixels are shaded as drawing the frame whole shades them.
    private const float CoverMargin = 1f;
    private const float ClipCoverMargin = 2f;

    private readonly RectInt[] _covers = new RectInt[MaxCovers];
    private readonly int[] _coverCalls = new int[MaxCovers];
    // Whether a cover is a moved picture's flat colour, there in both its places, rather than an unchanged picture.
    private readonly bool[] _coverFlat = new bool[MaxCovers];
    private RectInt[] _uncovered = new RectInt[8 * ChangedAreaRectangles];
    private RectInt[] _uncoveredSwap = new RectInt[8 * ChangedAreaRectangles];

    /// <summary>Logical pixels of the changed areas left out last frame drawn in part, as an unchanged opaque picture covers them (tests read it).</summary>
    internal long LastCoveredPixels { get; private set; }

    /// <summary>
    /// <paramref name="areas"/> (apart from each other) less the rectangles unchanged opaque pictures cover there;
    /// the areas themselves where none does.
    /// </summary>
    private ReadOnlySpan<RectInt> LeaveOutCovered(ReadOnlySpan<RectInt> areas)
    {
        int covers = FindCovers();
        if (covers == 0) return areas;
        int count = areas.Length;
        areas.CopyTo(Room(ref _uncovered, count));
        for (int k = 0; k < covers; k++)
        {
            var cover = _covers[k];
            // A flat cover's own draw changed: only what is drawn after it there must stay.
            bool changed = ChangedFrom(_coverCalls[k] + (_coverFlat[k] ? 1 : 0), cover);
            ListCover(cover, _coverCalls[k], _coverFlat[k], changed);
            if (changed) continue;
            int next = 0;
            for (int a = 0; a < count; a++)
            {
                var area = _uncovered[a];
                var cut = Intersection(area, cover);
                // A cut makes up to three more pieces; each piece's kept depth has a place of its own.
                if ((long)cut.Width * cut.Height < MinCoveredPixels || next + (count - a) + 3 > _areaDepths.Length)
                {
                    Room(ref _uncoveredSwap, next + 1)[next++] = area;
                    continue;
                }
                LastCoveredPixels += (long)cut.Width * cut.Height;
                var room = Room(ref _uncoveredSwap, next + 4);
                foreach (var piece in stackalloc[]
                {
                    Between(area.XMin, area.YMin, area.XMax, cut.YMin), Between(area.XMin, cut.YMax, area.XMax, area.YMax),
                    Between(area.XMin, cut.YMin, cut.XMin, cut.YMax), Between(cut.XMax, cut.YMin, area.XMax, cut.YMax),
                })
                    if (piece.Width > 0 && piece.Height > 0) room[next++] = piece;
            }
            (_uncovered, _uncoveredSwap) = (_uncoveredSwap, _uncovered);
            count = next;
        }
        return _uncovered.AsSpan(0, count);
    }

    private static RectInt[] Room(ref RectInt[] buffer, int size)
    {
        if (buffer.Length < size) Array.Resize(ref buffer, Math.Max(size, buffer.Length * 2));
        return buffer;
    }

    /// <summary>
    /// Notes the frame's covers: the screen rectangles (whole logical pixels) that an upright textured quad drawn plain,
    /// with an opaque tint and no effect, paints with its opaque texels. None where the frame's state calls differ
    /// from the last frame's in a stretch, as the calls after it may stand elsewhere.
    /// </summary>
    private int FindCovers()
    {
        if (_firstSpan != int.MaxValue) return 0;
        int count = 0;
        var state = DrawState.Start;
        bool effect = false;
        Rect? clip = null;
        for (int i = 0; i < _calls.Count && count < MaxCovers; i++)
        {
            ref readonly var c = ref _calls[i];
            if (c.Op == FrameRecording.Op.Effect) effect = !c.Effect.IsNone;
            else if (c.Op == FrameRecording.Op.Clip) clip = c.HasRect ? c.Rect : null;
            else if (c.Op == FrameRecording.Op.TexturedQuad && state.IsPlain && !effect && c.Color.A >= 1f && c.Texture is Texture2D picture
                     && HiddenDrawCulling.OpaqueBox(picture, c.Rect, _calls.Points(c), out var box) && Inside(box, clip) is { } cover)
            {
                _covers[count] = cover;
                _coverFlat[count] = false;
                _coverCalls[count++] = i;
            }
            if (c.Op == FrameRecording.Op.TexturedQuad && state.IsPlain && !effect && c.Color.A >= 1f)
                count = AddFlatCovers(i, clip, count);
            state = state.After(in c);
        }
        return count;
    }

    /// <summary>
    /// Notes where this frame's draw <paramref name="call"/>, changed from the previous frame's draw of the same
    /// picture, tint and texture rectangle, paints a flat colour of the picture both now and then: what is under it
    /// there does not show, so only the draws after it can change those pixels.
    /// </summary>
    private int AddFlatCovers(int call, Rect? clip, int count)
    {
        ref readonly var c = ref _calls[call];
        if (c.Texture is not Texture2D picture || picture.IsDestroyed || picture.FlatTexelRectangles.IsEmpty || PreviousOf(call) is not int previous) return count;
        ref readonly var p = ref _previousCalls[previous];
        if (p.Op != FrameRecording.Op.TexturedQuad || !ReferenceEquals(p.Texture, picture) || p.Version != c.Version || p.Rect != c.Rect || p.Color != c.Color) return count;
        foreach (var texels in picture.FlatTexelRectangles)
        {
            if (count == MaxCovers) break;
            if (!FlatBox(picture, texels, c.Rect, _calls.Points(c), out var now) || !FlatBox(picture, texels, p.Rect, _previousCalls.Points(p), out var then)
                || Inside(now.Intersect(then), clip) is not { } cover) continue;
            _covers[count] = cover;
            _coverFlat[count] = true;
            _coverCalls[count++] = call;
        }
        return count;
    }

    private static bool FlatBox(Texture2D picture, RectInt texels, Rect uv, ReadOnlySpan<Vector2> corners, out CoverUnion.Box box)
        => HiddenDrawCulling.TexelBox(picture, texels, uv, corners, out box) || HiddenDrawCulling.TurnedTexelBox(picture, texels, uv, corners, out box);

    /// <summary>
    /// The previous frame's draw that this frame's changed draw <paramref name="call"/> took the place of, the two
    /// compared side by side (the draws after both are then matched from there on); null when it is unchanged or new.
    /// </summary>
    private int? PreviousOf(int call)
    {
        int? previous = null;
        bool put = false;
        for (int k = 0; k < _changedDrawCount; k++)
        {
            if (_changedIndices[k] != call) continue;
            if (_changedPreviousIndices[k] < 0) put = true;
            else previous = _changedPreviousIndices[k];
        }
        return put ? previous : null;
    }

    /// <summary>The whole logical pixels of <paramref name="box"/> within <paramref name="clip"/>, a margin in; null when too small to leave out.</summary>
    private RectInt? Inside(CoverUnion.Box box, Rect? clip)
    {
        // A clip is rounded to whole window pixels: a margin more on its sides.
        if (clip is { } r) box = box.Intersect(new CoverUnion.Box(r.XMin + ClipCoverMargin, r.YMin + ClipCoverMargin, r.XMax - ClipCoverMargin, r.YMax - ClipCoverMargin));
        int x0 = (int)MathF.Ceiling(Math.Max(box.X0 + CoverMargin, 0f)), y0 = (int)MathF.Ceiling(Math.Max(box.Y0 + CoverMargin, 0f));
        int x1 = (int)MathF.Floor(Math.Min(box.X1 - CoverMargin, _width)), y1 = (int)MathF.Floor(Math.Min(box.Y1 - CoverMargin, _height));
        if ((long)(x1 - x0) * (y1 - y0) < MinCoveredPixels || x1 <= x0 || y1 <= y0) return null;
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>Whether a draw that differs from the last frame's (or one put in or left out) stands at or after call <paramref name="call"/> within <paramref name="cover"/>.</summary>
    private bool ChangedFrom(int call, RectInt cover)
    {
        for (int c = 0; c < _changedDrawCount; c++)
            if (_changedIndices[c] >= call && Overlaps(_changedBounds[c], cover)) return true;
        return false;
    }

    private static RectInt Intersection(RectInt a, RectInt b)
    {
        int x0 = Math.Max(a.XMin, b.XMin), y0 = Math.Max(a.YMin, b.YMin);
        int x1 = Math.Min(a.XMax, b.XMax), y1 = Math.Min(a.YMax, b.YMax);
        return x1 > x0 && y1 > y0 ? new RectInt(x0, y0, x1 - x0, y1 - y0) : default;
    }
}
