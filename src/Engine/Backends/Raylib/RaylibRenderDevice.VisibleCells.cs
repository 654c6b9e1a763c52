namespace BravikWorld.Engine;

/// <summary>
/// A picture with wide clear ground is drawn as the kept cells of its grid (see <see cref="VisibleCells"/>) instead of
/// its whole quad: a dropped cell's texels and those around it are all clear, so the pixels are the same (but for a
/// level of rounding in the texture coordinates along the cells' edges), and the renderer shades only the cells. The cells' corners are taken from the quad at the grid's lines by one formula, so
/// two cells meeting at an edge share its two vertices exactly and the edge is rasterised once. An upright quad's
/// grid lines are exact horizontal and vertical lines, so a run of kept cells is one quad and runs of the same
/// columns in rows one above another are one; a turned quad draws each run as a strip with a vertex at every grid line.
/// </summary>
internal sealed partial class RaylibRenderDevice
{
    // A quad whose corners miss a parallelogram by more maps texels apart in its two triangles: it is drawn whole.
    private const float CellSkew = 1e-3f;

    /// <summary>Off draws every picture as its whole quad (for comparisons).</summary>
    internal bool DrawsVisibleCells { get; set; } = true;

    /// <summary>Quads drawn as their kept cells so far (tests and the bench read it).</summary>
    internal int CellDraws { get; private set; }

    /// <summary>Draws a picture's quad as its kept cells into our batch; false where it must be drawn whole.</summary>
    private bool TryDrawCells(GpuTexture gpu, Rect uv, ReadOnlySpan<Vector2> corners, uint id, uint rgba)
    {
        // A stencil write marks its picture's clear texels too; a repeating picture samples beyond the grid.
        if (!DrawsVisibleCells || gpu.Cells is not { } cells || _stencil.Writes || gpu.Wrap != TextureWrapMode.Clamp || corners.Length != 4) return false;
        float u0 = uv.XMin, u1 = uv.XMax, v0 = uv.YMin, v1 = uv.YMax;
        if (u0 == u1 || v0 == v1 || MathF.Min(u0, u1) < 0f || MathF.Max(u0, u1) > 1f || MathF.Min(v0, v1) < 0f || MathF.Max(v0, v1) > 1f) return false;
        var skew = corners[0] + corners[2] - corners[1] - corners[3];
        if (!(MathF.Abs(skew.X) <= CellSkew && MathF.Abs(skew.Y) <= CellSkew)) return false;
        var (firstColumn, columns) = Covered(u0 * cells.Width, u1 * cells.Width, cells.CellSize, cells.Columns);
        var (firstRow, rows) = Covered(v0 * cells.Height, v1 * cells.Height, cells.CellSize, cells.Rows);
        if (columns <= 0 || rows <= 0) return false;
        ulong all = VisibleCells.Span(0, columns - 1);
        if (AllKept(cells, firstColumn, firstRow, rows, all)) return false;
        bool upright = corners[0].Y == corners[1].Y && corners[3].Y == corners[2].Y && corners[0].X == corners[3].X && corners[1].X == corners[2].X;
        // A turned quad's cells along its outer edges have vertices a rounding off those edges, so a pixel on the
        // edge may fall the other way: only where what shows keeps clear of the edges is that the same.
        if (!upright && !ClearOfEdges(gpu.Visible, u0, u1, v0, v1, cells.Width, cells.Height)) return false;

        // The quad at each grid line across (bottom and top edge) and up, with the texture coordinates there.
        Span<float> acrossShare = stackalloc float[columns + 1];
        Span<float> upShare = stackalloc float[rows + 1];
        Shares(acrossShare, u0 * cells.Width, u1 * cells.Width, firstColumn, cells.CellSize);
        Shares(upShare, v0 * cells.Height, v1 * cells.Height, firstRow, cells.CellSize);
        Span<Vector2> bottomEdge = stackalloc Vector2[columns + 1];
        Span<Vector2> topEdge = stackalloc Vector2[columns + 1];
        Span<float> us = stackalloc float[columns + 1];
        for (int k = 0; k <= columns; k++)
        {
            bottomEdge[k] = Lerp(corners[0], corners[1], acrossShare[k]);
            topEdge[k] = Lerp(corners[3], corners[2], acrossShare[k]);
            us[k] = Lerp(u0, u1, acrossShare[k]);
        }
        Span<Vector2> low = stackalloc Vector2[columns + 1];
        Span<Vector2> high = stackalloc Vector2[columns + 1];
        Span<float> runUs = stackalloc float[columns + 1];
        for (int j = 0; j < rows;)
        {
            ulong kept = cells.Row(firstRow + j) >> firstColumn & all;
            int end = j + 1;
            if (upright)
                while (end < rows && (cells.Row(firstRow + end) >> firstColumn & all) == kept) end++;
            float t0 = upShare[j], t1 = upShare[end];
            float vLow = Lerp(v0, v1, t0), vHigh = Lerp(v0, v1, t1);
            while (kept != 0)
            {
                int start = System.Numerics.BitOperations.TrailingZeroCount(kept);
                int stop = start + System.Numerics.BitOperations.TrailingZeroCount(~(kept >> start));
                kept &= ~VisibleCells.Span(start, stop - 1);
                // An upright run needs only its ends; a turned one a vertex at each line it crosses.
                int edges = 0;
                for (int k = start; k <= stop; k++)
                {
                    if (upright && k != start && k != stop) continue;
                    low[edges] = Lerp(bottomEdge[k], topEdge[k], t0);
                    high[edges] = Lerp(bottomEdge[k], topEdge[k], t1);
                    runUs[edges] = us[k];
                    edges++;
                }
                MakeRoom(2 * edges);
                _batch.AddStrip(id, low[..edges], high[..edges], runUs[..edges], vLow, vHigh, rgba);
            }
            j = end;
        }
        CellDraws++;
        return true;
    }

