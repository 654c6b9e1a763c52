using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace BravikWorld.Engine;

/// <summary>
/// Only what changed is drawn again. Each frame's calls are kept and compared at its end with the previous
/// frame's (same draws in the same order, same texture versions). A frame like the one before it leaves its picture
/// copied aside; the next frame then holds its calls back to its end: unchanged, it shows the copy; changed in some
/// draws only, it puts the copy back and draws its calls clipped to the area those draws cover, then and now;
/// otherwise it draws everything. Drawing into a texture, or reading pixels, draws the frame at once. A still or
/// mostly still screen then costs its scene walk and two copies rather than all its drawing.
/// </summary>
internal sealed partial class RaylibRenderDevice
{
    private const int GlReadFramebuffer = 0x8CA8;
    private const int GlDrawFramebuffer = 0x8CA9;
    private const uint GlColorBufferBit = 0x4000;
    private const uint GlNearest = 0x2600;

    private FrameRecording _calls = new();
    private FrameRecording _previousCalls = new();
    private bool _frameOpen;
    // The frame's calls so far are held back, not drawn.
    private bool _deferring;
    private RenderTexture2D _held;
    private bool _heldLoaded;
    private bool _heldValid;
    private int _heldWidth;
    private int _heldHeight;

    /// <summary>Off draws every frame whole (for comparisons).</summary>
    internal bool HoldUnchangedFrames { get; set; } = true;

    /// <summary>Frames that showed the held picture instead of drawing.</summary>
    internal int HeldFramesShown { get; private set; }

    /// <summary>Frames that drew only the area that changed over the held picture.</summary>
    internal int PartFramesDrawn { get; private set; }

    /// <summary>Frames drawn whole, not held nor drawn in part (tests read it).</summary>
    internal int WholeFramesDrawn { get; private set; }

    /// <summary>Logical pixels of the areas the last frame drawn in part drew again (tests read it).</summary>
    internal long LastPartPixels { get; private set; }

    /// <summary>Frames whose picture was copied aside to build on.</summary>
    internal int FramesKept { get; private set; }

    // While a part is drawn, every scissor stays inside it (logical pixels).
    private Rect? _part;
    private bool _copyChecked;
    // Each area is a pass over the frame's calls; more of them keep apart animations far from each other (two
    // clouds and two mascots), which a box around them would draw again with all the still screen between.
    private const int ChangedAreaRectangles = 8;
    private readonly TextureDirtyArea _changed = new(ChangedAreaRectangles);
    private RectInt[] _callBounds = new RectInt[64];
    // The changed areas cut apart where they overlap, each drawn in a pass of its own.
    private readonly RectInt[] _passes = new RectInt[4 * ChangedAreaRectangles];

    void IRenderDevice.BeginFrame()
    {
        _calls.Clear();
        _frameOpen = true;
        _skipping = SkipsFrame();
        if (_skipping) BeginSkippedFrame();
        _deferring = _skipping || HoldUnchangedFrames && _heldValid && HeldFitsWindow();
        if (!_deferring) BeginFrame();
    }

    void IRenderDevice.Clear(Color color)
    {
        if (_frameOpen)
        {
            _calls.Add(FrameRecording.Op.Clear, color);
            if (_deferring) return;
        }
        else _heldValid = false;
        Clear(color);
    }

    void IRenderDevice.DrawQuad(ReadOnlySpan<Vector2> corners, Color color)
    {
        if (_frameOpen)
        {
            _calls.AddQuad(null, default, corners, color);
            if (_deferring) return;
        }
        else _heldValid = false;
        DrawQuad(corners, color);
    }

    void IRenderDevice.DrawTexturedQuad(Texture texture, Rect uv, ReadOnlySpan<Vector2> corners, Color tint)
    {
        if (_frameOpen)
        {
            _calls.AddQuad(texture, uv, corners, tint);
            if (_deferring) return;
        }
        else _heldValid = false;
        DrawTexturedQuad(texture, uv, corners, tint);
    }

