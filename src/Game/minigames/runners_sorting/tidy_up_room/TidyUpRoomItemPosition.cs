using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>An item's own spot in a room: an item sent here flies in, shrinks to the room's scale and settles upright.</summary>
public sealed class TidyUpRoomItemPosition : Behaviour
{
    [SerializeField] private int _positionId;
    [SerializeField] private PlayableDirector? _animation;
    [SerializeField] private float _moveDuration = 0.5f;
    [SerializeField] private Vector3 _scaleWhenAttached = new(0.5f, 0.5f, 0.5f);
    private Tween? _moveTweener;
    private Tween? _scaleTweener;
    private Tween? _rotationTweener;

    public bool IsInitialized { get; private set; }

    public int PositionId => _positionId;

    public Vector3 ScaleWhenAttached => _scaleWhenAttached;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        if (_animation?.Asset != null)
            foreach (var track in _animation.Asset.Tracks)
                if (_animation.GetGenericBinding(track) == null) _animation.SetGenericBinding(track, GameObject);
    }

    /// <summary>Flies the item to this spot; the callback gets it once it has arrived.</summary>
    public void AttachItem(TrashSortingTrash item, Action<TrashSortingTrash>? callback)
    {
        item.Draggable?.DisableDrag();
        item.Transform.SetParent(Transform, true);
        item.Draggable?.TryKillScaleSequence();
        _scaleTweener?.Kill();
        _scaleTweener = item.Transform.TweenScale(_scaleWhenAttached, _moveDuration).SetTarget(item);
        _rotationTweener?.Kill();
        _rotationTweener = item.Transform.TweenLocalRotate(Vector3.Zero, _moveDuration).SetTarget(item);
        _moveTweener?.Kill();
        _moveTweener = item.Transform.TweenMove(Transform.Position, _moveDuration).SetTarget(item).OnComplete(() =>
        {
            _moveTweener = null;
            if (_animation != null) _animation.Play();
            item.Draggable?.OnItemReachedDestinationSlot();
            callback?.Invoke(item);
        });
    }

    /// <summary>Puts a furnishing item on this spot at once; it counts toward no goal.</summary>
    public void AttachItemImmediately(TrashSortingTrash item)
    {
        if (item.Collider is { } collider) collider.Enabled = false;
        item.Transform.SetParent(Transform, false);
        item.Transform.LocalScale = _scaleWhenAttached;
        item.Transform.LocalPosition = Vector3.Zero;
        item.Transform.LocalRotation = Quaternion.Identity;
        if (item.GetComponent<BcUpdateGoal>() is { } goal) goal.Enabled = false;
    }

    /// <summary>The items resting on this spot, each told this spot's id.</summary>
    public List<TrashSortingTrash> GetAllAttachedItems()
    {
        var items = GetComponentsInChildren<TrashSortingTrash>(true).ToList();
        foreach (var item in items) item.PositionId = _positionId;
        return items;
    }

    public void Dispose()
    {
        _moveTweener?.Kill();
        _scaleTweener?.Kill();
        _rotationTweener?.Kill();
        _moveTweener = _scaleTweener = _rotationTweener = null;
    }
}
