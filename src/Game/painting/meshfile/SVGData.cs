using BravikWorld.Engine;

namespace BravikWorld.Painting;

/// <summary>A stored vector mesh: vertices with optional per-vertex channels, sub-mesh index lists and settings.</summary>
public sealed class SVGData
{
    public SVGSettings? Settings;
    public Vector3[]? Vertices;
    public Color32[]? Colors32;
    public Vector2[]? Uv;
    public Vector2[]? Uv2;
    public Vector3[]? Normals;
    public int[][]? Triangles;
}
