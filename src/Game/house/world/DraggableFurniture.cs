/*
 * Lifts an icon into a top container while KezDrag2D drags it, then returns it to its starting
 * anchored position and parent. Awake records the parent; Start records the position and
 * subscribes the drag handlers, which OnDestroy removes. When the application pauses, a running
 * drag is stopped by force.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>A furniture icon of the user interface that is dragged above the other widgets and comes back when let go.</summary>
public class DraggableFurniture : Behaviour
{
    [SerializeField] private Transform? _onTopContainer;
    [SerializeField] private GameEvent _onDraggableDropped = new();
    private Transform? _originalParent;
    private RectTransform? _rectTransform;
    private Vector3 _originalPosition;
    private KezDrag2D? _kezDrag2D;

    public Transform? OnTopContainer { get => _onTopContainer; set => _onTopContainer = value; }

    public GameEvent OnDraggableDropped => _onDraggableDropped;

    protected override void Awake()
    {
        if (_onTopContainer == null) throw new UnassignedReferenceException("The reference to the OnTopContainer should be assigned on the " + GameObject.Name + " game object");
        _originalParent = Transform.Parent;
        _rectTransform = Transform as RectTransform;
        _kezDrag2D = GetComponent<KezDrag2D>();
    }

    protected override void Start()
    {
        var anchored = _rectTransform != null ? _rectTransform.AnchoredPosition : Vector2.Zero;
        _originalPosition = new Vector3(anchored.X, anchored.Y, 0f);
        if (_kezDrag2D == null) return;
        _kezDrag2D.OnDragStart += MoveOnTop;
        // Handlers run in the order they are added: the anchored position is reset first, while
        // the icon is still under the top container, and the parent follows. Listeners of the
        // dropped event therefore run before the icon is back under its own parent.
        _kezDrag2D.OnDragEnd += RestorePosition;
        _kezDrag2D.OnDragEnd += RestoreParent;
    }

    protected override void OnDestroy()
    {
        if (_kezDrag2D == null) return;
        _kezDrag2D.OnDragStart -= MoveOnTop;
        _kezDrag2D.OnDragEnd -= RestorePosition;
        _kezDrag2D.OnDragEnd -= RestoreParent;
    }

    protected override void OnApplicationPause(bool paused)
    {
        if (paused) _kezDrag2D?.ForceStopDragging();
    }

    private void MoveOnTop(KezDrag drag) => Transform.SetParent(_onTopContainer, true);

    private void RestorePosition(KezDrag drag)
    {
        if (_rectTransform != null) _rectTransform.AnchoredPosition = new Vector2(_originalPosition.X, _originalPosition.Y);
        _onDraggableDropped.Invoke();
    }

    /// <summary>
    /// False keeps the local placement just restored, so it applies relative to the original
    /// parent; true would keep the place on screen instead.
    /// </summary>
    private void RestoreParent(KezDrag drag) => Transform.SetParent(_originalParent, false);
}
