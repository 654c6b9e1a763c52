using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Lets one invokable stand in a list of groups.</summary>
public class InvokableToGroup : InvokableGroup
{
    [SerializeField] private Invokable? _invokable;

    public Invokable? Target { get => _invokable; set => _invokable = value; }

    public override void InvokeAction()
    {
        if (_invokable != null && !ReferenceEquals(_invokable, this)) _invokable.InvokeAction();
        KillAllCachedTweens();
    }
}
