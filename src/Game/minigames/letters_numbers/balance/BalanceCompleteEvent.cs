using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.Balance;

/// <summary>The level-end action: plays the end sequence, then scores the level's one goal.</summary>
public sealed class BalanceCompleteEvent : Invokable
{
    [SerializeField] private BcUpdateGoal? _goal;
    [SerializeField] private BalanceAnimation? _animtion;

    public override void InvokeAction() => StartCoroutine(LevelEnd());

    private IEnumerator LevelEnd()
    {
        if (_animtion != null) yield return _animtion.StartCoroutine(_animtion.PlayLevelEndAnimation());
        _goal?.OnReceiveTap();
        yield return null;
    }
}
