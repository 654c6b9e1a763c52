using System.Runtime.InteropServices;
using System.Text;

namespace BravikWorld.Engine;

/// <summary>
/// A listing of what each frame drawn in part draws again, for the bench: its areas, the calls each pass makes and
/// the pixels of each call's bounds within the pass, and where the renderer counts them, the fragments it shaded for
/// each (software GL counts a whole block of 4x4 pixels for each block a draw reaches). Off unless
/// <see cref="PassListing"/> is set; a frame with it on waits for the renderer at each draw.
/// </summary>
internal sealed partial class RaylibRenderDevice
{
    private const int GlFragmentShaderInvocations = 0x82F4;
    private const int GlQueryResult = 0x8866;

    private uint _passQuery;
    private bool _passQueryMissing;

    /// <summary>Set to be handed each frame drawn in part as lines of text; null lists nothing.</summary>
    internal Action<string>? PassListing { get; set; }

    private readonly StringBuilder _passText = new();

    private bool ListsPasses => PassListing != null;

    /// <summary>Fragments the renderer counted in the passes listed so far (none where it counts none).</summary>
    internal long FragmentsListed { get; private set; }

    /// <summary>Starts counting the fragments of a draw, where the renderer can.</summary>
    private void BeginPassCount()
    {
        if (!ListsPasses || _passQueryMissing) return;
        DrawQueued();
        bool first = _passQuery == 0;
        if (first)
        {
            while (glGetError() != 0) { }
            glGenQueries(1, out _passQuery);
        }
        glBeginQuery(GlFragmentShaderInvocations, _passQuery);
        // A renderer without pipeline statistics lists no fragments.
        if (first && glGetError() != 0) _passQueryMissing = true;
    }

    /// <summary>The fragments shaded since <see cref="BeginPassCount"/> (waiting for the renderer); -1 where they are not counted.</summary>
    private long EndPassCount()
    {
        if (!ListsPasses || _passQueryMissing || _passQuery == 0) return -1;
        DrawQueued();
        glEndQuery(GlFragmentShaderInvocations);
        glGetQueryObjectui64v(_passQuery, GlQueryResult, out ulong fragments);
        return (long)fragments;
    }

    private void ListPassStart(string what, RectInt area, int kept, bool copied)
    {
        if (!ListsPasses) return;
        _passText.Append("  ").Append(what).Append(' ').Append(area.X).Append(',').Append(area.Y).Append(' ')
            .Append(area.Width).Append('x').Append(area.Height).Append(" (").Append((long)area.Width * area.Height).Append(" px)");
        if (kept > 0) _passText.Append(copied ? " from the kept layers, copied in, " : " from the kept layers, ").Append(kept).Append(" calls");
        _passText.Append(':');
    }

    private void ListPassCall(int index, RectInt area, long fragments)
    {
        if (!ListsPasses) return;
        ref readonly var c = ref _calls[index];
        if (!IsDraw(c.Op)) return;
        var cut = Intersection(_callBounds[index], area);
        _passText.Append(' ').Append(index).Append('=').Append(c.Texture?.Name ?? c.Op.ToString()).Append('/').Append((long)cut.Width * cut.Height);
        if (fragments >= 0) _passText.Append('/').Append(fragments).Append('f');
        _passFragments += Math.Max(0, fragments);
        FragmentsListed += Math.Max(0, fragments);
    }

    private long _passFragments;

    /// <summary>Carries out a held clear on its own count.</summary>
    private void ListHeldClear(RectInt area)
    {
        if (_pendingClear == null) return;
        BeginPassCount();
        FlushClear();
        long fragments = EndPassCount();
        _passText.Append(" clear/").Append((long)area.Width * area.Height).Append('/').Append(fragments).Append('f');
        _passFragments += Math.Max(0, fragments);
        FragmentsListed += Math.Max(0, fragments);
    }

    private void ListPassEnd()
    {
        if (!ListsPasses) return;
        _passText.Append(" | ").Append(_passFragments).Append(" fragments").AppendLine();
        _passFragments = 0;
    }

    private readonly StringBuilder _coverText = new();

    private void ListCover(RectInt cover, int call, bool flat, bool changed)
    {
        if (!ListsPasses) return;
        _coverText.Append(' ').Append(call).Append('=').Append(_calls[call].Texture?.Name).Append(flat ? " flat" : "").Append(changed ? " (changed after)" : "")
            .Append('@').Append(cover.X).Append(',').Append(cover.Y).Append(' ').Append(cover.Width).Append('x').Append(cover.Height);
    }

    /// <summary>The head of a frame drawn in part: its changed draws and areas.</summary>
    private void ListFrameStart(ReadOnlySpan<RectInt> areas)
    {
        if (!ListsPasses) return;
        _passText.Clear();
        long pixels = 0;
        foreach (var a in areas) pixels += (long)a.Width * a.Height;
        _passText.Append("frame: ").Append(_calls.Count).Append(" calls, ").Append(areas.Length).Append(" areas, ").Append(pixels)
            .Append(" px, ").Append(LastCoveredPixels).Append(" px left out; changed:");
        for (int c = 0; c < _changedDrawCount; c++)
        {
            int index = _changedIndices[c];
            string name = index < _calls.Count ? _calls[index].Texture?.Name ?? _calls[index].Op.ToString() : "end";
            var b = _changedBounds[c];
            _passText.Append(' ').Append(index).Append(_changedPreviousIndices[c] < 0 ? "+" : "-").Append('=').Append(name)
                .Append('@').Append(b.X).Append(',').Append(b.Y).Append(' ').Append(b.Width).Append('x').Append(b.Height);
        }
        _passText.AppendLine();
        if (_coverText.Length > 0) _passText.Append("  covers:").Append(_coverText).AppendLine();
        _coverText.Clear();
    }

    private void ListFrameEnd()
    {
        if (!ListsPasses) return;
        PassListing!(_passText.ToString());
        _passText.Clear();
    }

    [DllImport(GlLibrary)] private static extern void glGenQueries(int count, out uint query);
    [DllImport(GlLibrary)] private static extern void glBeginQuery(int target, uint query);
    [DllImport(GlLibrary)] private static extern void glEndQuery(int target);
    [DllImport(GlLibrary)] private static extern void glGetQueryObjectui64v(uint query, int name, out ulong value);
}
