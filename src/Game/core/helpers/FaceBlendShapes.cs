using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>The blend-shape weights (0 to 100, by index) of a skinned face mesh.</summary>
public sealed class FaceBlendShapes : Behaviour
{
    [SerializeField] private float[] _weights = Array.Empty<float>();

    public int BlendShapeCount => _weights.Length;

    public void SetBlendShapeCount(int count) => Array.Resize(ref _weights, Math.Max(0, count));

    public float GetBlendShapeWeight(int index) => _weights[index];

    public void SetBlendShapeWeight(int index, float weight) => _weights[index] = Math.Clamp(weight, 0f, 100f);
}
