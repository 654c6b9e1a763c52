using System.Runtime.InteropServices;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using RlTexture = Raylib_cs.Texture2D;

namespace BravikWorld.Engine;

/// <summary>
/// The still layers under an animation, kept drawn. A changed area is drawn again from the frame's first call, so a
/// breathing mascot in front of a room shades the room's backdrop, walls and furniture every frame. The draws under
/// an area's first changed draw are drawn once into a picture of the window's size, within a box a little larger
/// than the area; while none of them changes, the area starts from a copy of that box instead, and only the calls
/// from that draw on are drawn again (the state calls before it are made too, drawing nothing). The copy holds the
/// same pixels those draws leave in the window, since they are the same draws into the same kind of pixels.
/// </summary>
internal sealed partial class RaylibRenderDevice
{
    // Layers are kept a little beyond the area, which moves by a pixel or two as an animation breathes.
    private const int KeptMargin = 16;
    private const int MaxKeptBoxes = 8;

    private readonly RectInt[] _keptBoxes = new RectInt[MaxKeptBoxes];
    // The box's pixels hold the frame's calls before this one.
    private readonly int[] _keptDepths = new int[MaxKeptBoxes];
    private int _keptCount;
    private RenderTexture2D _kept;
    private bool _keptLoaded;
    private (int Width, int Height, int LogicalWidth, int LogicalHeight) _keptSize;
    // Calls from here on are not kept drawn: a stencil or a render target there is more than the picture keeps.
    private int _keptLimit;
    // The kept picture is bound, upside down.
    private bool _keepingLayers;

    /// <summary>Off draws each changed area from the frame's first call (for comparisons).</summary>
    internal bool KeepsLayers { get; set; } = true;

    /// <summary>Times still layers were drawn into the kept picture.</summary>
    internal int LayersKept { get; private set; }

    /// <summary>Changed areas that started from the kept picture.</summary>
    internal int KeptLayersShown { get; private set; }

    /// <summary>Logical pixels drawn into the kept picture.</summary>
    internal long KeptPixelsDrawn { get; private set; }

    /// <summary>Of the areas that started from the kept picture, those it reached by a framebuffer copy before the frame drew there.</summary>
    internal int KeptLayersCopied { get; private set; }

    /// <summary>
    /// Forgets the kept layers a frame's change reaches (a draw under them changed, came or went within their box),
    /// and moves the others' depths to where their calls stand now: a note born or gone elsewhere on the screen
    /// shifts the calls after it by a place, which leaves what a box holds as it was.
    /// </summary>
    private void ForgetChangedLayers(FrameChange change)
    {
        if (change == FrameChange.None) return;
        if (change != FrameChange.Part)
        {
            _keptCount = 0;
            return;
        }
        for (int b = _keptCount - 1; b >= 0; b--)
        {
            int depth = _previousToCurrent[_keptDepths[b]];
            if (_keptDepths[b] >= _firstSpan || ChangedBefore(_keptDepths[b], depth, _keptBoxes[b])) RemoveKept(b);
            else _keptDepths[b] = depth;
        }
    }

    private void ForgetKeptLayers() => _keptCount = 0;

    /// <summary>
    /// Whether a draw under a box changed within it: one of the previous frame's before its call
    /// <paramref name="previousDepth"/>, or one of this frame's before its call <paramref name="depth"/>.
    /// </summary>
    private bool ChangedBefore(int previousDepth, int depth, RectInt box)
    {
        for (int c = 0; c < _changedDrawCount; c++)
        {
            int previous = _changedPreviousIndices[c];
            bool under = previous >= 0 ? previous < previousDepth : _changedIndices[c] < depth;
            if (under && Overlaps(_changedBounds[c], box)) return true;
        }
        return false;
    }

    private void RemoveKept(int b)
    {
        _keptCount--;
        _keptBoxes[b] = _keptBoxes[_keptCount];
        _keptDepths[b] = _keptDepths[_keptCount];
    }