    void IRenderDevice.DrawTriangles(Texture? texture, ReadOnlySpan<Vector2> positions, ReadOnlySpan<Vector2> uvs, ReadOnlySpan<Color32> colors, ReadOnlySpan<int> indices)
    {
        if (_frameOpen)
        {
            _calls.AddTriangles(texture, positions, uvs, colors, indices);
            if (_deferring) return;
        }
        else _heldValid = false;
        DrawTriangles(texture, positions, uvs, colors, indices);
    }

    void IRenderDevice.DrawText(string text, Vector2 topLeft, float fontSize, Color color)
    {
        if (_frameOpen)
        {
            _calls.AddText(text, topLeft, fontSize, color);
            if (_deferring) return;
        }
        else _heldValid = false;
        DrawText(text, topLeft, fontSize, color);
    }

    void IRenderDevice.SetClip(Rect? rect)
    {
        if (_frameOpen)
        {
            _calls.AddClip(rect);
            if (_deferring) return;
        }
        SetClip(rect);
    }

    void IRenderDevice.SetEffect(DrawEffect effect)
    {
        if (_frameOpen)
        {
            _calls.AddEffect(effect);
            if (_deferring) return;
        }
        SetEffect(effect);
    }

    void IRenderDevice.SetStencil(StencilState state)
    {
        if (_frameOpen)
        {
            _calls.AddStencil(state);
            if (_deferring) return;
        }
        SetStencil(state);
    }

    void IRenderDevice.ClearStencil()
    {
        if (_frameOpen)
        {
            _calls.Add(FrameRecording.Op.ClearStencil);
            if (_deferring) return;
        }
        else _heldValid = false;
        ClearStencil();
    }

    void IRenderDevice.SetShader(ShaderState? state)
    {
        if (_frameOpen)
        {
            _calls.AddShaderState(state);
            if (_deferring) return;
        }
        SetShader(state);
    }

    void IRenderDevice.SetRenderTarget(RenderTexture? target)
    {
        if (_frameOpen)
        {
            _calls.AddTarget(target);
            // Drawing into a texture is drawn at once: what it makes can be read or shown in the same frame.
            if (_deferring) DrawHeldBack(_calls.Count - 1);
        }
        else _heldValid = false;
        SetRenderTarget(target);
    }

    Color32[]? IRenderDevice.ReadPixels(RenderTexture? target, RectInt area, out int width, out int height)
    {
        if (_frameOpen && _deferring) DrawHeldBack(_calls.Count);
        return ReadPixels(target, area, out width, out height);
    }

    void IRenderDevice.ReleaseTarget(RenderTexture target)
    {
        if (_frameOpen && _deferring) DrawHeldBack(_calls.Count);
        ReleaseTarget(target);
    }

    void IRenderDevice.EndFrame()
    {
        _frameOpen = false;
        if (_skipping && _deferring) SkipFrame();
        else EndDrawnFrame();
        _calls.DropStale();
        (_calls, _previousCalls) = (_previousCalls, _calls);
    }

    private void EndDrawnFrame()
    {
        var change = HoldUnchangedFrames ? Compare() : FrameChange.Whole;
        ForgetChangedLayers(change);
        if (_deferring && change == FrameChange.None) ShowHeldFrame();
        else if (_deferring && change == FrameChange.Part) DrawPart();
        else
        {
            if (_deferring) DrawHeldBack(_calls.Count);
            WholeFramesDrawn++;
            // A frame like the one before it is likely followed by another: keep it to build on.
            EndFrame(hold: change != FrameChange.Whole);
        }
    }

    private enum FrameChange
    {
        None = 0,
        Part,
        Whole,
    }

