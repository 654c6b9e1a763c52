using System.Runtime.Intrinsics;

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
    /// same floats: the three axes side by side in one vector, each lane taking the steps a plain number would
    /// (the vector minimum and maximum order NaN and signed zeros as <see cref="MathF.Min"/> does), without its branches.
    /// </summary>
    public static Bounds BoundsOf(ReadOnlySpan<Vector3> corners)
    {
        var first = corners[0];
        var center = Vector128.Create(first.X, first.Y, first.Z, 0f);
        var extent = Vector128<float>.Zero;
        var half = Vector128.Create(0.5f);
        for (int i = 1; i < corners.Length; i++)
        {
            var p = corners[i];
            var point = Vector128.Create(p.X, p.Y, p.Z, 0f);
            var min = Vector128.Min(center - extent, point);
            var max = Vector128.Max(center + extent, point);
            extent = (max - min) * half;
            center = min + extent;
        }
        return new Bounds { Center = new Vector3(center.GetElement(0), center.GetElement(1), center.GetElement(2)), Extents = new Vector3(extent.GetElement(0), extent.GetElement(1), extent.GetElement(2)) };
    }
}
