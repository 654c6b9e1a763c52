using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>Runs every invokable on this object and its active children, in hierarchy order, itself left out.</summary>
public sealed class ActiveChildInvokable : Invokable
{
    public override void InvokeAction()
    {
        // Objects switched off are not searched, so their invokables do not run.
        foreach (var invokable in GetComponentsInChildren<Invokable>())
            if (!ReferenceEquals(invokable, this)) invokable.InvokeAction();
    }
}
