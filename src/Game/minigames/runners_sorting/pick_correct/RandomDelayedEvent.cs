using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>Raises its actions once after a random wait, when it appears and each time it is invoked, so that a crowd does not move in step.</summary>
public sealed class RandomDelayedEvent : Behaviour
{
    [SerializeField] private Invokable?[] _onAnimationTrigger = Array.Empty<Invokable?>();
    [SerializeField] private bool _startWhenEnable = true;
    [SerializeField] private float _fromRange;
    [SerializeField] private float _toRange = 1.2f;

    protected override void OnEnable()
    {
        if (_startWhenEnable) Invoke();
    }

    public void Invoke() => StartCoroutine(WaitAndTrigger());

    private IEnumerator WaitAndTrigger()
    {
        yield return new WaitForSeconds(Engine.Random.Range(_fromRange, _toRange));
        _onAnimationTrigger.InvokeArray();
    }
}
