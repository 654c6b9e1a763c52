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

    public static Bounds BoundsOf(ReadOnlySpan<Vector3> corners)
    {
        var bounds = new Bounds(corners[0], Vector3.Zero);
        for (int i = 1; i < corners.Length; i++) bounds.Encapsulate(corners[i]);
        return bounds;
    }
}
