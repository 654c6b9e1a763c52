using BravikWorld.Core;

namespace BravikWorld.Mascots;

/// <summary>One step of a sequence: an event, then a wait of a duration or until the step is done.</summary>
[Serializable]
public class StateStep
{
    public GameEvent? Step;
    public bool UseDuration = true;
    public float Duration;
    public bool _done;

    public bool Done => _done;

    public void SetDone() => _done = true;
}
