using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.House.Tracks;

/// <summary>Runs the bound action once each time the play head enters the clip.</summary>
public class InvokableTriggerBehaviour : PlayableBehaviour
{
    public bool _donotInvokeWhenDisable;
    private bool _canPlay;

    public override void OnBehaviourPlay(TimelineFrame frame) => _canPlay = true;

    public override void ProcessFrame(TimelineFrame frame, object? binding)
    {
        if (_canPlay && binding is Invokable invokable && (!_donotInvokeWhenDisable || invokable.IsActiveAndEnabled)) invokable.InvokeAction();
        _canPlay = false;
    }
}
