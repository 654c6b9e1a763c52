using BravikWorld.Playables;

namespace BravikWorld.IceCream;

/// <summary>Finishes the step at its index of the game component above it, when that step is the running one.</summary>
public sealed class Wexa2FinishStepInvokable : Invokable
{
    public int _stepIndex;

    public override void InvokeAction() => GetComponentInParent<Wexa>()?.FinishCurrentStep(_stepIndex);
}