    /// <summary>Where the kept layers stop: the first call that sets a mask, a render target or an effect program, or draws a render texture.</summary>
    private void NoteKeptLimit()
    {
        _keptLimit = _calls.Count;
        for (int i = 0; i < _calls.Count; i++)
            if (EndsKeptLayers(in _calls[i]))
            {
                _keptLimit = i;
                return;
            }
    }

    // A mask writes the stencil, which the kept picture does not keep; a render texture drawn from, or an effect
    // program's, may be made on the spot, which binds the window again.
    private static bool EndsKeptLayers(in FrameRecording.Command c)
        => c.Op == FrameRecording.Op.Stencil && !c.Stencil.IsNone || c.Op == FrameRecording.Op.Target
           || c.Op == FrameRecording.Op.Material && c.State != null && ProgramOf(c.State) != 0 || c.Texture is RenderTexture;

    /// <summary>
    /// How many of the frame's first calls <paramref name="area"/> can take from the kept picture (0: none), with
    /// <paramref name="keep"/> keeping them first where they are not kept yet.
    /// </summary>
    private int KeptDepth(RectInt area, bool keep, WindowPixels window)
    {
        if (!KeepsLayers || !KeptFitsWindow(window)) return 0;
        int depth = Math.Min(FirstChangedDraw(area), _keptLimit);
        if (!DrawsBefore(depth, area, window)) return 0;
        int found = 0;
        for (int b = 0; b < _keptCount; b++)
            if (_keptDepths[b] <= depth && Contains(_keptBoxes[b], area)) found = Math.Max(found, _keptDepths[b]);
        if (!keep) return found;
        if (found > 0)
        {
            _reusedInSpell++;
            return found;
        }
        if (_keptPause > 0) return 0;
        _keptInSpell++;
        return KeepLayers(area, depth);
    }

    private readonly int[] _areaDepths = new int[4 * ChangedAreaRectangles];

    /// <summary>
    /// How many of the frame's first calls each area takes from the kept picture. The layers still to keep are
    /// drawn aside first, for all areas; each area then looks up the box it starts from, since a box kept for a
    /// later area may have taken in an earlier one's at a lower depth. Where the areas lie apart
    /// (<paramref name="copy"/>), their boxes are copied into the window at once, before anything of the frame is
    /// drawn there; <paramref name="copied"/> says whether they were.
    /// </summary>
    private ReadOnlySpan<int> KeptDepths(ReadOnlySpan<RectInt> areas, WindowPixels window, bool copy, out bool copied)
    {
        var depths = _areaDepths.AsSpan(0, areas.Length);
        for (int a = 0; a < areas.Length; a++) KeptDepth(areas[a], keep: true, window);
        for (int a = 0; a < areas.Length; a++) depths[a] = KeptDepth(areas[a], keep: false, window);
        copied = copy && CopyKeptLayers(areas, depths, window);
        return depths;
    }

    // Layers kept that are seldom shown again (animations that run across the screen) cost more than they save:
    // over a spell of frames that kept layers more than half as often as they took them up again, none are kept
    // during the next two spells.
    private const int KeptSpellFrames = 60;
    private int _keptSpellFrame;
    private int _keptInSpell;
    private int _reusedInSpell;
    private int _keptPause;

    /// <summary>Counts a frame drawn in part towards the spell, and pauses keeping layers after a wasteful one.</summary>
    private void NoteKeptSpell()
    {
        if (_keptPause > 0) _keptPause--;
        if (++_keptSpellFrame < KeptSpellFrames) return;
        if (_keptInSpell * 2 > _reusedInSpell) _keptPause = 2 * KeptSpellFrames;
        (_keptSpellFrame, _keptInSpell, _reusedInSpell) = (0, 0, 0);
    }

