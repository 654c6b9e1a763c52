using BravikWorld.Playables;

namespace BravikWorld.Tests.IceCream;

/// <summary>Counts how often it ran.</summary>
public sealed class CountingInvokable : Invokable
{
    public int Runs { get; private set; }

    public override void InvokeAction() => Runs++;
}
