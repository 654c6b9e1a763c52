/*
 * Steers by lanes, each a scene path with one point where the item stays. Starting to move places
 * the item on its first lane, and a touched receiver names the lane to glide to. The collider is
 * off during a glide, which both prevents contacts and makes further taps count for nothing. At
 * the end MoveToOriginalPosition stops listening and runs the lane's points backwards before
 * calling back.
 */
using System.Globalization;
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Minigames.Runner;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.AvoidObstacle;

/// <summary>The lane item: a tap on a lane's zone glides it to that lane; at the end it leaves along its lane.</summary>
public sealed class ControllerItemByPath : ControllerItemBase
{
    [SerializeField] private ScenePath?[] _paths = Array.Empty<ScenePath?>();
    /// <summary>
    /// Index of the waiting point on each lane, limited to the lane's last point.
    /// </summary>
    [SerializeField] private int _stayPathIndex = 3;
    [SerializeField] private int _pathIndex;
    [SerializeField] private float _moveToOtherPathDuration = 0.3f;
    [SerializeField] private List<KezRaycastReceiver?> receivers = new();
    [SerializeField] private List<SoundInfo?> _eatSounds = new();
    [SerializeField] private Collider2D? _hintColliders;
    [SerializeField] private Transform? _hintEndPoint;
    [SerializeField] private float _moveOutDuration = 1f;
    private Tween? _moveTween;
    private int _changedPathIndex;
    private bool _listening;

    /// <summary>The lane the item runs in, or is gliding to.</summary>
    public int CurrentLane => _changedPathIndex;

    public IReadOnlyList<KezRaycastReceiver?> Receivers => receivers;

    public IReadOnlyList<ScenePath?> Paths => _paths;

    public override void Initialize(ControllerItemLibrary library)
    {
        base.Initialize(library);
        Listen(true);
    }

    private void Listen(bool listen)
    {
        foreach (var receiver in receivers)
        {
            if (receiver == null) continue;
            // Removed first in both cases, so listening twice does not add a second handler.
            receiver.OnTouch -= HandleLaneTouch;
            if (listen) receiver.OnTouch += HandleLaneTouch;
        }
        _listening = listen;
    }

    public override void SetMoveStateByTimeline(bool moveState)
    {
        base.SetMoveStateByTimeline(moveState);
        if (!moveState)
        {
            if (_collider != null) _collider.Enabled = false;
            return;
        }
        if (StayPoint(_pathIndex) is { } point) Transform.Position = point;
        _changedPathIndex = _pathIndex;
        var hints = HintSystem.Instance;
        if (hints == null || _hintEndPoint == null) return;
        hints.ClearHints();
        hints.AddHintDrag(_hintEndPoint, _hintColliders, 0f);
    }

    private Vector3? StayPoint(int lane)
    {
        // A lane out of range, missing or without points gives null. Otherwise a stay index of 3
        // on a path of three points uses index 2.
        if (lane < 0 || lane >= _paths.Length || _paths[lane] is not { } path || path.Count == 0) return null;
        return path.Points[Math.Clamp(_stayPathIndex, 0, path.Count - 1)];
    }

    private void HandleLaneTouch(KezRaycastHit hit)
    {
        HintSystem.Instance?.ClearHints();
        if (_collider == null || !_collider.Enabled || !_canMove) return;
        _collider.Enabled = false;
        // The receiver's name is the lane number: "2" means lane 2, and a name that is not a
        // number means lane 0.
        int lane = int.TryParse(hit.raycastReceiver.Name, NumberStyles.Integer, CultureInfo.InvariantCulture, out int parsed) ? parsed : 0;
        _changedPathIndex = lane;
        // Kept in a local because CreateItem can replace the field during the glide; the callback
        // must switch on the same collider that was switched off.
        var collider = _collider;
        _moveTween?.Kill();
        if (StayPoint(lane) is not { } point)
        {
            collider.Enabled = true;
            return;
        }
        _moveTween = Transform.TweenMove(point, _moveToOtherPathDuration).OnComplete(() =>
        {
            if (IsAlive(collider)) collider.Enabled = true;
        });
    }

    public override void TriggerEatObstacle(AvoidObstacleItem item)
    {
        base.TriggerEatObstacle(item);
        // The base call has already raised the level, so the first bite from level 0 plays index
        // 1. Past the end of the list the last sound repeats.
        if (_eatSounds.Count > 0) SoundManagerGame.PlaySfx(_eatSounds[Math.Min(CurrentLevel, _eatSounds.Count - 1)], Transform);
        CreateItem();
    }

    public override void TriggerAvoidObstacle()
    {
        base.TriggerAvoidObstacle();
        CreateItem();
    }

    public override void MoveToOriginalPosition(Action? onFinish)
    {
        var points = new List<Vector3>();
        if (_changedPathIndex >= 0 && _changedPathIndex < _paths.Length && _paths[_changedPathIndex] is { } path)
        {
            var all = path.Points;
            // Goes from the stay point back to the path's first point: a stay index of 3 gives
            // points 3, 2, 1, 0.
            for (int i = Math.Min(_stayPathIndex, all.Length - 1); i >= 0; i--) points.Add(all[i]);
        }
        // Has to precede the way out, as a tap would otherwise kill the leaving tween and its
        // callback.
        Listen(false);
        _moveTween?.Kill();
        // With fewer than two points there is no way to run, so the caller's callback is called at
        // once.
        if (points.Count < 2)
        {
            onFinish?.Invoke();
            return;
        }
        _moveTween = Transform.TweenPath(points.ToArray(), _moveOutDuration).SetEase(Ease.InCubic).OnComplete(() => onFinish?.Invoke());
    }

    public override void Dispose()
    {
        base.Dispose();
        if (_listening) Listen(false);
        _moveTween?.Kill();
    }
}
