namespace BravikWorld.Engine;

/// <summary>A delayed call: does nothing but wait its duration and complete.</summary>
public sealed class CallbackTween : ProgressTween
{
    public CallbackTween(float delay) => DurationValue = Math.Max(0f, delay);

    protected override bool Startup() => true;

    protected override void Evaluate(float eased, int loop) { }
}
