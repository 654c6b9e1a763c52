namespace BravikWorld.Mascots;

/// <summary>Waits a set time in its state.</summary>
public class WaitTrigger : WaitTriggerBase
{
    public float _timeToWait;

    public override void ResetTrigger() => _timeToTrigger = _timeLeft = _timeToWait;
}