    /// <summary>The first of this frame's changed draws that reaches <paramref name="area"/>.</summary>
    private int FirstChangedDraw(RectInt area)
    {
        int first = _calls.Count;
        for (int c = 0; c < _changedDrawCount; c++)
            if (_changedIndices[c] < first && Overlaps(_changedBounds[c], area)) first = _changedIndices[c];
        return first;
    }

    /// <summary>
    /// Whether a draw before call <paramref name="depth"/> reaches <paramref name="area"/>: else there is nothing to
    /// keep. Under even part of one layer the copy pays: it stands in for the area's clear as well, and copies
    /// texels without smoothing or blending them.
    /// </summary>
    private bool DrawsBefore(int depth, RectInt area, WindowPixels window)
    {
        for (int i = 0; i < depth; i++)
            if (IsDraw(_calls[i].Op) && Overlaps(_callBounds[i], area)) return true;
        return KeepsLoneClear && depth > 0 && _calls[0].Op == FrameRecording.Op.Clear && window.CopiesRows && ChangedInPlace(area);
    }

    /// <summary>
    /// Whether every changed draw reaching <paramref name="area"/> stands in for a draw of the frame before at the same
    /// place (moved, scaled, turned): a picture that comes and goes moves the calls after it a place each time, so a
    /// box of the clear under it would be lost again at once.
    /// </summary>
    private bool ChangedInPlace(RectInt area)
    {
        for (int c = 0; c < _changedDrawCount; c++)
        {
            if (!Overlaps(_changedBounds[c], area)) continue;
            bool put = _changedPreviousIndices[c] < 0, partnered = false;
            for (int k = 0; k < _changedDrawCount && !partnered; k++)
                partnered = _changedIndices[k] == _changedIndices[c] && (_changedPreviousIndices[k] < 0) != put;
            if (!partnered) return false;
        }
        return true;
    }

    /// <summary>Off keeps no layers for an area with only the frame's clear under it (for comparisons).</summary>
    internal bool KeepsLoneClear { get; set; } = true;

    /// <summary>The window's size in screen and in render pixels, read once a frame for the kept layers.</summary>
    private readonly record struct WindowPixels(int Width, int Height, int RenderWidth, int RenderHeight)
    {
        public static WindowPixels Read() => new(RL.GetScreenWidth(), RL.GetScreenHeight(), RL.GetRenderWidth(), RL.GetRenderHeight());

        /// <summary>The kept boxes reach the window by framebuffer copies, row for row, rather than by a drawn quad.</summary>
        public bool CopiesRows => Width == RenderWidth && Height == RenderHeight;
    }

    private RectInt Grown(RectInt area)
    {
        int x0 = Math.Max(0, area.XMin - KeptMargin), y0 = Math.Max(0, area.YMin - KeptMargin);
        int x1 = Math.Min(_width, area.XMax + KeptMargin), y1 = Math.Min(_height, area.YMax + KeptMargin);
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }

    private static bool Contains(RectInt outer, RectInt inner)
        => outer.XMin <= inner.XMin && outer.YMin <= inner.YMin && outer.XMax >= inner.XMax && outer.YMax >= inner.YMax;

