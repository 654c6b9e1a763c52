namespace BravikWorld.Engine;

/// <summary>Holds the mesh that the object's <see cref="MeshRenderer"/> draws; the mesh may be shared by many filters.</summary>
public sealed class MeshFilter : Component
{
    [SerializeField] private Mesh? _sharedMesh;

    public Mesh? SharedMesh { get => _sharedMesh; set => _sharedMesh = value; }
}
