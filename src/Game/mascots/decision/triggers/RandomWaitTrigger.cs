using BravikWorld.Core;

namespace BravikWorld.Mascots;

/// <summary>Waits a random time of its range in its state.</summary>
public class RandomWaitTrigger : WaitTriggerBase
{
    public MinMaxRange _rangeToWait = new(2f, 5f);

    public override void ResetTrigger() => _timeToTrigger = _timeLeft = _rangeToWait.GetRandomValue();
}
