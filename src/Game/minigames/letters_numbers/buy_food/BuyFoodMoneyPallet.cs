using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.BuyFood;

/// <summary>The tray: takes any money, keeps the pieces in the order they came, and tells the controller of each move.</summary>
public sealed class BuyFoodMoneyPallet : BcSlotMultiple
{
    public const float PieceDepth = -0.1f;

    private Action<BuyFoodMoney>? _addNewMoneyCallBack;
    private Action<BuyFoodMoney>? _removeMoneyCallBack;

    public List<BuyFoodMoney> AddMoney { get; } = new();

    public int Total => AddMoney.Sum(static m => m.MoneyValue);

    public void Initialize(Action<BuyFoodMoney> addCallBack, Action<BuyFoodMoney> removeCallBack)
    {
        _addNewMoneyCallBack = addCallBack;
        _removeMoneyCallBack = removeCallBack;
        if (_collider == null) _collider = GetComponent<Collider2D>();
        RegisterFitInMethod(FitIn);
    }

    public bool FitIn(BcDraggable item) => item.GetComponent<BuyFoodMoney>() != null;

    protected override void OnItemPositioned(BcDraggable item)
    {
        base.OnItemPositioned(item);
        Locked = false;
        var money = item.GetComponent<BuyFoodMoney>();
        if (money == null) return;
        item.SetColliderState(money.CanMoveMoney);
        if (!AddMoney.Contains(money)) AddMoney.Add(money);
        item.Transform.LocalEulerAngles = new Vector3(0f, 0f, money.RandomAngle());
        // In front of the tray in depth, so a touch on the piece picks the piece and not the tray.
        var local = item.Transform.LocalPosition;
        item.Transform.LocalPosition = new Vector3(local.X, local.Y, PieceDepth);
        _addNewMoneyCallBack?.Invoke(money);
        item.OnItemDragStart -= HandleDragStart;
        item.OnItemDragStart += HandleDragStart;
        money.ReturnedToOriginEvent -= HandleReturnedToOrigin;
        money.ReturnedToOriginEvent += HandleReturnedToOrigin;
    }

    private void HandleDragStart(BcDraggable item)
    {
        Locked = false;
        item.OnItemDragStart -= HandleDragStart;
        _attachedDraggables.Remove(item);
        var money = item.GetComponent<BuyFoodMoney>();
        if (money == null) return;
        AddMoney.Remove(money);
        money.SetOriginalParent();
    }

    private void HandleReturnedToOrigin(BcDraggable item)
    {
        Locked = false;
        var money = item.GetComponent<BuyFoodMoney>();
        if (money == null) return;
        money.ReturnedToOriginEvent -= HandleReturnedToOrigin;
        _removeMoneyCallBack?.Invoke(money);
    }

    /// <summary>Sends the last piece put on the tray back to the table.</summary>
    public void RemoveLastMoney()
    {
        if (AddMoney.Count > 0) SendBack(AddMoney[^1]);
    }

    /// <summary>Sends every movable piece back, last first; the piece the customer brought stays.</summary>
    public void ClearThePallet()
    {
        for (int i = AddMoney.Count - 1; i >= 0; i--)
            if (AddMoney[i].CanMoveMoney) SendBack(AddMoney[i]);
    }

    private void SendBack(BuyFoodMoney money)
    {
        if (money.ItemDraggable is not { } item) return;
        item.OnItemDragStart -= HandleDragStart;
        _attachedDraggables.Remove(item);
        AddMoney.Remove(money);
        money.SetOriginalParent();
        item.TryResetToOrigin();
    }

    /// <summary>Nothing more goes on or comes off the tray.</summary>
    public void DisableCollider()
    {
        SetColliderState(false);
        foreach (var money in AddMoney) money.SetMoneyState(false);
    }

    public void Dispose()
    {
        foreach (var money in AddMoney)
        {
            money.ReturnedToOriginEvent -= HandleReturnedToOrigin;
            if (money.ItemDraggable != null) money.ItemDraggable.OnItemDragStart -= HandleDragStart;
            money.Dispose();
        }
        AddMoney.Clear();
        _addNewMoneyCallBack = null;
    }
}
