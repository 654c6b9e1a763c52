using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>Fires once its countdown, advanced only on frames it is polled, reaches 0; and on every poll after.</summary>
public class WaitTriggerBase : DecisionTrigger
{
    protected float _timeToTrigger;
    protected float _timeLeft;

    public float TimeLeft => _timeLeft;

    public void UpdateTimeToWait(float time) => _timeLeft = time;

    public override void ResetTrigger() => _timeLeft = _timeToTrigger;

    public override ActorState? TriggeredState
    {
        get
        {
            _timeLeft -= Time.DeltaTime;
            return _timeLeft <= 0f ? StateToEnter : null;
        }
    }
}
