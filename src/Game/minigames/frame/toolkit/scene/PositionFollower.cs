using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Moves with another object on the chosen axes, by its movement from one frame to the next.</summary>
public class PositionFollower : Behaviour
{
    [SerializeField] private Transform? _toFollow;
    [SerializeField] private Axis _followIn = Axis.X | Axis.Y | Axis.Z;
    public Vector3 previousPosition;
    public int previousFrame = int.MinValue;

    protected override void Update()
    {
        if (_toFollow == null) return;
        var followed = _toFollow.Position;
        int frame = Time.FrameCount;
        // Only a move seen over one frame counts, so a follower switched back on does not jump.
        if (previousFrame != int.MinValue && frame == previousFrame + 1)
        {
            var delta = followed - previousPosition;
            var position = Transform.Position;
            Transform.Position = new Vector3(
                position.X + (_followIn.HasFlag(Axis.X) ? delta.X : 0f),
                position.Y + (_followIn.HasFlag(Axis.Y) ? delta.Y : 0f),
                position.Z + (_followIn.HasFlag(Axis.Z) ? delta.Z : 0f));
        }
        previousPosition = followed;
        previousFrame = frame;
    }
}
