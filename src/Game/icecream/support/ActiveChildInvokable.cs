using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>Runs every active invokable on this object and its children, in hierarchy order, itself left out.</summary>
public sealed class ActiveChildInvokable : Invokable
{
    public override void InvokeAction()
    {
        foreach (var invokable in GetComponentsInChildren<Invokable>())
        {
            if (ReferenceEquals(invokable, this) || !invokable.IsActiveAndEnabled) continue;
            invokable.InvokeAction();
        }
    }
}