    /// <summary>
    /// How this frame's calls differ from the previous frame's: not at all, in some draws only (<see cref="_changed"/>:
    /// the areas both frames' versions of them cover, and of draws put in or left out), or in order, state or most
    /// of the screen. The calls other than draws must be the same in both, in the same order, but for short stretches
    /// that leave the state as it was (<see cref="FindStateSpanEnd"/>); between two of them, the draws are matched
    /// from both ends, so a draw put in or left out does not shift the others.
    /// </summary>
    private FrameChange Compare()
    {
        int now = _calls.Count, before = _previousCalls.Count;
        if (now == 0) return before == 0 ? FrameChange.None : FrameChange.Whole;
        _changed.Reset(_width, _height);
        _changedDrawCount = 0;
        _firstSpan = int.MaxValue;
        if (_previousToCurrent.Length <= before) Array.Resize(ref _previousToCurrent, Math.Max(before + 1, _previousToCurrent.Length * 2));
        int i = 0, j = 0;
        _runState = DrawState.Start;
        while (true)
        {
            int runEnd = EndOfDraws(_calls, i), previousRunEnd = EndOfDraws(_previousCalls, j);
            AddChangedDraws(i, runEnd, j, previousRunEnd);
            if (_changed.IsWhole) return FrameChange.Whole;
            if ((runEnd == now) != (previousRunEnd == before) || runEnd < now && !_calls.Matches(runEnd, _previousCalls, previousRunEnd))
            {
                if (!FindStateSpanEnd(runEnd, previousRunEnd, out int end, out int previousEnd)) return FrameChange.Whole;
                // The calls after the stretch may stand at other places than before, drawn or not: the kept
                // layers from it on cannot follow them.
                _firstSpan = Math.Min(_firstSpan, previousRunEnd);
                AddSpanDraws(_calls, runEnd, end, runEnd, now: true);
                AddSpanDraws(_previousCalls, previousRunEnd, previousEnd, runEnd, now: false);
                if (_changed.IsWhole) return FrameChange.Whole;
                (runEnd, previousRunEnd) = (end, previousEnd);
            }
            if (runEnd == now) break;
            _previousToCurrent[previousRunEnd] = runEnd;
            _runState = _runState.After(in _calls[runEnd]);
            (i, j) = (runEnd + 1, previousRunEnd + 1);
        }
        _previousToCurrent[before] = now;
        if (_changed.IsEmpty) return FrameChange.None;
        // Each area is drawn from the frame's first call on, which must cover it afresh.
        ref readonly var first = ref _calls[0];
        return first.Op == FrameRecording.Op.Clear && first.Color.A >= 1f ? FrameChange.Part : FrameChange.Whole;
    }

    /// <summary>Where the run of draws from <paramref name="start"/> on ends.</summary>
    private static int EndOfDraws(FrameRecording calls, int start)
    {
        while (start < calls.Count && IsDraw(calls[start].Op)) start++;
        return start;
    }

    /// <summary>
    /// Adds the areas of the draws of two runs (this frame's, the previous one's) that differ. The runs are walked
    /// side by side; where one is longer, a draw that differs is first looked for a few places on in the other
    /// run, so that draws put in or left out (a particle born or gone) do not count the draws after them as changed.
    /// </summary>
    private void AddChangedDraws(int i, int end, int j, int previousEnd)
    {
        while (i < end && j < previousEnd && !_changed.IsWhole)
        {
            if (_calls.Matches(i, _previousCalls, j)) _previousToCurrent[j++] = i++;
            else if (FindAhead(_calls, i, end, _previousCalls, j, end - i - (previousEnd - j)) is int put)
                for (; i < put; i++) AddPut(i);
            else if (FindAhead(_previousCalls, j, previousEnd, _calls, i, previousEnd - j - (end - i)) is int left)
                for (; j < left; j++) AddLeftOut(i, j);
            else
            {
                AddPut(i);
                AddLeftOut(i++, j++);
            }
        }
        for (; i < end && !_changed.IsWhole; i++) AddPut(i);
        for (; j < previousEnd && !_changed.IsWhole; j++) AddLeftOut(i, j);
    }

    /// <summary>This frame's draw <paramref name="i"/>, new or changed.</summary>
    private void AddPut(int i) => AddChanged(i, -1, DrawnBounds(_calls, in _calls[i], _runState));

    /// <summary>The previous frame's draw <paramref name="j"/>, gone or changed, which stood where this frame's call <paramref name="i"/> stands.</summary>
    private void AddLeftOut(int i, int j)
    {
        _previousToCurrent[j] = i;
        AddChanged(i, j, DrawnBounds(_previousCalls, in _previousCalls[j], _runState));
    }

    private const int LookAhead = 8;

