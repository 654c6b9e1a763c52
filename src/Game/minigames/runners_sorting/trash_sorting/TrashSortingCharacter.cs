using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>
/// The helper: walks to an item, holds it up in its hand until the child drags it away, then walks home. The
/// goal reached pauses its walk.
/// </summary>
public sealed class TrashSortingCharacter : Behaviour
{
    public const float PICKUP_TRASH_POINT_DISP = 0.7f;
    private const float MinWalkSpeed = 0.1f;

    [SerializeField] private Animator? _characterAnimator;
    [SerializeField] private string _startWalkTrigger = "StartWalk";
    [SerializeField] private string _stopWalkTrigger = "StopWalk";
    [SerializeField] private string _startPickupTrigger = "StartPickup";
    [SerializeField] private Transform? _pickUpNode;
    [SerializeField] private float _walkSpeed = 3f;
    private Transform? _originParent;
    private Vector3 _originLocalPosition;
    private Vector3 _originScale = Vector3.One;
    private TrashSortingTrash? _pickupTrash;
    // The walk under way: a recycled move tween, held by a handle that goes stale once it is reused.
    private TweenHandle _walk;
    private Action? _onResetToOrigin;
    private MinigameController? _controller;
    // What the walk under way calls at its end, and the callbacks made once, so a walk makes no closure.
    private Action? _walkCallback;
    private Action? _walkEnded;
    private Action? _pickUpFetched;
    private Action? _atHome;
    private TrashSortingTrash.TrashHandler? _onTrashDragStart;
    private Func<Vector3>? _getPosition, _getLocalPosition;
    private Action<Vector3>? _setPosition, _setLocalPosition;

    public bool IsInBackToOriginAnimation { get; private set; }

    public bool IsInPause { get; private set; }

    public TrashSortingTrash? PickupTrash => _pickupTrash;

    public bool IsWalking => _walk.Tween is { IsActive: true, IsPlaying: true };

    public Transform PickUpNode => _pickUpNode ?? throw new InvalidOperationException($"Helper '{Name}' has no hand node.");

    public void Initialize(Action? onResetToOrigin)
    {
        Unsubscribe();
        _controller = MinigameController.Instance;
        if (_controller != null) _controller.OnReachedGoalAction += PauseMove;
        _originParent = Transform.Parent;
        _originLocalPosition = Transform.LocalPosition;
        _originScale = Transform.LocalScale;
        _onResetToOrigin = onResetToOrigin;
        // One walk is under way at a time; its tween and callbacks are there before the first.
        TweenSettings.ReserveRecycled<Vector3>(1);
        // The hand holds one item at a time: its room is made before the first fetch.
        _pickUpNode?.ReserveChildren(1);
        _onTrashDragStart ??= HandleTrashDragStart;
        _pickUpFetched ??= PickUpFetched;
        _atHome ??= AtHome;
        _walkEnded ??= WalkEnded;
        _getPosition ??= () => Transform.Position;
        _setPosition ??= v => Transform.Position = v;
        _getLocalPosition ??= () => Transform.LocalPosition;
        _setLocalPosition ??= v => Transform.LocalPosition = v;
    }

    public void Uninitialize()
    {
        Unsubscribe();
        _originParent = null;
        KillWalk();
    }

    private void Unsubscribe()
    {
        if (_controller != null) _controller.OnReachedGoalAction -= PauseMove;
        _controller = null;
    }

    public void WalkToPickTrash(TrashSortingTrash trash)
    {
        _onTrashDragStart ??= HandleTrashDragStart;
        if (_pickupTrash != null) _pickupTrash.OnDragStartEvent -= _onTrashDragStart;
        _pickupTrash = trash;
        trash.OnDragStartEvent += _onTrashDragStart;
        IsInBackToOriginAnimation = false;
        var itemPosition = trash.Transform.Position;
        var here = Transform.Position;
        bool itemOnLeft = itemPosition.X < here.X;
        Transform.LocalScale = itemOnLeft ? Vector3.One : new Vector3(-1f, 1f, 1f);
        var point = PickUpPoint(trash, itemOnLeft);
        var hand = PickUpNode.Position;
        var target = new Vector3(point.X - (hand.X - here.X), point.Y - (hand.Y - here.Y), here.Z);
        float duration = Vector3.Distance(here, target) / MathF.Max(_walkSpeed, MinWalkSpeed);
        MoveToPosition(target, duration, _pickUpFetched ??= PickUpFetched);
        SetTrigger(_startWalkTrigger);
    }

