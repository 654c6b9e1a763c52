using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.BuyFood;

/// <summary>The money table: lays out the level's pieces and points the idle hint at the pieces that pay what is missing.</summary>
public sealed class BuyFoodMoneyTable : Behaviour
{
    [SerializeField] private Transform?[] _moneyPoints = Array.Empty<Transform?>();
    [SerializeField] private Transform? _palletPoint;
    private readonly List<int> _remindRightResult = new();
    private BuyFoodController? _controller;

    public List<BuyFoodMoney> RemindMoneyItems { get; } = new();

    public IReadOnlyList<int> RemindRightResult => _remindRightResult;

    public Transform? PalletPoint => _palletPoint;

    public void Initialize(BuyFoodController controller, IReadOnlyList<BuyFoodMoney?> moneyTemplates, IReadOnlyList<int> counts)
    {
        _controller = controller;
        for (int i = 0; i < moneyTemplates.Count && i < counts.Count; i++)
        {
            if (moneyTemplates[i] is not { } template) continue;
            var point = i < _moneyPoints.Length ? _moneyPoints[i] : null;
            if (point == null) throw new InvalidOperationException($"Table '{GameObject.Name}' has no money point {i}.");
            for (int n = 0; n < counts[i]; n++)
            {
                var money = Instantiate(template, point);
                money.Initialize(true);
                money.CanMoveMoney = true;
                RemindMoneyItems.Add(money);
            }
        }
    }

    public void SetRemindRightResult(IEnumerable<int> values)
    {
        _remindRightResult.Clear();
        _remindRightResult.AddRange(values);
    }

    /// <summary>A piece went onto the tray with <paramref name="missing"/> still to pay.</summary>
    public void PutMoneyInPallet(BuyFoodMoney money, int missing)
    {
        RemindMoneyItems.Remove(money);
        Remind(missing);
    }

    /// <summary>A piece is back on the table with <paramref name="missing"/> still to pay.</summary>
    public void MoneyBackTable(BuyFoodMoney money, int missing)
    {
        if (!RemindMoneyItems.Contains(money)) RemindMoneyItems.Add(money);
        Remind(missing);
    }

    private void Remind(int missing)
    {
        if (_controller != null) _controller.GetRightMoney(_controller.GetRightResult(missing), _remindRightResult);
        AddHint();
    }

    /// <summary>A drag hint from each piece that pays part of what is missing to the tray; none when the table cannot pay it.</summary>
    public void AddHint()
    {
        if (_controller == null || _controller.FinishLevel) return;
        var hints = HintSystem.Instance;
        if (hints == null) return;
        hints.ClearHints();
        foreach (var money in RemindMoneyItems)
            foreach (int value in _remindRightResult)
                if (value == money.MoneyValue) hints.AddHintDrag(_palletPoint, money.ItemDraggable?.Collider2D, 0f);
        if (_remindRightResult.Any(value => !RemindMoneyItems.Exists(m => m.MoneyValue == value))) hints.ClearHints();
    }

    /// <summary>No piece on the table can be picked up any more.</summary>
    public void DisableCollider()
    {
        foreach (var money in RemindMoneyItems) money.SetMoneyState(false);
    }

    public void Dispose()
    {
        foreach (var money in RemindMoneyItems) money.Dispose();
        RemindMoneyItems.Clear();
    }
}