    // The draws that differ from the previous frame's: where in this frame's calls (a draw left out at the place
    // it would have been), where in the previous frame's (-1: a draw of this frame) and the pixels they change.
    private RectInt[] _changedBounds = new RectInt[16];
    private int[] _changedIndices = new int[16];
    private int[] _changedPreviousIndices = new int[16];
    private int _changedDrawCount;
    // Where each of the previous frame's calls stands in this frame's (a draw left out: where it would have been),
    // and its count where this frame's count stands.
    private int[] _previousToCurrent = new int[65];
    // The previous frame's call where the first stretch of differing state calls began (none: int.MaxValue).
    private int _firstSpan;

    private void AddChanged(int index, int previousIndex, RectInt bounds)
    {
        _changed.Add(bounds);
        if (_changedDrawCount == _changedIndices.Length)
        {
            Array.Resize(ref _changedIndices, _changedDrawCount * 2);
            Array.Resize(ref _changedPreviousIndices, _changedDrawCount * 2);
            Array.Resize(ref _changedBounds, _changedDrawCount * 2);
        }
        _changedIndices[_changedDrawCount] = index;
        _changedPreviousIndices[_changedDrawCount] = previousIndex;
        _changedBounds[_changedDrawCount++] = bounds;
    }

    /// <summary>
    /// Where, within <paramref name="extra"/> places after <paramref name="start"/> (its run being that much longer),
    /// <paramref name="calls"/> goes on with the other run's call <paramref name="otherIndex"/>; null if nowhere.
    /// </summary>
    private static int? FindAhead(FrameRecording calls, int start, int end, FrameRecording other, int otherIndex, int extra)
    {
        int last = Math.Min(end - 1, start + Math.Min(extra, LookAhead));
        for (int k = start + 1; k <= last; k++)
            if (calls.Matches(k, other, otherIndex)) return k;
        return null;
    }

    private static bool IsDraw(FrameRecording.Op op)
        => op is FrameRecording.Op.Quad or FrameRecording.Op.TexturedQuad or FrameRecording.Op.Triangles or FrameRecording.Op.Text;

    /// <summary>The logical pixels a draw touches, with a pixel's edge either way for smoothed edges and rounding.</summary>
    private RectInt Bounds(FrameRecording calls, in FrameRecording.Command c)
    {
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        if (c.Op == FrameRecording.Op.Text)
        {
            var size = MeasureText(c.Text!, c.Size);
            (xMin, yMin, xMax, yMax) = (c.Rect.X, c.Rect.Y, c.Rect.X + size.X, c.Rect.Y + size.Y);
        }
        else
            foreach (var p in calls.Points(c))
            {
                xMin = MathF.Min(xMin, p.X);
                yMin = MathF.Min(yMin, p.Y);
                xMax = MathF.Max(xMax, p.X);
                yMax = MathF.Max(yMax, p.Y);
            }
        return Pixels(xMin, yMin, xMax, yMax);
    }

