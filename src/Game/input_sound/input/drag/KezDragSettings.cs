using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>How a drag starts, steers and moves its object; set in the scene.</summary>
[Serializable]
public class KezDragSettings
{
    public const float constSpeedMultiplier = 10.0f;

    public bool fixedZ;
    public KezDragModeType dragModeType = KezDragModeType.MoveTransform;
    public KezRaycastReceiver?[]? raycastReceivers;
    public bool autoStartStop = true;
    public bool keepInitialTouchScreenOffset;
    public KezDragCustomPivot customPivot = new();
    public bool alignWithSurfaceNormals;
    public Camera? raycastCamera;
    /// <summary>Centimetres on screen the steering finger travels before the drag starts.</summary>
    public float startDistanceThreshold;
    public float moveSpeed = 1f;
    public float rotationSpeed = 0.2f;
    public float maxReleaseSpeed = 50f;
    public float maxReleaseAngularSpeed = 30f;
    public int maxTouches = 4;
}
