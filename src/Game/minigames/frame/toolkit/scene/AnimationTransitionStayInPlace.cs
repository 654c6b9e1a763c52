using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Puts an object back where the scene wants it; an animation calls it when it ends.</summary>
public class AnimationTransitionStayInPlace : Behaviour
{
    public Transform? transformToApply;
    public Vector3 positionToApply;

    public void RestoreTransform()
    {
        if (transformToApply != null) transformToApply.Position = positionToApply;
    }
}
