/*
 * Clones the extra piece into the hand, then moves the hand in, releases the piece and moves out
 * again as one sequence. Initialize has to come before MoveHand, because it sets the flag that
 * allows the move; with no money the hand stays put.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.BuyFood;

/// <summary>The customer's paw: brings the piece the child need not pay and drops it on the tray.</summary>
public sealed class BuyFoodBravikHand : Behaviour
{
    [SerializeField] private Transform? _moveOutPoint;
    [SerializeField] private Transform? _moveInPoint;
    [SerializeField] private Transform? _moneyCreatePoint;
    [SerializeField] private Transform? _moveTarget;
    [SerializeField] private float _moveTime = 0.5f;
    [SerializeField] private SvgRenderer? _renderer;
    private BuyFoodMoney? _moneyItem;
    private bool _needMove;
    private Sequence? _moveSequence;

    public BuyFoodMoney? MoneyItem => _moneyItem;

    public bool NeedMove => _needMove;

    public void Initialize(BuyFoodMoney? money, SvgPicture? hand)
    {
        _needMove = money != null;
        if (money == null) return;
        if (_renderer != null && hand != null) _renderer.Picture = hand;
        _moneyItem = Instantiate(money, _moneyCreatePoint ?? Transform);
        _moneyItem.Transform.LocalPosition = Vector3.Zero;
        _moneyItem.Transform.LocalRotation = Quaternion.Identity;
        _moneyItem.Transform.LocalScale = Vector3.One;
        // Looks up ItemDraggable, which is used just below; false keeps the pose set above instead
        // of scattering the piece.
        _moneyItem.Initialize(false);
        // The tray reads this flag: it leaves the piece's collider off after landing, and
        // ClearThePallet skips the piece.
        _moneyItem.CanMoveMoney = false;
        _moneyItem.ItemDraggable?.SetColliderState(false);
    }

    public void MoveHand()
    {
        if (!_needMove || _moveTarget == null || _moveInPoint == null || _moveOutPoint == null) return;
        _moveSequence?.Kill();
        _moveSequence = Tween.Sequence()
            .Append(_moveTarget.TweenMove(_moveInPoint.Position, _moveTime))
            .AppendCallback(ReleaseMoney)
            .Append(_moveTarget.TweenMove(_moveOutPoint.Position, _moveTime));
    }

    /// <summary>Lets go of the piece: it drops on what lies below, the tray, and is judged as the child's.</summary>
    public void ReleaseMoney()
    {
        if (_moneyItem?.ItemDraggable is not { } item) return;
        item.TryToAttach();
    }

    public void Dispose()
    {
        // ReleaseMoney does nothing once this is null.
        _moneyItem = null;
        _moveSequence?.Kill();
        _moveSequence = null;
    }
}
