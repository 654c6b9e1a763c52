using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>One running motion on an object; its manager adds it for the motion and removes it at the end.</summary>
public abstract class KezTweenMotion : Behaviour
{
    public Transform? targetTransform;
    public Transform? targetRectTransform;

    private Coroutine? _routine;

    protected KezTweenMotionParams Params { get; private set; }

    protected Action<KezTweenMotionParams, KezTweenMotion>? Completion { get; private set; }

    /// <summary>Starts the motion; its first step runs now, the next ones once per frame.</summary>
    public void Run(KezTweenMotionParams motionParams, Action<KezTweenMotionParams, KezTweenMotion> onCompleted)
    {
        Params = motionParams;
        Completion = onCompleted;
        targetTransform = Transform;
        if (motionParams.transformType == KezTweenMotionTransformType.RECT) targetRectTransform = Transform;
        _routine = StartCoroutine(Loop());
    }

    public void Stop()
    {
        if (_routine != null) StopCoroutine(_routine);
        _routine = null;
    }

    protected abstract IEnumerator Loop();

    /// <summary>The next progress value; a duration of 0 (or less) completes at once, also while time stands still.</summary>
    protected float Advance(float progress)
    {
        if (Params.duration <= 0f) return 1f;
        return Mathf.Clamp01(progress + Time.DeltaTime / Params.duration);
    }

    protected float Ease(float progress) => KezTweenEasing.GetEasingFactor(Params.easeType, progress, 0f, 1f, 1f);

    protected void Complete()
    {
        _routine = null;
        Completion?.Invoke(Params, this);
    }

    protected bool IsRect => Params.transformType == KezTweenMotionTransformType.RECT;

    /// <summary>The common loop of move, scale and rotate: read the start, ease towards the target, finish a frame later.</summary>
    protected IEnumerator Interpolate(Func<Vector3> read, Action<Vector3> write)
    {
        float progress = 0f;
        Vector3 start = read();
        Vector3 target = Params.targetVector;
        while (progress < 1f)
        {
            progress = Advance(progress);
            float factor = Ease(progress);
            write(new Vector3(
                start.X + (target.X - start.X) * factor,
                start.Y + (target.Y - start.Y) * factor,
                start.Z + (target.Z - start.Z) * factor));
            yield return null;
        }
        Complete();
    }
}
