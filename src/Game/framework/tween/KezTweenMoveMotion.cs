/*
 * Moves its object by handing Interpolate a reader and a writer for one kind of position.
 */
using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

public sealed class KezTweenMoveMotion : KezTweenMotion
{
    protected override IEnumerator Loop() => MoveMotionLoop();

    private IEnumerator MoveMotionLoop()
    {
        Transform t = Transform;
        // Tested before IsRect, so a global move of a rectangle writes its world position, not the
        // anchored one.
        if (Params.motionSpace == KezTweenMotionSpace.GLOBAL)
            return Interpolate(() => t.Position, v => t.Position = v);
        if (IsRect)
            return Interpolate(() => KezTweenRectAccess.GetAnchoredPosition(t), v => KezTweenRectAccess.SetAnchoredPosition(t, v));
        return Interpolate(() => t.LocalPosition, v => t.LocalPosition = v);
    }
}
