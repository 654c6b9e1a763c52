using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Jobs;

/// <summary>Raises scene events when its object becomes active or inactive, and on a special trigger.</summary>
public sealed class ActiveSateChange : Behaviour
{
    public GameEvent _onEnable = new();
    public GameEvent _onDisable = new();
    public GameEvent _onSpecialTrigger = new();

    protected override void OnEnable() => _onEnable.Invoke();

    protected override void OnDisable() => _onDisable.Invoke();

    public void OnSpecialTrigger() => _onSpecialTrigger.Invoke();
}
