using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Shakes along one axis around the rest position, fading out over the last quarter, and ends at rest.</summary>
public sealed class KezTweenShakeMotion : KezTweenMotion
{
    protected override IEnumerator Loop() => MotionLoop();

    private IEnumerator MotionLoop()
    {
        Transform t = Transform;
        float progress = 0f;
        Vector3 rest = IsRect ? KezTweenRectAccess.GetAnchoredPosition(t) : t.LocalPosition;
        float x = rest.X, y = rest.Y;
        while (progress < 1f)
        {
            float factor = Ease(progress);
            progress = Advance(progress);
            float offset = (2f * Random.Value - 1f) * factor * Damper(progress) * Params.magnitude;
            if (Params.axis == 0) x = rest.X + offset;
            else if (Params.axis == 1) y = rest.Y + offset;
            Apply(t, new Vector3(x, y, rest.Z));
            yield return null;
        }
        Apply(t, rest);
        Complete();
    }

    // Full strength until three quarters of the duration, then down to nothing at the duration.
    private float Damper(float progress)
    {
        float v = Params.duration <= 0f ? 1f : progress / Params.duration * 4f - 3f;
        return v < 0f ? 1f : 1f - MathF.Min(v, 1f);
    }

    private void Apply(Transform t, Vector3 value)
    {
        if (IsRect) KezTweenRectAccess.SetAnchoredPosition(t, value);
        else t.LocalPosition = value;
    }
}
