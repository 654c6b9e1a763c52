using BravikWorld.Engine;

namespace BravikWorld.IceCream;

/// <summary>Gives its mesh filter and mesh collider a flat quad of the set size, centred, its texture spanning it once.</summary>
public sealed class QuadSurface : Behaviour
{
    public Vector2 _size = Vector2.One;

    protected override void Awake()
    {
        float w = _size.X / 2f, h = _size.Y / 2f;
        var mesh = new Mesh("QuadSurface")
        {
            Vertices = new[] { new Vector3(-w, -h, 0f), new Vector3(w, -h, 0f), new Vector3(w, h, 0f), new Vector3(-w, h, 0f) },
            Uv = new[] { new Vector2(0f, 0f), new Vector2(1f, 0f), new Vector2(1f, 1f), new Vector2(0f, 1f) },
            Triangles = new[] { 0, 2, 1, 0, 3, 2 },
        };
        var filter = GetComponent<MeshFilter>();
        if (filter != null) filter.SharedMesh = mesh;
        var collider = GetComponent<MeshCollider>();
        if (collider != null) collider.SharedMesh = mesh;
    }
}
