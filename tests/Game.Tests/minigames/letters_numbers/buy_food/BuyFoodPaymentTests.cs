using BravikWorld.Engine;
using BravikWorld.Minigames.BuyFood;
using BravikWorld.Playables;

namespace BravikWorld.Tests.Minigames.BuyFood;

[Collection("Engine")]
public sealed class BuyFoodPaymentTests
{
    public static TheoryData<int, int, int[], int, int[], int[], int[], int, bool> Payments() => new()
    {
        // price, most pieces to pay, table (1s, 2s, 5s), paw's piece, pieces dragged -> tray after, table's values after, wrong actions, paid
        { 8, 3, [1, 1, 1], 0, [5, 2, 1], [5, 2, 1], [], 0, true },            // exact, every coin once
        { 8, 3, [1, 1, 1], 0, [1, 2, 5], [1, 2, 5], [], 0, true },            // exact in any order
        { 3, 3, [1, 1, 1], 0, [2], [2], [1, 5], 0, false },                  // under: the tray keeps it
        { 3, 3, [1, 1, 1], 0, [5], [], [1, 2, 5], 1, false },                // over, and no 3 on the table: the tray is emptied
        { 3, 3, [1, 1, 1], 0, [2, 5], [2], [1, 5], 0, false },               // over while the missing 1 lies there: only the 5 goes back
        { 4, 3, [0, 2, 1], 0, [2, 5], [2], [2, 5], 0, false },               // over while the missing 2 lies there
        { 4, 3, [1, 2, 0], 0, [1, 2, 2], [], [1, 2, 2], 1, false },          // over with the missing 1 already used: every piece back
        { 9, 2, [0, 2, 0], 5, [2, 2], [5, 2, 2], [], 0, true },              // the paw brings a 5 and the child pays 4
        { 13, 3, [1, 1, 1], 10, [2, 1], [10, 2, 1], [5], 0, true },          // the paw brings the 10 and the child pays 3
        { 13, 3, [1, 1, 1], 10, [5], [10], [1, 2, 5], 1, false },            // over with the 10 on the tray: the 10 stays
        { 18, 3, [1, 1, 1], 10, [5, 2, 1], [10, 5, 2, 1], [], 0, true },     // four values on the receipt
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void Each_piece_on_the_tray_is_judged_against_the_price(int price, int answerCount, int[] table, int paw, int[] dragged, int[] tray, int[] tableAfter, int wrong, bool paid)
    {
        using var rig = new BuyFoodRig(price, answerCount, (table[0], table[1], table[2]));
        var level = rig.Level;
        Assert.Equal(paw != 0, level.BravikHand!.NeedMove);
        Assert.Equal(paw == 0 ? [] : new[] { paw }, rig.Tray);
        foreach (int value in dragged) rig.Pay(value);
        rig.StepSeconds(BuyFoodController.DelayAddNewMoneyDuration + 2);
        Assert.Equal(tray, rig.Tray);
        Assert.Equal(tableAfter.Order(), rig.Table.Order());
        // What went back can be picked up again, unless the price is met.
        Assert.All(level.MoneyTable!.GetComponentsInChildren<BuyFoodMoney>(true), m => Assert.Equal(!paid, m.ItemDraggable!.Collider2D!.Enabled));
        Assert.Equal(wrong, rig.WrongActions);
        Assert.Equal(paid, level.FinishLevel);
        Assert.Empty(rig.Log.Errors);
    }

    [Theory]
    [InlineData(8, new[] { 5, 2, 1 }, "8 = 5 + 2 + 1", 1f)]
    [InlineData(18, new[] { 5, 2, 1 }, "18 = 10 + 5 + 2 + 1", 0.75f)]
    public void Once_paid_the_receipt_writes_the_sum_nothing_moves_and_no_hint_shows(int price, int[] dragged, string receipt, float shrink)
    {
        using var rig = new BuyFoodRig(price, 3, (1, 1, 1));
        var level = rig.Level;
        float size = level.FoodTicket!.Text!.CharacterSize;
        foreach (int value in dragged) rig.Pay(value);
        Assert.True(level.FinishLevel);
        Assert.Equal(receipt, level.FoodTicket.Text.Text);
        Assert.Equal(size * shrink, level.FoodTicket.Text.CharacterSize, 4);
        Assert.Empty(HintSystem.Instance!.Entries);
        Assert.False(level.MoneyPallet!.Collider!.Enabled);
        Assert.All(level.MoneyPallet.AddMoney, static m => Assert.False(m.ItemDraggable!.Collider2D!.Enabled));
        // The customer thanks, hops and leaves with the basket, and the level scores once.
        Assert.True(rig.StepUntil(() => rig.Tracker.Score == 1, 8));
        Assert.Equal(level.StepCount, level.StepIndex);
        rig.StepSeconds(3);
        Assert.Equal(1, rig.Tracker.Score);
        Assert.Empty(rig.Log.Errors);
    }

    [Fact]
    public void The_hint_points_every_piece_that_pays_what_is_missing_and_follows_each_move()
    {
        using var rig = new BuyFoodRig(4, 3, (0, 2, 1));
        var level = rig.Level;
        var hints = HintSystem.Instance!;
        HintDrag[] Drags() => hints.Entries.OfType<HintDrag>().ToArray();
        // 4 is paid with two 2s: each 2 on the table is pointed at twice, the 5 never; all lead to the tray.
        Assert.Equal([2, 2], level.MoneyTable!.RemindRightResult);
        Assert.Equal(4, Drags().Length);
        Assert.All(Drags(), static h => Assert.Equal("Tray", h.Target!.Name));
        var twos = level.MoneyTable!.RemindMoneyItems.Where(static m => m.MoneyValue == 2).Select(static m => m.ItemDraggable!.Collider2D).ToArray();
        Assert.All(Drags(), h => Assert.Contains(h.ObjectCollider, twos));

        var first = rig.Pay(2);
        Assert.Equal([2], level.MoneyTable!.RemindRightResult);
        Assert.DoesNotContain(Drags(), h => h.ObjectCollider == first.ItemDraggable!.Collider2D);
        Assert.Single(Drags());

        // Taken off the tray and dropped on nothing, the 2 flies home and is pointed at again.
        rig.Finger.Down(first.Transform.Position);
        rig.Step(2);
        rig.Finger.SlideTo(new Vector3(6f, 3.5f, 0f), 0.4f);
        rig.Step(6);
        rig.Finger.Up();
        Assert.True(rig.StepUntil(() => level.MoneyTable!.RemindRightResult.Count == 2, 4), $"the 2 stayed at {first.Transform.Position}, the tray holds {string.Join(",", rig.Tray)}");
        Assert.Empty(rig.Tray);
        Assert.Equal(4, Drags().Length);
    }
}
