using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>Where the brush's touching collider and its model sit for one way of holding it.</summary>
[Serializable]
public sealed class ToothbrushAssets
{
    public ToothbrushState BrushState;
    public Vector3 TiggerColliderPosition;
    public float BrushOffsetZ = -7f;
}
