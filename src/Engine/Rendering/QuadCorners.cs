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

    public static Bounds BoundsOf(ReadOnlySpan<Vector3> corners)
    {
        var bounds = new Bounds(corners[0], Vector3.Zero);
        for (int i = 1; i < corners.Length; i++) bounds.Encapsulate(corners[i]);
        return bounds;
    }
}
