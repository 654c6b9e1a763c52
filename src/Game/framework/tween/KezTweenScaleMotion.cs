/*
 * Gives Interpolate the accessors for either size or local scale, as the record's transform type
 * decides.
 */
using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Scales a transform, or sizes a UI rectangle.</summary>
public sealed class KezTweenScaleMotion : KezTweenMotion
{
    protected override IEnumerator Loop() => MotionLoop();

    private IEnumerator MotionLoop()
    {
        Transform t = Transform;
        // Here the target is a size such as 200 by 100, and LocalScale stays untouched.
        if (IsRect) return Interpolate(() => KezTweenRectAccess.GetSize(t), v => KezTweenRectAccess.SetSize(t, v));
        return Interpolate(() => t.LocalScale, v => t.LocalScale = v);
    }
}
