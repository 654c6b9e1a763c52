namespace BravikWorld.Engine;

/// <summary>World corners of a local rectangle, in the device's quad order (bottom-left, bottom-right, top-right, top-left).</summary>
internal static class QuadCorners
{
    public static void Fill(in Matrix4x4 localToWorld, float left, float bottom, float right, float top, Span<Vector3> corners)
    {
        corners[0] = localToWorld.MultiplyPoint3x4(new Vector3(left, bottom, 0));
        corners[1] = localToWorld.MultiplyPoint3x4(new Vector3(right, bottom, 0));
        corners[2] = localToWorld.MultiplyPoint3x4(new Vector3(right, top, 0));
        corners[3] = localToWorld.MultiplyPoint3x4(new Vector3(left, top, 0));
    }

    /// <summary>A picture of <paramref name="size"/> placed by its normalised <paramref name="pivot"/>; the position when there is none.</summary>
    public static void FillPivoted(Transform transform, Vector2? size, Vector2 pivot, Span<Vector3> corners)
    {
        if (size is not { } s)
        {
            corners.Fill(transform.Position);
            return;
        }
        float left = -pivot.X * s.X, bottom = -pivot.Y * s.Y;
        Fill(transform.WorldMatrix, left, bottom, left + s.X, bottom + s.Y, corners);
    }

    public static void ToDevice(RenderContext context, ReadOnlySpan<Vector3> world, Span<Vector2> device)
    {
        for (int i = 0; i < world.Length; i++) device[i] = context.WorldToDevice(world[i]);
    }

    /// <summary>
    /// The box <see cref="Bounds.Encapsulate(Vector3)"/> grows from the first corner through the others, to the
    /// same floats, one axis at a time on plain numbers.
    /// </summary>
    public static Bounds BoundsOf(ReadOnlySpan<Vector3> corners)
    {
        var first = corners[0];
        float cx = first.X, cy = first.Y, cz = first.Z;
        float ex = 0f, ey = 0f, ez = 0f;
        for (int i = 1; i < corners.Length; i++)
        {
            var p = corners[i];
            Grow(ref cx, ref ex, p.X);
            Grow(ref cy, ref ey, p.Y);
            Grow(ref cz, ref ez, p.Z);
        }
        return new Bounds { Center = new Vector3(cx, cy, cz), Extents = new Vector3(ex, ey, ez) };
    }

    private static void Grow(ref float center, ref float extent, float point)
    {
        float min = MathF.Min(center - extent, point), max = MathF.Max(center + extent, point);
        extent = (max - min) * 0.5f;
        center = min + extent;
    }
}
