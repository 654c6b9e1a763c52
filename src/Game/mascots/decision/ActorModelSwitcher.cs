/*
 * Hooks SwitchModel into the ActorState on the same game object, so entering that state hands
 * _modelInfo, even when null, to the mascot's bridge.
 */
using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>Makes its model the mascot's current one each time its state is entered.</summary>
public class ActorModelSwitcher : Behaviour
{
    public ModelInfo? _modelInfo;
    private ActorState? _state;

    protected override void Awake()
    {
        _state = GetComponent<ActorState>()
            ?? throw new NullReferenceException("Make sure that the component ActorState is added to the game object " + GameObject.Name);
        // ActorState runs this list after storing the actor that SwitchModel reads, and before
        // OnEnter.
        _state.OnBeforeEnterCallback.Add(SwitchModel);
    }

    protected override void OnDestroy() => _state?.OnBeforeEnterCallback.Remove(SwitchModel);

    private void SwitchModel()
    {
        var bridge = _state?.Actor?.Bridge;
        if (bridge != null) bridge.ModelInfo = _modelInfo;
    }
}
