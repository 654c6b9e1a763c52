/*
 * Hooks SwitchModel into the enter callbacks of the state on the same object, and unhooks it on
 * destruction, so entering that state hands its model to the bridge.
 */
using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.MoboHouse;

/// <summary>Makes its model the second-house mascot's current one each time its state is entered.</summary>
public class MoboActorModelSwitcher : Behaviour
{
    public ModelInfo? _modelInfo;
    private MoboActorState? _state;

    protected override void Awake()
    {
        _state = GetComponent<MoboActorState>()
            ?? throw new NullReferenceException("Make sure that the component MoboActorState is added to the game object " + GameObject.Name);
        _state.OnBeforeEnterCallback.Add(SwitchModel);
    }

    protected override void OnDestroy() => _state?.OnBeforeEnterCallback.Remove(SwitchModel);

    private void SwitchModel()
    {
        // OnBeforeEnter stores the actor before running callbacks, so it is set by now.
        var bridge = _state?.Actor?.Bridge;
        if (bridge != null) bridge.ModelInfo = _modelInfo;
    }
}
