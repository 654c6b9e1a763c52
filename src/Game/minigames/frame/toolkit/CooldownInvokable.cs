using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Runs its invokables at most once per cool-down of game time; calls inside it are ignored.</summary>
public class CooldownInvokable : Invokable
{
    [SerializeField] private float _cooldown = 1f;
    [SerializeField] private Invokable?[] _invokables = Array.Empty<Invokable?>();
    private float _lastInvokeTime;

    public override void InvokeAction()
    {
        float now = Time.TimeSinceStart;
        if (now <= _lastInvokeTime + _cooldown) return;
        _invokables.InvokeArray();
        _lastInvokeTime = now;
    }
}
