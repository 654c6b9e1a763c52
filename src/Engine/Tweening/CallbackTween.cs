namespace BravikWorld.Engine;

/// <summary>A delayed call: does nothing but wait its duration and complete.</summary>
public sealed class CallbackTween : ProgressTween
{
    public CallbackTween(float delay) => DurationValue = Math.Max(0f, delay);

    private CallbackTween() : base(forPool: true)
    {
    }

    /// <summary>Puts delayed calls in the pool until it holds <paramref name="count"/>.</summary>
    internal static void Reserve(TweenManager manager, int count)
    {
        while (manager.PooledCallbacks < count) manager.PoolCallback(new CallbackTween());
    }

    /// <summary>A delayed call, recycled when one waits in the pool.</summary>
    internal static CallbackTween Make(float delay)
    {
        var tween = TweenManager.Current.TakeCallback();
        if (tween == null) return new CallbackTween(delay);
        tween.DurationValue = Math.Max(0f, delay);
        return tween;
    }

    protected override bool Startup() => true;

    private protected override void Recycle(TweenManager manager) => manager.PoolCallback(this);

    protected override void Evaluate(float eased, int loop) { }
}
