using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.FindDifferences;

/// <summary>Flies a score star from here to the next entry of the level's star row.</summary>
public sealed class DifferenceFlyStar : Invokable
{
    private SequenceScoreCounter? _sequenceScoreCounter;

    public void SetSequenceScoreCounter(SequenceScoreCounter? counter) => _sequenceScoreCounter = counter;

    public void Trigger()
    {
        if (_sequenceScoreCounter != null) _sequenceScoreCounter.FlyingSequence(Transform);
    }

    public override void InvokeAction() => Trigger();
}
