using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Turns each local Euler angle on its own, without wrapping (350 to 10 turns back through 180).</summary>
public sealed class KezTweenRotateMotion : KezTweenMotion
{
    protected override IEnumerator Loop() => MotionLoop();

    private IEnumerator MotionLoop()
    {
        Transform t = Transform;
        return Interpolate(() => t.LocalEulerAngles, v => t.LocalEulerAngles = v);
    }
}
