/*
 * Each pass runs the invokables and then schedules the next pass, until the count is used up or
 * the object is found switched off. InvokeAction restarts the count.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>
/// Runs its invokables now and again after random delays: <c>_loopCount</c> passes in all (0 or -1: without end),
/// until its object is switched off.
/// </summary>
public class LoopInvokable : Invokable
{
    [SerializeField] private Invokable?[] _invokables = Array.Empty<Invokable?>();
    [SerializeField] private float _minDelay = 1f;
    [SerializeField] private float _maxDelay = 2f;
    [SerializeField] private int _loopCount = -1;
    private int _loopCountRemaining;
    private IEnumerator? _delayInvokeTimer;

    public override void InvokeAction()
    {
        _loopCountRemaining = _loopCount;
        Pass();
    }

    private void Pass()
    {
        if (!GameObject.ActiveSelf) return;
        // Drops a pass still waiting, so a restart leaves one chain of passes running, not two.
        CancelPending();
        _invokables.InvokeArray();
        if (_loopCountRemaining != -1)
        {
            int before = _loopCountRemaining;
            _loopCountRemaining--;
            // A count of 2 falls to 1 and schedules, then to 0 and stops. A count of 0 falls to
            // -1, which from then on means endless.
            if (before != 0 && _loopCountRemaining < 1) return;
        }
        _delayInvokeTimer = this.Invoke(Pass, Engine.Random.Range(_minDelay, _maxDelay));
    }

    private void CancelPending()
    {
        this.StopIEnumerator(_delayInvokeTimer);
        _delayInvokeTimer = null;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        CancelPending();
    }
}
