using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>After a random wait, walks the mascot to a random point of the screen at least a set share of its width away.</summary>
public class WanderTrigger : RandomWaitTrigger
{
    public float _minWanderDistance = 0.3f;
    public float _percentageOffScreen = 0.2f;
    private ActorDecision? _actor;
    private Vector3 _positionToWander;
    // The walk handed to the walking state, written anew at each entry.
    private readonly HousePositionChange _walk = new();

    protected override void CreationCheck()
    {
        base.CreationCheck();
        AssertStateToEnter<WalkingState>();
    }

    public Vector3 PositionToWander => _positionToWander;

    public override void TriggerStart(ActorDecision actor)
    {
        _actor = actor;
        var camera = Camera.Main;
        if (camera == null) return;
        var pos = actor.Transform.Position;
        float left = MascotScreen.WorldLeftEdge(camera, pos, _percentageOffScreen);
        float right = MascotScreen.WorldRightEdge(camera, pos, _percentageOffScreen);
        float w = right - left;
        float l = (pos.X - left) / w, r = (right - pos.X) / w;
        float RightChoice() => 1f - Random.Range(0f, r - _minWanderDistance);
        float LeftChoice() => Random.Range(0f, l - _minWanderDistance);
        float f = l < _minWanderDistance ? RightChoice() : r < _minWanderDistance ? LeftChoice() : Random.Value < 0.5f ? LeftChoice() : RightChoice();
        _positionToWander = new Vector3(left + w * f, pos.Y, pos.Z);
        ((WalkingState)StateToEnter!).Args = _walk.Set(actor.CurrentFloor, pos, actor.CurrentFloor, _positionToWander);
    }
}
