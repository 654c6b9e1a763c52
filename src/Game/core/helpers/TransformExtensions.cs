using BravikWorld.Core.Extensions;
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Setters of one coordinate, moves toward a point, resets and world scale on transforms; setters return the new vector.</summary>
public static class TransformExtensions
{
    private const float NearZero = 1.12e-44f;

    public static Vector3 ChangeX(this Transform transform, float x) => transform.Position = transform.Position.SetX(x);
    public static Vector3 ChangeY(this Transform transform, float y) => transform.Position = transform.Position.SetY(y);
    public static Vector3 ChangeZ(this Transform transform, float z) => transform.Position = transform.Position.SetZ(z);

    public static Vector3 OffsetX(this Transform transform, float x) => transform.Position = transform.Position.XAddition(x);
    public static Vector3 OffsetY(this Transform transform, float y) => transform.Position = transform.Position.YAddition(y);
    public static Vector3 OffsetZ(this Transform transform, float z) => transform.Position = transform.Position.ZAddition(z);

    public static Vector3 ChangePosition(this Transform transform, float x, float y, float z) => transform.Position = new Vector3(x, y, z);

    public static Vector3 ChangeLocalX(this Transform transform, float x) => transform.LocalPosition = transform.LocalPosition.SetX(x);
    public static Vector3 ChangeLocalY(this Transform transform, float y) => transform.LocalPosition = transform.LocalPosition.SetY(y);

    public static Vector3 ChangeLocalPosition(this Transform transform, float x, float y, float z) => transform.LocalPosition = new Vector3(x, y, z);

    public static Vector3 ChangeLocalScaleX(this Transform transform, float x) => transform.LocalScale = transform.LocalScale.SetX(x);
    public static Vector3 ChangeLocalScaleY(this Transform transform, float y) => transform.LocalScale = transform.LocalScale.SetY(y);

    public static void ResetLocalPosition(this Transform transform) => transform.LocalPosition = Vector3.Zero;

    public static void ResetLocalTransformation(this Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    public static void ResetTransformation(this Transform transform)
    {
        transform.Position = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>Whether this transform lies strictly left of <paramref name="compared"/>.</summary>
    public static bool IsOnLeftOrRight(this Transform transform, Transform compared) => transform.Position.X < compared.Position.X;

    /// <summary>Moves the local position toward local x by at most <paramref name="speed"/> (a distance per call).</summary>
    public static Vector3 LocalMoveTowardX(this Transform transform, float x, float speed)
    {
        var current = transform.LocalPosition;
        var target = new Vector3(x, current.Y, current.Z);
        transform.LocalPosition = MoveToward(current, target, speed);
        return target;
    }

    /// <summary>Moves toward the target's world x and y by at most <paramref name="speed"/> times this frame's duration.</summary>
    public static Vector3 MoveTowardTarget2D(this Transform transform, Transform target, float speed)
    {
        var current = transform.Position;
        var goal = new Vector3(target.Position.X, target.Position.Y, current.Z);
        transform.Position = MoveToward(current, goal, speed * Time.DeltaTime);
        return goal;
    }

    /// <summary>Sets the local scale so that the world scale becomes <paramref name="scale"/>; a zero world axis divides by 1.</summary>
    public static void SetLossyScale(this Transform transform, Vector3 scale)
    {
        var local = transform.LocalScale;
        var world = transform.LossyScale;
        transform.LocalScale = new Vector3(
            scale.X * local.X / Divisor(world.X),
            scale.Y * local.Y / Divisor(world.Y),
            scale.Z * local.Z / Divisor(world.Z));
    }

    /// <summary>The target exactly when it is within the step; otherwise a step along the line (a negative step moves away).</summary>
    internal static Vector3 MoveToward(Vector3 current, Vector3 target, float step)
    {
        var offset = target - current;
        float distance = offset.Magnitude;
        if (distance == 0f || (step >= 0f && distance <= step)) return target;
        return current + offset * (step / distance);
    }

    private static float Divisor(float worldAxis) => MathF.Abs(worldAxis) < NearZero ? 1f : worldAxis;
}
