using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.BuyFood;

/// <summary>A coin or note: its value, its drag, and the table spot it goes back to.</summary>
public sealed class BuyFoodMoney : Behaviour
{
    public const float ReturnRotateSeconds = 0.2f;

    [SerializeField] private int _moneyValue;
    [SerializeField] private float _randomPositionX = 2f;
    [SerializeField] private float _randomPositionY = 1f;
    // A wide note tilts less than a round coin, so it stays inside its tray.
    [SerializeField] private float _maxTilt = MAX_TILT;
    private Transform? _originalParent;
    private BcDraggableEvent? _draggableEvent;
    private Tween? _randomRotateTween;

    public event Action<BcDraggable>? ReturnedToOriginEvent;

    public int MoneyValue => _moneyValue;

    public BcDraggable? ItemDraggable { get; private set; }

    public bool CanMoveMoney { get; set; }

    public Transform? OriginalParent => _originalParent;

    public void Initialize(bool randomPosition)
    {
        if (randomPosition)
        {
            var local = Transform.LocalPosition;
            Transform.LocalPosition = new Vector3(Engine.Random.Range(-_randomPositionX, _randomPositionX), Engine.Random.Range(0f, _randomPositionY), local.Z);
            Transform.LocalEulerAngles = new Vector3(0f, 0f, RandomAngle());
        }
        ItemDraggable = GetComponent<BcDraggable>()
            ?? throw new InvalidOperationException($"Money '{GameObject.Name}' has no {nameof(BcDraggable)}.");
        ItemDraggable.Initialize();
        _draggableEvent = GetComponent<BcDraggableEvent>();
        if (_draggableEvent != null)
        {
            _draggableEvent.OnReturnedToOriginEvent -= HandleReturnedToOrigin;
            _draggableEvent.OnReturnedToOriginEvent += HandleReturnedToOrigin;
        }
        _originalParent = Transform.Parent;
    }

    /// <summary>The widest tilt of a piece either way, in degrees: beyond it a child reads its number upside down or sideways.</summary>
    public const float MAX_TILT = 30f;

    /// <summary>The widest tilt of this piece either way, in degrees, never beyond <see cref="MAX_TILT"/>.</summary>
    public float MaxTilt => Math.Clamp(_maxTilt, 0f, MAX_TILT);

    /// <summary>A random tilt for the piece lying on the table or the tray, its number still upright enough to read.</summary>
    public float RandomAngle() => Engine.Random.Range(-MaxTilt, MaxTilt);

    private void HandleReturnedToOrigin(BcDraggable item)
    {
        _randomRotateTween?.Kill();
        _randomRotateTween = Transform.TweenLocalRotate(new Vector3(0f, 0f, RandomAngle()), ReturnRotateSeconds);
        ReturnedToOriginEvent?.Invoke(item);
    }

    public void SetOriginalParent()
    {
        if (_originalParent != null && !_originalParent.IsDestroyed) Transform.SetParent(_originalParent, true);
    }

    /// <summary>Whether the piece can be picked up.</summary>
    public void SetMoneyState(bool canMove)
    {
        if (ItemDraggable == null) return;
        ItemDraggable.SetColliderState(canMove);
        if (canMove) ItemDraggable.EnableDrag();
        else ItemDraggable.DisableDrag();
    }

    public void Dispose()
    {
        _randomRotateTween?.Kill();
        _randomRotateTween = null;
        if (_draggableEvent != null) _draggableEvent.OnReturnedToOriginEvent -= HandleReturnedToOrigin;
    }
}