    /// <summary>The logical pixels of a box, with a pixel's edge either way for smoothed edges and rounding.</summary>
    private static RectInt Pixels(float xMin, float yMin, float xMax, float yMax)
    {
        if (xMax < xMin) return default;
        int x0 = (int)MathF.Floor(Math.Max(xMin, -1e6f)) - 2, y0 = (int)MathF.Floor(Math.Max(yMin, -1e6f)) - 2;
        int x1 = (int)MathF.Ceiling(Math.Min(xMax, 1e6f)) + 2, y1 = (int)MathF.Ceiling(Math.Min(yMax, 1e6f)) + 2;
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// Draws only the changed areas again: over the picture the window kept, or over the held copy put back on it,
    /// the frame's calls are drawn once an area, clipped to it (what lies outside is what the previous frame showed),
    /// leaving out the draws that lie wholly outside it; where areas overlap, the overlap is drawn in one of them
    /// only. The areas are held.
    /// </summary>
    private void DrawPart()
    {
        _deferring = false;
        BeginFrame(wholeWindow: !PresentsSubBuffers);
        if (!PresentsSubBuffers)
        {
            DrawQueued();
            Copy(_held.Id, 0, 0, 0, _heldWidth, _heldHeight);
        }
        NoteCallBounds();
        int pieces = DisjointRectangles.Split(_changed.Rectangles, _passes);
        LastCoveredPixels = 0;
        ReadOnlySpan<RectInt> areas = pieces < 0 ? _changed.Rectangles : LeaveOutCovered(_passes.AsSpan(0, pieces));
        LastPartPixels = 0;
        foreach (var area in areas) LastPartPixels += (long)area.Width * area.Height;
        NoteKeptLimit();
        NoteKeptSpell();
        ListFrameStart(areas);
        var window = WindowPixels.Read();
        var kept = KeptDepths(areas, window, copy: pieces >= 0, out bool copied);
        for (int a = 0; a < areas.Length; a++) DrawArea(areas[a], kept[a], _calls.Count, copied, window);
        FlushClear();
        _part = null;
        PartFramesDrawn++;
        EndFrame(hold: true, _changed);
        ListFrameEnd();
    }

    /// <summary>
    /// A pass over the frame's calls before <paramref name="end"/>, clipped to <paramref name="area"/>, leaving out the
    /// draws wholly outside it; the first <paramref name="kept"/> calls come from the kept layers (already in the
    /// window where <paramref name="copied"/>, else copied from the kept picture in <paramref name="window"/>), so of
    /// them only the states are set.
    /// </summary>
    private void DrawArea(RectInt area, int kept, int end, bool copied = false, WindowPixels window = default)
    {
        _part = new Rect(area.X, area.Y, area.Width, area.Height);
        // Each pass starts from the frame's first state, inside its area.
        FlushClear();
        SetEffect(DrawEffect.None);
        SetStencil(StencilState.None);
        SetUniforms(default);
        SetClip(null);
        ListPassStart(_keepingLayers ? "kept box" : "pass", area, kept, copied);
        if (kept > 0 && !copied) ShowKeptLayers(area, window);
        for (int i = 0; i < end; i++)
        {
            ref readonly var c = ref _calls[i];
            if (i < kept ? IsDraw(c.Op) || c.Op == FrameRecording.Op.Clear : IsDraw(c.Op) && !Overlaps(_callBounds[i], area)) continue;
            if (ListsPasses && c.Op != FrameRecording.Op.Clear) ListHeldClear(area);
            BeginPassCount();
            Call(_calls, in c);
            ListPassCall(i, area, EndPassCount());
        }
        if (ListsPasses) ListHeldClear(area);
        ListPassEnd();
    }

    /// <summary>Where each draw of the frame lies, for passes that leave out the draws outside their area.</summary>
    private void NoteCallBounds()
    {
        if (_callBounds.Length < _calls.Count) Array.Resize(ref _callBounds, Math.Max(_calls.Count, _callBounds.Length * 2));
        var state = DrawState.Start;
        for (int i = 0; i < _calls.Count; i++)
        {
            ref readonly var c = ref _calls[i];
            _callBounds[i] = IsDraw(c.Op) ? DrawnBounds(_calls, in c, state) : default;
            state = state.After(in c);
        }
    }

    private static bool Overlaps(RectInt a, RectInt b) => a.XMin < b.XMax && b.XMin < a.XMax && a.YMin < b.YMax && b.YMin < a.YMax;

    /// <summary>Starts the frame for real and draws the first <paramref name="count"/> calls it held back.</summary>
    private void DrawHeldBack(int count)
    {
        _deferring = false;
        BeginFrame();
        for (int i = 0; i < count; i++) Call(_calls, in _calls[i]);
    }

    /// <summary>Makes a recorded call again on the device itself.</summary>
    private void Call(FrameRecording calls, in FrameRecording.Command c)
    {
        switch (c.Op)
        {
            case FrameRecording.Op.Target: SetRenderTarget((RenderTexture?)c.Texture); break;
            case FrameRecording.Op.Material: SetShader(c.State); break;
            case FrameRecording.Op.Clear: Clear(c.Color); break;
            case FrameRecording.Op.Quad: DrawQuad(calls.Points(c), c.Color); break;
            case FrameRecording.Op.TexturedQuad: DrawTexturedQuad(c.Texture!, c.Rect, calls.Points(c), c.Color); break;
            case FrameRecording.Op.Triangles: DrawTriangles(c.Texture, calls.Points(c), calls.Uvs(c), calls.Colors(c), calls.Indices(c)); break;
            case FrameRecording.Op.Text: DrawText(c.Text!, new Vector2(c.Rect.X, c.Rect.Y), c.Size, c.Color); break;
            case FrameRecording.Op.Clip: SetClip(c.HasRect ? c.Rect : null); break;
            case FrameRecording.Op.Effect: SetEffect(c.Effect); break;
            case FrameRecording.Op.Stencil: SetStencil(c.Stencil); break;
            case FrameRecording.Op.ClearStencil: ClearStencil(); break;
        }
    }

    private bool HeldFitsWindow()
        => (_heldLoaded || PresentsSubBuffers) && RL.GetRenderWidth() == _heldWidth && RL.GetRenderHeight() == _heldHeight
           && Screen.Width == _width && Screen.Height == _height;

    /// <summary>
    /// Keeps what the window shows now to build on: where the back buffer keeps its picture, only its size;
    /// otherwise a copy aside (all of it, or areas of the logical screen).
    /// </summary>
    private void HoldWindow(TextureDirtyArea? areas)
    {
        int width = RL.GetRenderWidth(), height = RL.GetRenderHeight();
        if (width <= 0 || height <= 0)
        {
            _heldValid = false;
            return;
        }
        _heldValid = true;
        FramesKept++;
        if (PresentsSubBuffers)
        {
            (_heldWidth, _heldHeight) = (width, height);
            return;
        }
        DrawQueued();
        if (!_heldLoaded || _heldWidth != width || _heldHeight != height)
        {
            if (_heldLoaded) RL.UnloadRenderTexture(_held);
            _held = RL.LoadRenderTexture(width, height);
            _heldLoaded = true;
            _heldWidth = width;
            _heldHeight = height;
        }
        if (areas == null)
        {
            // Errors left by earlier calls are not the copy's.
            if (!_copyChecked) for (int i = 0; i < 16 && glGetError() != 0; i++) { }
            Copy(0, _held.Id, 0, 0, width, height);
            if (!_copyChecked) CheckCopy();
            return;
        }
        foreach (var a in areas.Rectangles)
            if (WindowRows(a, out int x0, out int y0, out int x1, out int y1)) Copy(0, _held.Id, x0, y0, x1, y1);
    }

    private void ShowHeldFrame()
    {
        HeldFramesShown++;
        // A held frame is a frame too: a scene at rest still reaches the look for left textures' copies.
        _textureFrame++;
        FreeDeadCopiesNowAndThen();
        if (PresentsSubBuffers)
        {
            PresentUnchanged();
            return;
        }
        RL.BeginDrawing();
        DrawQueued();
        Copy(_held.Id, 0, 0, 0, _heldWidth, _heldHeight);
        Present(null);
    }

    /// <summary>Copies a rectangle of framebuffer pixels (rows from the bottom) to the same place of another.</summary>
    private static void Copy(uint from, uint to, int x0, int y0, int x1, int y1)
    {
        glBindFramebuffer(GlReadFramebuffer, from);
        glBindFramebuffer(GlDrawFramebuffer, to);
        glBlitFramebuffer(x0, y0, x1, y1, x0, y0, x1, y1, GlColorBufferBit, GlNearest);
        glBindFramebuffer(GlFramebuffer, 0);
    }

    /// <summary>A window whose pixels cannot be copied aside (say, a multisampled one) draws every frame whole.</summary>
    private void CheckCopy()
    {
        _copyChecked = true;
        if (glGetError() == 0) return;
        for (int i = 0; i < 16 && glGetError() != 0; i++) { }
        HoldUnchangedFrames = false;
        _heldValid = false;
        EngineLog.Warning("The window's picture cannot be copied aside: every frame is drawn whole.");
    }

    private void DisposeHeld()
    {
        if (_heldLoaded) RL.UnloadRenderTexture(_held);
        _heldLoaded = false;
        _heldValid = false;
    }

    [DllImport(GlLibrary)] private static extern void glBlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, uint mask, uint filter);
}
