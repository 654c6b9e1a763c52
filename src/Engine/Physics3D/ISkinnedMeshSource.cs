namespace BravikWorld.Engine;

/// <summary>A deforming mesh (a skinned mesh renderer) that can write its current pose into a mesh.</summary>
public interface ISkinnedMeshSource
{
    /// <summary>Counts pose changes; a collider re-bakes when it differs from the last bake.</summary>
    int PoseVersion { get; }

    /// <summary>Writes the current pose into <paramref name="target"/>, in the source object's local space.</summary>
    void BakeMesh(Mesh target);
}