    /// <summary>
    /// Draws the frame's calls before <paramref name="depth"/> into the kept picture around <paramref name="area"/>;
    /// gives how many calls the box holds. Boxes the area reaches are taken in at the lower of the two depths (two
    /// areas side by side would otherwise draw each other's box away every frame); the margin stops short of the others.
    /// An area grown out of one box that holds those same calls (a book opening, a picture sliding in) keeps that
    /// box's pixels and draws only the band around it.
    /// </summary>
    private int KeepLayers(RectInt area, int depth)
    {
        var core = area;
        RectInt outgrown = default;
        int taken = 0, outgrownDepth = 0;
        for (int b = _keptCount - 1; b >= 0; b--)
            if (Overlaps(_keptBoxes[b], core))
            {
                core = Union(core, _keptBoxes[b]);
                depth = Math.Min(depth, _keptDepths[b]);
                (outgrown, outgrownDepth) = (_keptBoxes[b], _keptDepths[b]);
                taken++;
                RemoveKept(b);
                b = _keptCount;
            }
        // The margin goes round the area: the boxes taken in have theirs already.
        var box = Union(Grown(area), core);
        for (int b = 0; b < _keptCount; b++)
            if (Overlaps(_keptBoxes[b], box)) box = Apart(box, core, _keptBoxes[b]);
        if (_keptCount == MaxKeptBoxes) RemoveKept(0);
        // A clear held from the area before belongs to the window.
        FlushClear();
        DrawQueued();
        glBindFramebuffer(GlFramebuffer, _kept.Id);
        KeepUpsideDown(true);
        if (taken == 1 && outgrownDepth == depth && Contains(box, outgrown)) DrawAround(box, outgrown, depth);
        else DrawKept(box, depth);
        FlushClear();
        DrawQueued();
        KeepUpsideDown(false);
        glBindFramebuffer(GlFramebuffer, 0);
        _keptBoxes[_keptCount] = box;
        _keptDepths[_keptCount++] = depth;
        LayersKept++;
        return depth;
    }

    /// <summary>
    /// Draws the calls before <paramref name="depth"/> into the four bands of <paramref name="box"/> around
    /// <paramref name="inner"/>, which holds them already. The bands and the inner box meet on the same rounded
    /// window pixels, so every pixel of the box is drawn once, as a draw of the whole box draws it.
    /// </summary>
    private void DrawAround(RectInt box, RectInt inner, int depth)
    {
        DrawKept(Between(box.XMin, box.YMin, box.XMax, inner.YMin), depth);
        DrawKept(Between(box.XMin, inner.YMax, box.XMax, box.YMax), depth);
        DrawKept(Between(box.XMin, inner.YMin, inner.XMin, inner.YMax), depth);
        DrawKept(Between(inner.XMax, inner.YMin, box.XMax, inner.YMax), depth);
    }

    private static RectInt Between(int x0, int y0, int x1, int y1) => new(x0, y0, x1 - x0, y1 - y0);

    private void DrawKept(RectInt box, int depth)
    {
        if (box.Width <= 0 || box.Height <= 0) return;
        DrawArea(box, 0, depth);
        KeptPixelsDrawn += (long)box.Width * box.Height;
    }

    private static RectInt Union(RectInt a, RectInt b)
    {
        int x0 = Math.Min(a.XMin, b.XMin), y0 = Math.Min(a.YMin, b.YMin);
        return new RectInt(x0, y0, Math.Max(a.XMax, b.XMax) - x0, Math.Max(a.YMax, b.YMax) - y0);
    }

    /// <summary><paramref name="box"/> cut back on the side of <paramref name="other"/>, which lies beside <paramref name="core"/>.</summary>
    private static RectInt Apart(RectInt box, RectInt core, RectInt other)
    {
        int x0 = box.XMin, y0 = box.YMin, x1 = box.XMax, y1 = box.YMax;
        if (other.XMax <= core.XMin) x0 = Math.Max(x0, other.XMax);
        else if (other.XMin >= core.XMax) x1 = Math.Min(x1, other.XMin);
        else if (other.YMax <= core.YMin) y0 = Math.Max(y0, other.YMax);
        else y1 = Math.Min(y1, other.YMin);
        return new RectInt(x0, y0, x1 - x0, y1 - y0);
    }

