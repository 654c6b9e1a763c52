using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>A point of the mouth that opens its own morph target as the brush comes near it.</summary>
public sealed class CheckShapeWeightPoint : Behaviour
{
    public MouthShapeState _mouthShapeState;
    public ModeBlendShape? _mouthShape;

    public bool HasMouthShape => _mouthShape != null;

    public void Initialized(ModeBlendShape? mouthShape) => _mouthShape = mouthShape;

    public void SetMouthShapeByWeight(float weight) => _mouthShape?.SetBlendShapeWeight((int)_mouthShapeState, weight);
}
