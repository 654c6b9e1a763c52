using BravikWorld.Engine;
using BravikWorld.Minigames.BuyFood;
using BravikWorld.Playables;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.BuyFood;

/// <summary>Pays the way a child does: a coin or note dragged from the money table onto the tray.</summary>
public static class BuyFoodPlay
{
    public static BuyFoodController? Current => MinigameController.Instance?.CurrentLevel?.GetComponentInChildren<BuyFoodController>(true);

    public static IReadOnlyList<int> TrayValues(BuyFoodController level) => level.MoneyPallet!.AddMoney.Select(static m => m.MoneyValue).ToArray();

    public static int Missing(BuyFoodController level) => level.NeedMoney - level.MoneyPallet!.Total;

    /// <summary>A piece of <paramref name="value"/> lying on the table, or none.</summary>
    public static BuyFoodMoney? OnTable(BuyFoodController level, int value)
        => level.MoneyTable!.RemindMoneyItems.FirstOrDefault(m => m.MoneyValue == value && m.Transform.Parent == m.OriginalParent);

    /// <summary>Presses on the piece, slides it over the tray, waits there, and lifts.</summary>
    public static void Drag(Finger finger, BuyFoodMoney money, Vector3 to, Action<int> step)
    {
        finger.Down(money.Transform.Position);
        step(2);
        finger.SlideTo(to, 0.4f);
        step(12);
        finger.Up();
    }

    /// <summary>Drops the piece on the tray, a little further along for each piece already there, as a child spreads them.</summary>
    public static void ToTray(Finger finger, BuyFoodController level, BuyFoodMoney money, Action<int> step)
    {
        int count = level.MoneyPallet!.AddMoney.Count;
        var spot = new Vector3((count % 3 == 2 ? -1f : count % 3) * 0.9f, count / 3 % 2 * 0.4f - 0.2f, 0f);
        Drag(finger, money, level.MoneyPallet.Transform.Position + spot, step);
    }

    /// <summary>Waits until the price shows and the customer's paw has put its piece on the tray.</summary>
    public static bool WaitForPrice(BuyFoodController level, Func<Func<bool>, bool> stepUntil)
        => stepUntil(() => level.CashMachine!.Text!.Text.Length > 0
            && (!level.BravikHand!.NeedMove || level.MoneyPallet!.AddMoney.Contains(level.BravikHand.MoneyItem!)));

    /// <summary>Pays what is missing with the largest pieces that fit, one drag at a time.</summary>
    public static void PayTheRest(Finger finger, BuyFoodController level, Action<int> step, Func<Func<bool>, bool> stepUntil)
    {
        for (int guard = 0; guard < 12 && !level.FinishLevel; guard++)
        {
            int missing = Missing(level);
            var piece = level.MoneyTable!.RemindMoneyItems.Where(m => m.MoneyValue <= missing).OrderByDescending(static m => m.MoneyValue).FirstOrDefault();
            Assert.True(piece != null, $"nothing on the table pays {missing} of {level.NeedMoney}");
            int before = level.MoneyPallet!.AddMoney.Count;
            ToTray(finger, level, piece, step);
            Assert.True(stepUntil(() => level.FinishLevel || level.MoneyPallet.AddMoney.Count > before), $"the {piece.MoneyValue} did not reach the tray");
        }
        Assert.True(level.FinishLevel);
    }
}
