using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>Opens one blend shape of a model (a mouth shape, say) and closes the others.</summary>
public sealed class ModeBlendShape : Behaviour
{
    public const int MAX_WEIGHT = 100;

    public SkinnedMeshRenderer? _skinnedMeshRenderer;
    public string[] _blendShapes = Array.Empty<string>();

    /// <summary>Fills the names of the model's blend shapes in index order.</summary>
    public void GetBlendShapes()
    {
        var mesh = _skinnedMeshRenderer?.SharedMesh;
        _blendShapes = mesh == null ? Array.Empty<string>() : Enumerable.Range(0, mesh.BlendShapeCount).Select(mesh.GetBlendShapeName).ToArray();
    }

    public void OpenOneAndCloseOther(int index) => OpenOneAndCloseOther(index, MAX_WEIGHT);

    public void OpenOneAndCloseOther(int index, float weight)
    {
        var mesh = _skinnedMeshRenderer?.SharedMesh;
        if (mesh == null) return;
        for (int i = 0; i < mesh.BlendShapeCount; i++) SetBlendShapeWeight(i, 0f);
        SetBlendShapeWeight(index, weight);
    }

    public void SetBlendShapeWeight(int index, float weight) => _skinnedMeshRenderer?.SetBlendShapeWeight(index, weight);
}
