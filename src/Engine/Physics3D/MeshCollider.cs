/*
 * Finds the nearest triangle a ray meets on a plain mesh or on a skinned mesh's baked pose.
 * RaycastShape takes the ray into local space with ToLocal, runs IntersectTriangle over the index
 * list, and turns the winner back into a world hit with ToWorldHit. Both it and Bounds read the
 * mesh through CurrentMesh, so either one can trigger a new bake.
 */
namespace BravikWorld.Engine;

/// <summary>
/// Triangles of <see cref="SharedMesh"/>, or of a skinned mesh's current pose when <see cref="SkinnedSource"/> is set.
/// Rays hit a triangle's front face (clockwise as seen by the ray) unless <see cref="Physics.QueriesHitBackfaces"/>.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? _baked;
    private int _bakedPose = int.MinValue;

    [SerializeField] private Mesh? _sharedMesh;

    public Mesh? SharedMesh
    {
        get => _sharedMesh;
        set => _sharedMesh = value;
    }

    public ISkinnedMeshSource? SkinnedSource { get; set; }

    private Mesh? CurrentMesh
    {
        get
        {
            if (SkinnedSource == null) return SharedMesh;
            // Bakes only when asked and when the pose version has moved, so several rays against
            // one pose share a bake. The same Mesh object is refilled each time.
            if (_baked == null || _bakedPose != SkinnedSource.PoseVersion)
            {
                _baked ??= new Mesh("Baked pose");
                SkinnedSource.BakeMesh(_baked);
                _bakedPose = SkinnedSource.PoseVersion;
            }
            return _baked;
        }
    }

    public override Bounds Bounds => CurrentMesh is { } mesh ? Physics.WorldBounds(Transform, mesh.Bounds) : new Bounds(Transform.Position, Vector3.Zero);

    internal override bool RaycastShape(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var mesh = CurrentMesh;
        if (mesh == null) return false;
        var (_, o, d) = ToLocal(ray);
        var vertices = mesh.VertexSpan;
        var triangles = mesh.TriangleSpan;
        var uv = mesh.UvSpan;
        bool backfaces = Physics.QueriesHitBackfaces;
        float bestT = float.PositiveInfinity;
        int bestTriangle = -1;
        float bestU = 0f, bestV = 0f;
        // Stepping stops before an incomplete last triple: 7 indices give two triangles and the
        // seventh is ignored.
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            var a = vertices[triangles[i]];
            var b = vertices[triangles[i + 1]];
            var c = vertices[triangles[i + 2]];
            if (!IntersectTriangle(o, d, a, b, c, backfaces, out float t, out float u, out float v)) continue;
            // The strict comparison keeps the earlier triangle when two are equally near.
            if (t < bestT)
            {
                bestT = t;
                bestTriangle = i / 3;
                bestU = u;
                bestV = v;
            }
        }
        if (bestTriangle < 0) return false;

        int i0 = triangles[bestTriangle * 3], i1 = triangles[bestTriangle * 3 + 1], i2 = triangles[bestTriangle * 3 + 2];
        var p0 = vertices[i0];
        var normal = Vector3.Cross(vertices[i1] - p0, vertices[i2] - p0).Normalized;
        hit = ToWorldHit(ray, o + d * bestT, normal);
        // The limit is in world units while bestT is measured along the local ray, so it can only
        // be checked after ToWorldHit. Checking the nearest hit is enough, as the others lie
        // farther along the same ray.
        if (hit.Distance > maxDistance) return false;
        // The three weights sum to 1: u = 0.25 and v = 0.5 leave 0.25 for the first corner.
        float w = 1f - bestU - bestV;
        hit.TriangleIndex = bestTriangle;
        hit.BarycentricCoordinate = new Vector3(w, bestU, bestV);
        // Coordinates are blended only when the mesh has one per vertex, which keeps the indexing
        // in range.
        if (uv.Length == vertices.Length)
            hit.TextureCoord = uv[i0] * w + uv[i1] * bestU + uv[i2] * bestV;
        return true;
    }

    /// <summary>Möller–Trumbore; u and v weigh corners b and c.</summary>
    private static bool IntersectTriangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, bool backfaces, out float t, out float u, out float v)
    {
        t = u = v = 0f;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        float det = Vector3.Dot(e1, p);
        // Front faces (clockwise toward the ray, normal e1 × e2 facing it) give a positive determinant here.
        if (det > -1e-12f && det < 1e-12f) return false;
        if (!backfaces && det < 0f) return false;
        float inv = 1f / det;
        var s = o - a;
        u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f) return false;
        var q = Vector3.Cross(s, e1);
        v = Vector3.Dot(d, q) * inv;
        if (v < 0f || u + v > 1f) return false;
        t = Vector3.Dot(e2, q) * inv;
        // Triangles behind the origin are rejected, while one touching it (t = 0) counts.
        return t >= 0f;
    }
}
