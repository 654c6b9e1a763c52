/*
 * Picks, from a list of target points, the one inside the camera's horizontal view that lies
 * closest to its centre, and sends the mascot with the set actor ID there by message. Broadcast
 * does this in one call. While the mascot is dragged or dropping it only stores the request, and
 * Update repeats it each frame until that state ends.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Mascots;

namespace BravikWorld.House;

/// <summary>Calls a mascot to the spot in front of the closet nearest to the middle of the view.</summary>
public class ComeToClosetBroadcaster : Behaviour
{
    [SerializeField] private int _actorID;
    [SerializeField] private List<Transform> _targetPoints = new();
    [SerializeField] private float _actorOffset;
    [SerializeField] private GameEvent _onPositionReached = new();
    private ActorBridge? _currentActor;
    private bool _needBroadcastAgain;
    private bool _needCome;
    private Vector3 _leftEdge;
    private Vector3 _rightEdge;

    public int ActorID { get => _actorID; set => _actorID = value; }

    public List<Transform> TargetPoints { get => _targetPoints; set => _targetPoints = value; }

    public GameEvent OnPositionReached => _onPositionReached;

    public bool IsWaiting => _needBroadcastAgain;

    protected override void Update()
    {
        if (_needBroadcastAgain) Broadcast(_needCome);
    }

    public void Broadcast(bool come)
    {
        _currentActor ??= ActorBridge.GetActor(_actorID);
        var state = _currentActor?.Actor.CurrentState;
        if (state is DraggedState or DroppingState)
        {
            _needBroadcastAgain = true;
            _needCome = come;
            return;
        }
        // Cleared before the camera and point checks, so a request that finds no camera or no
        // point in view ends here and is not retried.
        _needBroadcastAgain = false;
        var camera = Camera.Main;
        if (camera == null) return;
        _leftEdge = camera.GetWorldLeftEdge(0f, 0f);
        _rightEdge = camera.GetWorldRightEdge(0f, 0f);
        float middle = camera.Transform.Position.X;
        Transform? best = null;
        float bestDistance = float.MaxValue;
        foreach (var point in _targetPoints)
        {
            if (point == null) continue;
            float x = point.Position.X;
            if (x <= _leftEdge.X || x >= _rightEdge.X) continue;
            float distance = MathF.Abs(x - middle);
            // Only a greater distance is skipped, so on a tie the later point wins: with the
            // middle at 0, points at -2 and then 2 give the one at 2.
            if (distance > bestDistance) continue;
            bestDistance = distance;
            best = point;
        }
        if (best == null) return;
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_ComeHereItemClicked,
            new ItemToReachInfo(best.Position, _actorOffset, null, ItemToReachInfo.UNASSIGNED_BARK_ID, come, _onPositionReached.Invoke, true, false), _actorID);
    }
}
