namespace BravikWorld.Engine;

/// <summary>
/// Draws the mesh of the object's <see cref="MeshFilter"/> at its transform, unlit, with the material's "_MainTex"
/// (read as it is when drawn, so a texture painted on the CPU shows its latest pixels) tinted by "_Color" and
/// "_Alpha", in the scene's sorting order. Depth inside the renderer is emulated as <see cref="MeshDrawer"/> says.
/// </summary>
public sealed class MeshRenderer : Renderer
{
    private readonly MeshDrawer _drawer = new();
    private MeshFilter? _filter;

    private Mesh? SharedMesh
    {
        get
        {
            if (_filter is null || _filter.IsDestroyed) _filter = GetComponent<MeshFilter>();
            return _filter?.SharedMesh;
        }
    }

    public override Bounds Bounds
        => SharedMesh is { } mesh ? Physics.WorldBounds(Transform, mesh.Bounds) : new Bounds(Transform.Position, Vector3.Zero);

    /// <summary>Sizes the drawing buffers for the mesh it has now, so a renderer readied ahead draws first without new ones.</summary>
    public void ReadyToDraw()
    {
        if (SharedMesh is { } mesh) _drawer.Reserve(mesh.VertexSpan.Length, mesh.TriangleSpan.Length / 3);
    }

    public override void Draw(RenderContext context)
    {
        var mesh = SharedMesh;
        if (mesh == null) return;
        _drawer.Draw(context, mesh, mesh.VertexSpan, Transform.LocalToWorldMatrix, SharedMaterial, Tint(Color.White), ReadOnlySpan<float>.Empty);
    }
}