    // The bottom corner of the item that faces the helper, pulled toward the item's centre.
    private static Vector3 PickUpPoint(TrashSortingTrash trash, bool itemOnLeft)
    {
        var node = trash.Transform;
        var collider = trash.Collider;
        if (collider == null) return node.Position;
        var bounds = collider.Bounds;
        var corner = new Vector3(itemOnLeft ? bounds.Max.X : bounds.Min.X, bounds.Min.Y, 0f);
        var local = node.InverseTransformPoint(corner) * PICKUP_TRASH_POINT_DISP;
        return node.TransformPoint(local);
    }

    // The walk began for the item then fetched; a drag of it since has cleared it, and the helper picks up nothing.
    private void PickUpFetched()
    {
        var trash = _pickupTrash;
        if (trash == null || !EngineObject.IsAlive(trash)) return;
        var node = trash.Transform;
        node.SetParent(PickUpNode, true);
        var local = node.LocalPosition;
        node.LocalPosition = new Vector3(local.X, local.Y, 0f);
        trash.Sortable?.Reset();
        SetTrigger(_startPickupTrigger);
    }

    // The held or fetched item is being dragged: it gets its own resting parent back and the helper walks home.
    private void HandleTrashDragStart(TrashSortingTrash trash)
    {
        if (!ReferenceEquals(trash, _pickupTrash)) return;
        var node = trash.Transform;
        node.SetParent(trash.OriginParent, true);
        node.LocalScale = trash.OriginLocalScale;
        node.LocalEulerAngles = trash.OriginLocalEulerAngles;
        trash.OnDragStartEvent -= _onTrashDragStart;
        _pickupTrash = null;
        WalkHome();
    }

    private void WalkHome()
    {
        var local = Transform.LocalPosition;
        Transform.LocalScale = _originLocalPosition.X < local.X ? Vector3.One : new Vector3(-1f, 1f, 1f);
        SetTrigger(_startWalkTrigger);
        IsInBackToOriginAnimation = true;
        float duration = Vector3.Distance(local, _originLocalPosition) / MathF.Max(_walkSpeed, MinWalkSpeed);
        MoveToLocalPosition(_originLocalPosition, duration, _atHome ??= AtHome);
        _onResetToOrigin?.Invoke();
    }

    private void AtHome()
    {
        SetTrigger(_stopWalkTrigger);
        Transform.LocalScale = _originScale;
        IsInBackToOriginAnimation = false;
    }

    public void PauseMove()
    {
        if (!IsWalking) return;
        _walk.Tween!.Pause();
        IsInPause = true;
    }

    public void ResumeMove()
    {
        if (!IsInPause) return;
        IsInPause = false;
        _walk.Tween?.Play();
    }

    public void MoveToPosition(Vector3 position, float duration, Action? callback)
    {
        KillWalk();
        var move = Tween.To(_getPosition ??= () => Transform.Position, _setPosition ??= v => Transform.Position = v, position, duration);
        StartWalk(move, callback);
    }

    public void MoveToLocalPosition(Vector3 localPosition, float duration, Action? callback)
    {
        KillWalk();
        var move = Tween.To(_getLocalPosition ??= () => Transform.LocalPosition, _setLocalPosition ??= v => Transform.LocalPosition = v, localPosition, duration);
        StartWalk(move, callback);
    }

    // The walk's end calls what it was started for; the move is recycled once it is over.
    private void StartWalk(Tweener<Vector3> move, Action? callback)
    {
        _walkCallback = callback;
        move.SetTarget(Transform).SetRecyclable().OnComplete(_walkEnded ??= WalkEnded);
        _walk = move.Handle();
    }

    private void WalkEnded() => _walkCallback?.Invoke();

    private void KillWalk()
    {
        _walk.Kill();
        _walk = default;
    }

    private void SetTrigger(string trigger)
    {
        if (_characterAnimator != null && trigger.Length > 0) _characterAnimator.SetTrigger(trigger);
    }

    protected override void OnDestroy()
    {
        if (_pickupTrash != null && _onTrashDragStart != null) _pickupTrash.OnDragStartEvent -= _onTrashDragStart;
        _pickupTrash = null;
        Uninitialize();
    }
}
