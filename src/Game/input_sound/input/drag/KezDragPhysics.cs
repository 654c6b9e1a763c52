/*
 * Takes a 2D drag's body, suspends its gravity and later releases it at limited speed. Nothing is
 * stored here, so the caller must keep the scale that SwitchGravityOff returns and hand it to
 * Release. A null body passes through all three steps without effect.
 */
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>The body handling both physics drag modes share: taking the body, gravity, release speeds.</summary>
internal static class KezDragPhysics
{
    public static Rigidbody2D? TakeBody(KezDrag drag)
    {
        // Null for a drag that is not a KezDrag2D.
        var body = (drag as KezDrag2D)?.MyRigidbody;
        if (body != null) body.Interpolation = RigidbodyInterpolation2D.Interpolate;
        return body;
    }

    public static float SwitchGravityOff(Rigidbody2D? body)
    {
        if (body == null) return 0f;
        float before = body.GravityScale;
        body.GravityScale = 0f;
        return before;
    }

    public static void Release(Rigidbody2D? body, KezDragSettings settings, float gravityScaleBeforeDrag)
    {
        if (body == null) return;
        body.Velocity = Vector2.ClampMagnitude(body.Velocity, settings.maxReleaseSpeed);
        // Spin is signed, so both ends are limited: with a maximum of 30, -40 becomes -30.
        body.AngularVelocity = Mathf.Clamp(body.AngularVelocity, -settings.maxReleaseAngularSpeed, settings.maxReleaseAngularSpeed);
        body.GravityScale = gravityScaleBeforeDrag;
    }
}
