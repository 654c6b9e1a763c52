namespace BravikWorld.Engine;

/// <summary>What a 3D ray met.</summary>
public struct RaycastHit
{
    public Collider? Collider { get; internal set; }

    public Vector3 Point { get; internal set; }

    public Vector3 Normal { get; internal set; }

    public float Distance { get; internal set; }

    /// <summary>Index of the triangle hit on a mesh collider; -1 otherwise.</summary>
    public int TriangleIndex { get; internal set; }

    /// <summary>Weights of the hit triangle's three corners.</summary>
    public Vector3 BarycentricCoordinate { get; internal set; }

    /// <summary>Texture coordinate at the point on a mesh with coordinates; (0, 0) on boxes and spheres.</summary>
    public Vector2 TextureCoord { get; internal set; }

    public readonly Transform? Transform => Collider?.Transform;

    public static implicit operator bool(RaycastHit hit) => hit.Collider != null;
}
