using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A finger that taps on an object, following it when the finger has a follower.</summary>
public class HintTap : FingerHint
{
    protected override void Follow(GameObject finger)
    {
        var follower = finger.GetComponent<TransformFollower>();
        if (follower != null) follower.SetFollow(_objectCollider!.Transform, true, false, false);
    }
}