    /// <summary>The cells a draw's texels <paramref name="from"/>..<paramref name="to"/> (either way round) reach: the first and how many.</summary>
    private static (int First, int Count) Covered(float from, float to, int cellSize, int cellCount)
    {
        float low = MathF.Min(from, to), high = MathF.Max(from, to);
        int first = Math.Clamp((int)MathF.Floor(low / cellSize), 0, cellCount - 1);
        int last = Math.Clamp((int)MathF.Ceiling(high / cellSize) - 1, first, cellCount - 1);
        return (first, last - first + 1);
    }

    /// <summary>
    /// Where each grid line from <paramref name="first"/>'s lies along the draw, 0 at <paramref name="from"/> and 1 at
    /// <paramref name="to"/>; the outermost are the draw's own edges, exactly.
    /// </summary>
    private static void Shares(Span<float> shares, float from, float to, int first, int cellSize)
    {
        float lowEnd = from <= to ? 0f : 1f;
        for (int k = 1; k < shares.Length - 1; k++) shares[k] = ((float)(first + k) * cellSize - from) / (to - from);
        shares[0] = lowEnd;
        shares[^1] = 1f - lowEnd;
    }

    /// <summary>Whether the picture's visible box lies half a texel or more inside a draw's coordinates on every side.</summary>
    private static bool ClearOfEdges(VisibleUv visible, float u0, float u1, float v0, float v1, int width, int height)
    {
        float du = 0.5f / width, dv = 0.5f / height;
        return visible.IsNone || (visible.UMin >= MathF.Min(u0, u1) + du && visible.UMax <= MathF.Max(u0, u1) - du
            && visible.VMin >= MathF.Min(v0, v1) + dv && visible.VMax <= MathF.Max(v0, v1) - dv);
    }

    private static bool AllKept(VisibleCells cells, int firstColumn, int firstRow, int rows, ulong all)
    {
        for (int j = 0; j < rows; j++)
            if ((cells.Row(firstRow + j) >> firstColumn & all) != all) return false;
        return true;
    }

    /// <summary>Exactly <paramref name="a"/> at 0 and <paramref name="b"/> at 1, and <paramref name="a"/> all along when the two are equal.</summary>
    private static float Lerp(float a, float b, float t) => t == 1f ? b : a + (b - a) * t;

    private static Vector2 Lerp(Vector2 a, Vector2 b, float t) => new(Lerp(a.X, b.X, t), Lerp(a.Y, b.Y, t));
}
