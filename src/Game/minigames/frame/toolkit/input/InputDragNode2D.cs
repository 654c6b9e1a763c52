/*
 * Subscribes to the shared touch input on waking and turns one finger's movement into local
 * movement of a node. The first touch-down off the interface claims the drag by its finger id, and
 * later events from other fingers are ignored until that finger's release ends it.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace InputHelper;

/// <summary>Moves a node with one finger's screen movement; touches over the interface are ignored.</summary>
public class InputDragNode2D : Behaviour
{
    [SerializeField] private Transform? _dragNode;
    [SerializeField] private Vector2 _dragFactor = new(1f, 1f);
    private Func<bool>? _checkDragEnable;
    private bool _isInDrag;
    private int _fingerID;
    private KezInput? _input;

    public Transform? DragNode { get => _dragNode; set => _dragNode = value; }

    public Vector2 DragFactor { get => _dragFactor; set => _dragFactor = value; }

    public bool IsInDrag => _isInDrag;

    public void SetCheckDragEnable(Func<bool>? checkDragEnable) => _checkDragEnable = checkDragEnable;

    protected override void Awake()
    {
        _input = KezInput.Instance;
        _input.OnTouchDown += HandleDown;
        _input.OnTouching += HandleTouching;
        _input.OnTouchUp += HandleUp;
    }

    private void HandleDown(KezTouch touch)
    {
        // A second finger landing mid-drag is refused here, so it cannot take over the node.
        if (touch.isOverUI || _isInDrag) return;
        _isInDrag = true;
        _fingerID = touch.fingerId;
    }

    private void HandleTouching(KezTouch touch)
    {
        if (!_isInDrag || touch.fingerId != _fingerID || touch.isOverUI || _dragNode == null) return;
        // Asked on each move, not at touch-down: a refusal holds the node still but keeps the
        // drag, which resumes once the check passes.
        if (_checkDragEnable != null && !_checkDragEnable()) return;
        // With a factor of (0.5, 0), a delta of (10, 4) moves the node by (5, 0).
        _dragNode.LocalPosition += new Vector3(touch.deltaPosition.X * _dragFactor.X, touch.deltaPosition.Y * _dragFactor.Y, 0f);
    }

    private void HandleUp(KezTouch touch)
    {
        if (!_isInDrag || touch.fingerId != _fingerID || touch.isOverUI) return;
        _isInDrag = false;
        _fingerID = 0;
    }

    protected override void OnDestroy()
    {
        if (_input == null) return;
        _input.OnTouchDown -= HandleDown;
        _input.OnTouching -= HandleTouching;
        _input.OnTouchUp -= HandleUp;
    }
}
