namespace BravikWorld.Engine;

/// <summary>
/// Draws one mesh renderer's triangles through the 2D device, reusing its buffers from frame to frame. The device
/// has no depth buffer, so depth inside the renderer's sorting slot is emulated: back faces (counter-clockwise as
/// the camera sees them, the faces rays do not hit) are dropped, and the remaining triangles are drawn far to near
/// by their centres' depth, keeping the mesh's order between triangles at the same depth. A perspective camera also
/// drops triangles with a corner behind its near plane (they are not clipped), and a mesh whose drawn corners all
/// lie outside the camera's viewport makes no draw call at all.
/// </summary>
internal sealed class MeshDrawer
{
    private Vector2[] _positions = Array.Empty<Vector2>();
    private Vector2[] _uvs = Array.Empty<Vector2>();
    private Color32[] _colors = Array.Empty<Color32>();
    private float[] _depths = Array.Empty<float>();
    private int[] _indices = Array.Empty<int>();
    private ulong[] _order = Array.Empty<ulong>();

    /// <summary>Draws <paramref name="vertices"/> (local space) placed by <paramref name="localToWorld"/>; gives whether a draw call was made.</summary>
    public bool Draw(RenderContext context, Mesh mesh, ReadOnlySpan<Vector3> vertices, Matrix4x4 localToWorld, Material material, Color tint, ReadOnlySpan<float> blendShapeWeights)
    {
        var triangles = mesh.TriangleSpan;
        int vertexCount = vertices.Length;
        if (vertexCount == 0 || triangles.Length < 3 || tint.A <= 0f) return false;
        Grow(vertexCount, triangles.Length / 3);

        var camera = context.Camera;
        bool perspective = !camera.Orthographic;
        float near = camera.NearClipPlane;
        for (int i = 0; i < vertexCount; i++)
        {
            var world = localToWorld.MultiplyPoint3x4(vertices[i]);
            _positions[i] = context.WorldToDevice(world);
            _depths[i] = context.DepthOf(world);
        }

        var uv = mesh.UvSpan;
        var scale = material.MainTextureScale;
        var offset = material.MainTextureOffset;
        bool hasUv = uv.Length == vertexCount;
        for (int i = 0; i < vertexCount; i++)
            _uvs[i] = hasUv ? new Vector2(uv[i].X * scale.X + offset.X, uv[i].Y * scale.Y + offset.Y) : Vector2.Zero;
        Color32 color = tint;
        _colors.AsSpan(0, vertexCount).Fill(color);

        int kept = 0;
        bool sameDepth = true;
        float firstDepth = float.NaN;
        for (int t = 0; t + 2 < triangles.Length; t += 3)
        {
            int a = triangles[t], b = triangles[t + 1], c = triangles[t + 2];
            if (perspective && (_depths[a] < near || _depths[b] < near || _depths[c] < near)) continue;
            Vector2 pa = _positions[a], pb = _positions[b], pc = _positions[c];
            // Device rows grow downwards, so a face clockwise to the camera has a positive cross product here.
            float cross = (pb.X - pa.X) * (pc.Y - pa.Y) - (pb.Y - pa.Y) * (pc.X - pa.X);
            if (cross <= 0f) continue;
            float depth = (_depths[a] + _depths[b] + _depths[c]) * (1f / 3f);
            if (kept == 0) firstDepth = depth;
            else sameDepth &= depth == firstDepth;
            _order[kept++] = ((ulong)~SortableBits(depth) << 32) | (uint)t;
        }
        if (kept == 0) return false;
        // Far first; the triangle's place in the mesh breaks ties, so flat meshes keep their authored order.
        if (!sameDepth) _order.AsSpan(0, kept).Sort();

        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        for (int k = 0; k < kept; k++)
        {
            int t = (int)(uint)_order[k];
            for (int j = 0; j < 3; j++)
            {
                int v = triangles[t + j];
                _indices[k * 3 + j] = v;
                var p = _positions[v];
                minX = MathF.Min(minX, p.X); maxX = MathF.Max(maxX, p.X);
                minY = MathF.Min(minY, p.Y); maxY = MathF.Max(maxY, p.Y);
            }
        }
        // The viewport in device pixels (origin top-left).
        var pixels = camera.PixelRect;
        float top = context.TargetSize.Y - pixels.YMax, bottom = context.TargetSize.Y - pixels.Y;
        if (maxX < pixels.X || minX > pixels.XMax || maxY < top || minY > bottom) return false;

        context.Device.DrawMesh(material.DrawTexture, _positions.AsSpan(0, vertexCount), _uvs.AsSpan(0, vertexCount),
            _colors.AsSpan(0, vertexCount), _indices.AsSpan(0, kept * 3), mesh.Name, blendShapeWeights);
        return true;
    }

    /// <summary>The float's bits reordered so that unsigned comparison follows the numbers.</summary>
    private static uint SortableBits(float value)
    {
        uint bits = BitConverter.SingleToUInt32Bits(value);
        return (bits & 0x80000000u) != 0 ? ~bits : bits | 0x80000000u;
    }

    /// <summary>Sizes the buffers for a mesh of that many vertices and triangles ahead of its first draw.</summary>
    public void Reserve(int vertices, int triangles) => Grow(vertices, triangles);

    private void Grow(int vertices, int triangles)
    {
        if (_positions.Length < vertices)
        {
            int size = Math.Max(vertices, _positions.Length * 2);
            _positions = new Vector2[size];
            _uvs = new Vector2[size];
            _colors = new Color32[size];
            _depths = new float[size];
        }
        if (_order.Length < triangles)
        {
            int size = Math.Max(triangles, _order.Length * 2);
            _order = new ulong[size];
            _indices = new int[size * 3];
        }
    }
}
