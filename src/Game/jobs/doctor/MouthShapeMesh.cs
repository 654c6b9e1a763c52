using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>
/// Builds a flat oval of the patient's mouth (the tongue, or its outline) for a skinned renderer, with one morph
/// target per <see cref="MouthShapeState"/>: each leans the oval towards its own side, stretching that side most,
/// so equal weights on opposite sides cancel and the oval only leans where one side is opened more.
/// </summary>
public sealed class MouthShapeMesh : Behaviour
{
    public SkinnedMeshRenderer? _renderer;
    public Vector2 _radius = new(1f, 0.5f);
    public int _segments = 32;
    public float _lean = 0.5f;
    public Color _color = Color.White;

    protected override void Awake()
    {
        if (_renderer == null) return;
        _renderer.SharedMesh = Build(_radius, Math.Max(8, _segments), _lean);
        _renderer.Material.Color = _color;
    }

    public static Vector2 Direction(MouthShapeState state) => state switch
    {
        MouthShapeState.UP => new Vector2(0f, 1f),
        MouthShapeState.Down => new Vector2(0f, -1f),
        MouthShapeState.Left => new Vector2(-1f, 0f),
        MouthShapeState.Right => new Vector2(1f, 0f),
        MouthShapeState.LeftUp => new Vector2(-1f, 1f).Normalized,
        MouthShapeState.LeftDown => new Vector2(-1f, -1f).Normalized,
        MouthShapeState.RightUp => new Vector2(1f, 1f).Normalized,
        _ => new Vector2(1f, -1f).Normalized,
    };

    public static Mesh Build(Vector2 radius, int segments, float lean)
    {
        var vertices = new Vector3[segments + 1];
        var ring = new Vector2[segments + 1];
        for (int i = 0; i < segments; i++)
        {
            float angle = MathF.Tau * i / segments;
            ring[i + 1] = new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            vertices[i + 1] = new Vector3(ring[i + 1].X * radius.X, ring[i + 1].Y * radius.Y, 0f);
        }
        // Both windings, so the oval shows whichever way the camera sees it.
        var triangles = new int[segments * 6];
        for (int i = 0; i < segments; i++)
        {
            int a = i + 1, b = (i + 1) % segments + 1;
            triangles[i * 6] = 0;
            triangles[i * 6 + 1] = a;
            triangles[i * 6 + 2] = b;
            triangles[i * 6 + 3] = 0;
            triangles[i * 6 + 4] = b;
            triangles[i * 6 + 5] = a;
        }
        var mesh = new Mesh("MouthShape") { Vertices = vertices };
        mesh.Triangles = triangles;
        foreach (var state in Enum.GetValues<MouthShapeState>())
        {
            var d = Direction(state);
            var deltas = new Vector3[vertices.Length];
            for (int v = 0; v < vertices.Length; v++)
            {
                float along = Vector2.Dot(ring[v], d);
                // Even in the side's direction, so a shape and its opposite cancel.
                var move = d * (lean * (0.6f + 0.4f * along * along));
                deltas[v] = new Vector3(move.X, move.Y, 0f);
            }
            mesh.AddBlendShapeFrame(state.ToString(), ModeBlendShape.MAX_WEIGHT, deltas);
        }
        mesh.RecalculateBounds();
        return mesh;
    }
}