    /// <summary>
    /// The window's pixels are kept top row first and a texture's bottom row first, and software GL rasterises in
    /// the rows as kept: a picture drawn the same way up into both can differ by a step of colour along edges. The
    /// kept layers are drawn upside down (their projection and scissor turned over), so they are rasterised as the
    /// window's own pixels are, and turned back as they are copied.
    /// </summary>
    private void KeepUpsideDown(bool on)
    {
        var projection = Rlgl.GetMatrixProjection();
        (projection.M21, projection.M22, projection.M23, projection.M24) = (-projection.M21, -projection.M22, -projection.M23, -projection.M24);
        Rlgl.SetMatrixProjection(projection);
        _keepingLayers = on;
        // The scissor is set again, the right way up for what is bound.
        RL.EndScissorMode();
        _windowScissor = null;
        _batchKnown = false;
    }

    /// <summary>
    /// Copies the kept layers into <paramref name="area"/> of the window where the areas could not be copied in
    /// before the frame (see <see cref="CopyKeptLayers"/>): a quad of the kept picture, texel for pixel, replacing
    /// what is there, within the area's scissor. (A blit in the middle of the frame would make software GL finish
    /// the frame so far on all its threads for each area.) Blending is off rather than set to take the texel alone,
    /// so software GL does not read the window's pixels under the copy at all.
    /// </summary>
    private void ShowKeptLayers(RectInt area, WindowPixels window)
    {
        DrawQueued();
        _batchKnown = false;
        Rlgl.DisableColorBlend();
        // A pixel beyond the area either way: the scissor keeps the copy to the area's pixels.
        float x0 = area.XMin - 1, y0 = area.YMin - 1, x1 = area.XMax + 1, y1 = area.YMax + 1;
        Rlgl.Begin(QuadsMode);
        Rlgl.SetTexture(_kept.Texture.Id);
        RlglVertices.Color4ub(255, 255, 255, 255);
        KeptCorner(x0, y0, window);
        KeptCorner(x0, y1, window);
        KeptCorner(x1, y1, window);
        KeptCorner(x1, y0, window);
        Rlgl.End();
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableColorBlend();
        KeptLayersShown++;
    }

    /// <summary>
    /// Copies the kept layers into the areas that start from them with one framebuffer copy each, taking exactly
    /// the pixels the area's scissor gives its pass. Made before the frame draws into the window, the copy has
    /// nothing to wait for, and where the kept picture's pixels are kept as the window's, software GL copies the
    /// rows in memory instead of shading a quad. Gives false, copying nothing, where the window's pixels are
    /// scaled (a high-density screen): the areas then copy a quad each.
    /// </summary>
    private bool CopyKeptLayers(ReadOnlySpan<RectInt> areas, ReadOnlySpan<int> depths, WindowPixels window)
    {
        if (!window.CopiesRows) return false;
        var (width, height) = (window.Width, window.Height);
        if (!depths.ContainsAnyExcept(0)) return true;
        FlushClear();
        DrawQueued();
        // The copy obeys the scissor: each pass sets its own again.
        RL.EndScissorMode();
        _windowScissor = null;
        _batchKnown = false;
        glBindFramebuffer(GlReadFramebuffer, _kept.Id);
        glBindFramebuffer(GlDrawFramebuffer, 0);
        for (int a = 0; a < areas.Length; a++)
        {
            if (depths[a] == 0) continue;
            var (x0, top, x1, bottom) = ScissorPixels(new Rect(areas[a].X, areas[a].Y, areas[a].Width, areas[a].Height));
            (x0, x1, top, bottom) = (Math.Clamp(x0, 0, width), Math.Clamp(x1, 0, width), Math.Clamp(top, 0, height), Math.Clamp(bottom, 0, height));
            if (x1 <= x0 || bottom <= top) continue;
            // The kept picture's rows run from the window's top, being drawn upside down; the window's from its bottom.
            glBlitFramebuffer(x0, bottom, x1, top, x0, height - bottom, x1, height - top, GlColorBufferBit, GlNearest);
            KeptLayersShown++;
            KeptLayersCopied++;
        }
        glBindFramebuffer(GlFramebuffer, 0);
        return true;
    }

