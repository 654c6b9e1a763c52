using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>How a dragging object moves toward its target: the base moves nothing.</summary>
public abstract class KezDragMode
{
    private const float ZeroLength = 0.00001f;

    public KezDrag drag;
    public KezDragModeType dragModeType;

    protected KezDragMode(KezDrag drag)
    {
        this.drag = drag;
        dragModeType = this switch
        {
            KezDragModeMoveTransform => KezDragModeType.MoveTransform,
            KezDragModeMovePhysics => KezDragModeType.MovePhysics,
            KezDragModeRotate => KezDragModeType.RotateTransform,
            KezDragModeRotatePhysics => KezDragModeType.RotatePhysics,
            _ => KezDragModeType.Idle,
        };
    }

    public bool FixedZ { get; set; }

    public virtual bool HasKezUpdate() => false;

    public virtual bool HasKezFixedUpdate() => false;

    public virtual void KezUpdate(Vector3? targetPosition, Vector3? targetNormal) { }

    public virtual void KezFixedUpdate(Vector3? targetPosition, Vector3? targetNormal) { }

    public virtual void StartDragging() { }

    public virtual void StopDragging() { }

    protected KezDragSettings Settings => drag.Settings;

    protected Transform Transform => drag.MyTransform;

    /// <summary>Toward the target at move speed × 10, never passing it within one step.</summary>
    public Vector3 GetTargetVelocity(Vector3 targetPosition)
    {
        var offset = targetPosition - Transform.Position;
        var velocity = offset * (Settings.moveSpeed * KezDragSettings.constSpeedMultiplier);
        float limit = offset.Magnitude / Time.DeltaTime;
        return Vector3.ClampMagnitude(velocity, limit);
    }

    /// <summary>Radians per second that turn the object part of the way to face along −normal.</summary>
    public Vector3 GetTargetAngularVelocityFromNormal(Vector3 targetNormal)
    {
        var delta = Quaternion.Inverse(Transform.Rotation) * Quaternion.LookRotation(-targetNormal, Vector3.Up);
        return AngularVelocity(delta, Settings.rotationSpeed);
    }

    /// <summary>Radians per second that turn the object part of the way to <paramref name="targetRotation"/>.</summary>
    public Vector3 GetTargetAngularVelocity(Quaternion targetRotation)
    {
        var delta = Quaternion.Inverse(Transform.Rotation) * targetRotation;
        return AngularVelocity(delta, Settings.moveSpeed);
    }

    private static Vector3 AngularVelocity(Quaternion delta, float factor)
    {
        // Without time (a time scale of 0) there is no turn to make; dividing by it would spoil the rotation.
        if (Time.DeltaTime <= 0f) return Vector3.Zero;
        var partial = Quaternion.Lerp(Quaternion.Identity, delta, Mathf.Clamp01(factor));
        var euler = partial.EulerAngles;
        var wrapped = new Vector3(WrapDegrees(euler.X), WrapDegrees(euler.Y), WrapDegrees(euler.Z));
        return wrapped * (Mathf.Deg2Rad / Time.DeltaTime);
    }

    private static float WrapDegrees(float angle)
    {
        float a = angle % 360f;
        if (a < 0f) a += 360f;
        return a > 180f ? a - 360f : a;
    }

    protected static Vector3 NormalizedOrZero(Vector3 v) => v.Magnitude <= ZeroLength ? Vector3.Zero : v.Normalized;
}
