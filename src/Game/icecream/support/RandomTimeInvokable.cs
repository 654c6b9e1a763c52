using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>
/// Runs its list at once and then again after random waits; the count covers the first call too, so a count of
/// n runs the list n - 1 times (-1 runs without end).
/// </summary>
public sealed class RandomTimeInvokable : Invokable
{
    public Invokable?[] _invokables = Array.Empty<Invokable?>();
    public bool _playOnStart;
    public MinMaxRange _randomTime = new(1f, 2f);
    public int _loopTimes = -1;

    private IEnumerator? _timerHandle;
    private int _loopTimeRemaining;

    public int LoopTimeRemaining => _loopTimeRemaining;

    protected override void Start()
    {
        base.Start();
        if (_playOnStart) StartAnimation();
    }

    public override void InvokeAction()
    {
        StopAnimation();
        StartAnimation();
    }

    public void StartAnimation()
    {
        _loopTimeRemaining = _loopTimes == -1 ? int.MaxValue : _loopTimes;
        Trigger();
    }

    public void StopAnimation()
    {
        if (_timerHandle != null) StopCoroutine(_timerHandle);
        _timerHandle = null;
    }

    /// <summary>Runs the list once, now.</summary>
    public void TriggerInvokable() => _invokables.InvokeArray();

    private void Trigger()
    {
        _loopTimeRemaining--;
        if (_loopTimeRemaining < 1) return;
        TriggerInvokable();
        StopAnimation();
        _timerHandle = this.Invoke(Trigger, _randomTime.GetRandomValue());
    }

    protected override void OnDestroy() => StopAnimation();
}
