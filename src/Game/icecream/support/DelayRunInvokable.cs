using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>Runs another invokable after a wait of real time (it runs on while the game is paused), once or repeating.</summary>
public sealed class DelayRunInvokable : Invokable
{
    public Invokable? _needDelayInvokable;
    public float _delayDuration;
    public bool _isLoop;

    private Tween? _tween;

    public override void InvokeAction()
    {
        // A new start replaces a pending call, so the last one started is the one killed at destruction.
        _tween?.Kill();
        _tween = Tween.DelayedCall(_delayDuration, OnDelayEnded, ignoreTimeScale: true);
    }

    private void OnDelayEnded()
    {
        _tween = null;
        if (_needDelayInvokable != null) _needDelayInvokable.InvokeAction();
        if (_isLoop && EngineObject.IsAlive(this)) InvokeAction();
    }

    protected override void OnDestroy()
    {
        _tween?.Kill();
        _tween = null;
    }
}
