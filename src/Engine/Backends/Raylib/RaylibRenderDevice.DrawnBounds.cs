namespace BravikWorld.Engine;

/// <summary>
/// Where a draw can change the window's pixels, for the areas a frame drawn in part covers: a picture's quad only
/// where its picture can show (see <see cref="VisibleUv"/>), every other draw its whole quad. A breathing mascot or a
/// drifting cloud then changes the pixels of its shape, not of the clear ground around it.
/// </summary>
internal sealed partial class RaylibRenderDevice
{
    // The state the draws of the run being compared are made in.
    private DrawState _runState;

    /// <summary>
    /// What decides whether a draw is plain: on the screen, with no effect program (one may change alpha) and no
    /// stencil (a draw writes the stencil where its picture is clear too). Each is set by its own call and stays
    /// across the others (a stencil set before drawing into a texture still holds when the screen is drawn again).
    /// </summary>
    private readonly record struct DrawState(bool OffScreen, bool Program, bool Stencil)
    {
        public static DrawState Start => default;

        public bool IsPlain => !OffScreen && !Program && !Stencil;

        public DrawState After(in FrameRecording.Command c) => c.Op switch
        {
            FrameRecording.Op.Target => this with { OffScreen = c.Texture != null },
            FrameRecording.Op.Material => this with { Program = c.State != null && ProgramOf(c.State) != 0 },
            FrameRecording.Op.Stencil => this with { Stencil = !c.Stencil.IsNone },
            _ => this,
        };
    }

    /// <summary>The logical pixels a draw made in <paramref name="state"/> can change.</summary>
    private RectInt DrawnBounds(FrameRecording calls, in FrameRecording.Command c, DrawState state)
    {
        if (!state.IsPlain || c.Op != FrameRecording.Op.TexturedQuad || c.Texture is not Texture2D texture || texture.WrapMode != TextureWrapMode.Clamp
            || !_textures.TryGetValue(texture, out var gpu) || !gpu.Loaded || c.Version > gpu.VisibleVersion)
            return Bounds(calls, in c);
        return VisibleBounds(calls.Points(c), c.Rect, gpu.Visible) ?? Bounds(calls, in c);
    }

    /// <summary>
    /// The screen box of the part of a quad whose coordinates fall in <paramref name="visible"/>; empty when none do,
    /// null when the quad is no parallelogram (its two triangles then map coordinates apart).
    /// </summary>
    private static RectInt? VisibleBounds(ReadOnlySpan<Vector2> corners, Rect uv, VisibleUv visible)
    {
        // Corners are bottom-left, bottom-right, top-right, top-left: u runs from 0 to 1, v from 0 to 3.
        if (corners.Length != 4 || uv.XMax == uv.XMin || uv.YMax == uv.YMin) return null;
        var across = corners[1] - corners[0];
        var up = corners[3] - corners[0];
        var skew = corners[0] + corners[2] - corners[1] - corners[3];
        if (MathF.Abs(skew.X) > 0.01f || MathF.Abs(skew.Y) > 0.01f) return null;
        if (visible.IsNone) return default(RectInt);
        var (s0, s1) = Portion(uv.XMin, uv.XMax, visible.UMin, visible.UMax);
        var (t0, t1) = Portion(uv.YMin, uv.YMax, visible.VMin, visible.VMax);
        if (s0 >= s1 || t0 >= t1) return default(RectInt);
        float xMin = float.MaxValue, yMin = float.MaxValue, xMax = float.MinValue, yMax = float.MinValue;
        foreach (var (s, t) in stackalloc[] { (s0, t0), (s1, t0), (s1, t1), (s0, t1) })
        {
            var p = corners[0] + across * s + up * t;
            xMin = MathF.Min(xMin, p.X);
            yMin = MathF.Min(yMin, p.Y);
            xMax = MathF.Max(xMax, p.X);
            yMax = MathF.Max(yMax, p.Y);
        }
        return Pixels(xMin, yMin, xMax, yMax);
    }

    /// <summary>The share of a draw's coordinates <paramref name="from"/>..<paramref name="to"/> (either way round) that lies in <paramref name="low"/>..<paramref name="high"/>.</summary>
    private static (float Start, float End) Portion(float from, float to, float low, float high)
    {
        float a = (low - from) / (to - from), b = (high - from) / (to - from);
        return (Math.Max(0f, MathF.Min(a, b)), Math.Min(1f, MathF.Max(a, b)));
    }
}
