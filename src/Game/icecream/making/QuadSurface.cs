using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>
/// Gives its mesh filter and mesh collider a flat quad of the set size, centred, its texture spanning it once.
/// With <see cref="_clipByLimitRect"/> the drawn quad keeps to the texture rectangle its material's
/// "_LimitRectUV" (u min, v min, u max, v max) allows, so a bucket wipe shows, and nothing while the material has no
/// picture; the collider keeps the whole quad.
/// </summary>
public sealed class QuadSurface : Behaviour
{
    public Vector2 _size = Vector2.One;
    public bool _clipByLimitRect;

    private Mesh? _drawn;
    private MeshRenderer? _renderer;
    private Vector4 _appliedRect = new(-1f, -1f, -1f, -1f);

    /// <summary>The texture rectangle the drawn quad shows.</summary>
    public Vector4 DrawnRect => _appliedRect;

    protected override void Awake()
    {
        var mesh = Quad("QuadSurface", new Vector4(0f, 0f, 1f, 1f));
        var filter = GetComponent<MeshFilter>();
        var collider = GetComponent<MeshCollider>();
        if (collider != null) collider.SharedMesh = mesh;
        if (filter == null) return;
        if (!_clipByLimitRect)
        {
            filter.SharedMesh = mesh;
            return;
        }
        _renderer = GetComponent<MeshRenderer>();
        _drawn = Quad("QuadSurface (Drawn)", new Vector4(0f, 0f, 1f, 1f));
        filter.SharedMesh = _drawn;
        ApplyLimitRect();
    }

    protected override void LateUpdate()
    {
        if (_clipByLimitRect) ApplyLimitRect();
    }

    private void ApplyLimitRect()
    {
        if (_drawn == null || _renderer == null) return;
        var material = _renderer.SharedMaterial;
        // A material without the rectangle shows everything; without a picture there is nothing to show.
        var rect = material.HasProperty(WexaBucketTransition.LimitRectProperty)
            ? material.GetVector(WexaBucketTransition.LimitRectProperty)
            : new Vector4(0f, 0f, 1f, 1f);
        if (material.GetTexture(Material.MainTextureProperty) == null) rect = Vector4.Zero;
        if (rect == _appliedRect) return;
        _appliedRect = rect;
        Fill(_drawn, rect);
    }

    private Mesh Quad(string name, Vector4 rect)
    {
        var mesh = new Mesh(name);
        Fill(mesh, rect);
        mesh.Triangles = new[] { 0, 2, 1, 0, 3, 2 };
        return mesh;
    }

    private void Fill(Mesh mesh, Vector4 rect)
    {
        float u0 = Math.Clamp(rect.X, 0f, 1f), v0 = Math.Clamp(rect.Y, 0f, 1f);
        float u1 = Math.Clamp(rect.Z, u0, 1f), v1 = Math.Clamp(rect.W, v0, 1f);
        float x0 = (u0 - 0.5f) * _size.X, x1 = (u1 - 0.5f) * _size.X;
        float y0 = (v0 - 0.5f) * _size.Y, y1 = (v1 - 0.5f) * _size.Y;
        mesh.Vertices = new[] { new Vector3(x0, y0, 0f), new Vector3(x1, y0, 0f), new Vector3(x1, y1, 0f), new Vector3(x0, y1, 0f) };
        mesh.Uv = new[] { new Vector2(u0, v0), new Vector2(u1, v0), new Vector2(u1, v1), new Vector2(u0, v1) };
        mesh.RecalculateBounds();
    }
}
