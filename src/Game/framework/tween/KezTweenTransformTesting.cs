using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>Development aid: <see cref="RunTest"/> queues one motion, set up in the fields, on this object's transform.</summary>
public sealed class KezTweenTransformTesting : Behaviour
{
    public KezTweenMotionType testType;
    public KezTweenMotionSpace testSpaceType = KezTweenMotionSpace.LOCAL;
    public Vector3 testValue = Vector3.Zero;
    public float testDuration = 1f;
    public float testMagnitudeForShake = 1f;
    public KezTweenEaseType easeType;

    public void RunTest()
    {
        var target = Transform;
        switch (testType)
        {
            case KezTweenMotionType.MOVE when testSpaceType == KezTweenMotionSpace.GLOBAL:
                KezTweenTransform.KezMove(target, testValue, testDuration, easeType);
                break;
            case KezTweenMotionType.MOVE:
                KezTweenTransform.KezMoveLocal(target, testValue, testDuration, easeType);
                break;
            case KezTweenMotionType.SCALE:
                KezTweenTransform.KezScale(target, testValue, testDuration, easeType);
                break;
            case KezTweenMotionType.ROTATE:
                KezTweenTransform.KezRotate(target, testValue, testDuration, easeType);
                break;
            case KezTweenMotionType.SHAKE:
                KezTweenTransform.KezShake(target, 0, testDuration, testMagnitudeForShake);
                break;
        }
    }
}
