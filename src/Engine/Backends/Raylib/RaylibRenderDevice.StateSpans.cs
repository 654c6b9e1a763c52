namespace BravikWorld.Engine;

/// <summary>
/// Calls other than draws put in, left out or changed between two frames: a picture coming in with a material of its
/// own, or a material refreshed in place for one frame. Where both frames go on with the same call and the same
/// state after a short stretch of differing calls (material, clip, effect and draws only), the stretch changes only the
/// pixels of its own draws, then and now; the frame is drawn in part over them instead of whole.
/// </summary>
internal sealed partial class RaylibRenderDevice
{
    // The most calls a differing stretch may hold in either frame.
    private const int StateSpanLimit = 64;

    /// <summary>
    /// Where the two frames, differing at calls <paramref name="at"/> and <paramref name="previousAt"/>, go on alike: the
    /// nearest pair of equal calls (or both ends) after which both frames stand in the same state, the calls before
    /// them in either frame being only materials, clips, effects and draws; false when there is none.
    /// </summary>
    private bool FindStateSpanEnd(int at, int previousAt, out int end, out int previousEnd)
    {
        (end, previousEnd) = (at, previousAt);
        // Draws into a texture or the stencil change more than their own pixels (a material's program does not).
        if (_runState.OffScreen || _runState.Stencil) return false;
        int limit = SpanLimit(_calls, at), previousLimit = SpanLimit(_previousCalls, previousAt);
        for (int total = 1; total <= 2 * StateSpanLimit; total++)
            for (int extra = Math.Max(0, total - (previousLimit - previousAt)); extra <= Math.Min(total, limit - at); extra++)
            {
                int k = at + extra, l = previousAt + total - extra;
                if (!GoesOnAlike(at, k, previousAt, l)) continue;
                (end, previousEnd) = (k, l);
                return true;
            }
        return false;
    }

    /// <summary>How far from <paramref name="start"/> a differing stretch can reach: before a call it may not hold, at most the limit.</summary>
    private static int SpanLimit(FrameRecording calls, int start)
    {
        int last = Math.Min(calls.Count, start + StateSpanLimit);
        for (int i = start; i < last; i++)
            if (!MayDiffer(calls[i].Op)) return i;
        return last;
    }

    // A clear, a target, a stencil call or a stencil clear reaches beyond the draws' own pixels.
    private static bool MayDiffer(FrameRecording.Op op)
        => IsDraw(op) || op is FrameRecording.Op.Material or FrameRecording.Op.Clip or FrameRecording.Op.Effect;

    /// <summary>Whether the frames go on alike from calls <paramref name="k"/> and <paramref name="l"/>, after the stretches from <paramref name="at"/> and <paramref name="previousAt"/>.</summary>
    private bool GoesOnAlike(int at, int k, int previousAt, int l)
    {
        bool ends = k == _calls.Count, previousEnds = l == _previousCalls.Count;
        if (ends || previousEnds) return ends && previousEnds;
        var op = _calls[k].Op;
        if (IsDraw(op) || !_calls.Matches(k, _previousCalls, l)) return false;
        foreach (var kind in SpanStates)
            if (kind != op && !SameStateAfter(kind, at, k, previousAt, l)) return false;
        return true;
    }

    private static readonly FrameRecording.Op[] SpanStates = [FrameRecording.Op.Material, FrameRecording.Op.Clip, FrameRecording.Op.Effect];

    /// <summary>Whether the state a call of <paramref name="kind"/> sets stands the same after both stretches.</summary>
    private bool SameStateAfter(FrameRecording.Op kind, int at, int k, int previousAt, int l)
    {
        int now = LastOf(_calls, kind, at, k), before = LastOf(_previousCalls, kind, previousAt, l);
        if (now < 0 && before < 0) return true;
        // Up to the stretches both frames made the same calls, so one left unchanged stands as it did before them.
        if (now < 0) return IsStateBefore(_previousCalls, before, _calls, at);
        if (before < 0) return IsStateBefore(_calls, now, _calls, at);
        return _calls.Matches(now, _previousCalls, before);
    }

    private static int LastOf(FrameRecording calls, FrameRecording.Op kind, int from, int to)
    {
        for (int i = to - 1; i >= from; i--)
            if (calls[i].Op == kind) return i;
        return -1;
    }

    /// <summary>Whether call <paramref name="index"/> of <paramref name="calls"/> sets the state that stood before call <paramref name="at"/> of <paramref name="frame"/>.</summary>
    private static bool IsStateBefore(FrameRecording calls, int index, FrameRecording frame, int at)
    {
        var kind = calls[index].Op;
        int earlier = LastOf(frame, kind, 0, at);
        if (earlier >= 0) return calls.Matches(index, frame, earlier);
        ref readonly var c = ref calls[index];
        return kind switch
        {
            FrameRecording.Op.Material => c.State == null,
            FrameRecording.Op.Clip => !c.HasRect,
            _ => c.Effect.IsNone,
        };
    }

    /// <summary>Adds the pixels the draws of a differing stretch change, at call <paramref name="place"/> of this frame.</summary>
    private void AddSpanDraws(FrameRecording calls, int from, int to, int place, bool now)
    {
        var state = _runState;
        for (int i = from; i < to && !_changed.IsWhole; i++)
        {
            ref readonly var c = ref calls[i];
            if (IsDraw(c.Op)) AddChanged(now ? i : place, now ? -1 : i, DrawnBounds(calls, in c, state));
            state = state.After(in c);
        }
    }
}