    /// <summary>A corner of the copy: the kept picture's rows run as the window's from the top, being drawn upside down.</summary>
    private void KeptCorner(float x, float y, WindowPixels window)
    {
        RlglVertices.TexCoord2f((x * _scale + _offsetX) / window.Width, (y * _scale + _offsetY) / window.Height);
        RlglVertices.Vertex2f(x, y);
    }

    /// <summary>The kept picture has the window's size; made (and its boxes forgotten) when that changes.</summary>
    private bool KeptFitsWindow(WindowPixels window)
    {
        var size = (window.RenderWidth, window.RenderHeight, _width, _height);
        if (_keptLoaded && size == _keptSize) return true;
        if (size.Item1 <= 0 || size.Item2 <= 0) return false;
        DrawQueued();
        if (_keptLoaded) RL.UnloadRenderTexture(_kept);
        _kept = LoadKeptPicture(size.Item1, size.Item2);
        RL.SetTextureFilter(_kept.Texture, TextureFilter.Point);
        _keptLoaded = true;
        _keptSize = size;
        _keptCount = 0;
        return true;
    }

    private const int GlTexture2D = 0x0DE1;
    private const int GlRgba = 0x1908;
    private const int GlBgra = 0x80E1;
    private const int GlUnsignedByte = 0x1401;
    private const int GlTextureMagFilter = 0x2800;
    private const int GlTextureMinFilter = 0x2801;
    private const int GlTextureWrapS = 0x2802;
    private const int GlTextureWrapT = 0x2803;
    private const int GlClampToEdge = 0x812F;

    /// <summary>
    /// A render texture of the window's size whose texture is given its pixels as blue, green, red and alpha, the
    /// order the window keeps them in, so that software GL can copy its rows into the window as they are; with the
    /// depth buffer raylib gives a render texture. Where that cannot be made, raylib's own render texture.
    /// </summary>
    private static RenderTexture2D LoadKeptPicture(int width, int height)
    {
        glGenTextures(1, out uint texture);
        glBindTexture(GlTexture2D, texture);
        glTexImage2D(GlTexture2D, 0, GlRgba, width, height, 0, GlBgra, GlUnsignedByte, IntPtr.Zero);
        foreach (var (name, value) in stackalloc[] { (GlTextureMinFilter, (int)GlNearest), (GlTextureMagFilter, (int)GlNearest), (GlTextureWrapS, GlClampToEdge), (GlTextureWrapT, GlClampToEdge) })
            glTexParameteri(GlTexture2D, name, value);
        glBindTexture(GlTexture2D, 0);
        var picture = new RenderTexture2D
        {
            Id = Rlgl.LoadFramebuffer(),
            Texture = new RlTexture { Id = texture, Width = width, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 },
            Depth = new RlTexture { Id = Rlgl.LoadTextureDepth(width, height, true), Width = width, Height = height, Mipmaps = 1 },
        };
        Rlgl.EnableFramebuffer(picture.Id);
        Rlgl.FramebufferAttach(picture.Id, texture, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D, 0);
        Rlgl.FramebufferAttach(picture.Id, picture.Depth.Id, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer, 0);
        bool complete = Rlgl.FramebufferComplete(picture.Id);
        Rlgl.DisableFramebuffer();
        if (complete) return picture;
        RL.UnloadRenderTexture(picture);
        return RL.LoadRenderTexture(width, height);
    }

    [DllImport(GlLibrary)] private static extern void glGenTextures(int count, out uint texture);
    [DllImport(GlLibrary)] private static extern void glBindTexture(int target, uint texture);
    [DllImport(GlLibrary)] private static extern void glTexImage2D(int target, int level, int internalFormat, int width, int height, int border, int format, int type, IntPtr pixels);
    [DllImport(GlLibrary)] private static extern void glTexParameteri(int target, int name, int value);

    private void DisposeKept()
    {
        if (_keptLoaded) RL.UnloadRenderTexture(_kept);
        _keptLoaded = false;
        _keptCount = 0;
    }
}
