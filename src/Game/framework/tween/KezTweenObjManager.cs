using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>The queue of motions of one object; runs them one at a time in the order they were queued.</summary>
public sealed class KezTweenObjManager : Behaviour
{
    /// <summary>Element 0 is the running (or next) motion; new motions are appended.</summary>
    public readonly List<KezTweenMotionParams> tweenMotionStack = new();

    public bool isRunning;

    private KezTweenMotion? _runningMotion;

    public bool IsRunning() => isRunning;

    public void RunMotion(KezTweenMotionParams motionParams)
    {
        tweenMotionStack.Add(motionParams);
        RunStack();
    }

    public void RunStack()
    {
        if (tweenMotionStack.Count == 0 || isRunning) return;
        KezTweenMotionParams next = tweenMotionStack[0];
        // A hand-made record without a motion type starts nothing but blocks the queue until it is stopped.
        isRunning = true;
        KezTweenMotion? motion = AddMotion(next.motionType);
        _runningMotion = motion;
        motion?.Run(next, OnMotionFinished);
    }

    public void OnMotionFinished(KezTweenMotionParams param, KezTweenMotion motionToDestroy)
    {
        isRunning = false;
        if (_runningMotion == motionToDestroy) _runningMotion = null;
        int index = tweenMotionStack.IndexOf(param);
        if (index >= 0)
        {
            tweenMotionStack.RemoveAt(index);
            param.onMotionFinished?.Invoke();
        }
        Destroy(motionToDestroy);
        RunStack();
    }

    /// <summary>Stops the running motion and keeps it queued; a later start runs it again from where the object is.</summary>
    public void Stop(bool fireOnFinishedEvent)
    {
        if (tweenMotionStack.Count == 0) return;
        KezTweenMotion? motion = _runningMotion;
        _runningMotion = null;
        if (motion) motion!.Stop();
        if (fireOnFinishedEvent) tweenMotionStack[0].onMotionFinished?.Invoke();
        if (motion) Destroy(motion);
        isRunning = false;
    }

    public void StopCurrent(bool fireOnFinishedEvent)
    {
        if (tweenMotionStack.Count == 0) return;
        Stop(fireOnFinishedEvent);
        if (tweenMotionStack.Count > 0) tweenMotionStack.RemoveAt(0);
        RunStack();
    }

    public void StopAll(bool fireOnFinishedEvent)
    {
        Stop(fireOnFinishedEvent);
        tweenMotionStack.Clear();
    }

    private KezTweenMotion? AddMotion(KezTweenMotionType type) => type switch
    {
        KezTweenMotionType.MOVE => GameObject.AddComponent<KezTweenMoveMotion>(),
        KezTweenMotionType.SCALE => GameObject.AddComponent<KezTweenScaleMotion>(),
        KezTweenMotionType.ROTATE => GameObject.AddComponent<KezTweenRotateMotion>(),
        KezTweenMotionType.SHAKE => GameObject.AddComponent<KezTweenShakeMotion>(),
        _ => null,
    };
}
