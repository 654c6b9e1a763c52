using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>Gives its object's mesh filter a unit quad facing the camera (uv (0, 0) bottom-left) when it has no mesh.</summary>
public sealed class PaintingQuad : Behaviour
{
    protected override void Awake()
    {
        var filter = GetComponent<MeshFilter>();
        if (filter != null && filter.SharedMesh == null) filter.SharedMesh = UnitQuad();
    }

    public static Mesh UnitQuad()
    {
        var quad = new Mesh("PaintingQuad")
        {
            Vertices = [new(-0.5f, -0.5f, 0f), new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(0.5f, -0.5f, 0f)],
            Uv = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)],
        };
        quad.Triangles = [0, 1, 2, 0, 2, 3];
        return quad;
    }
}
