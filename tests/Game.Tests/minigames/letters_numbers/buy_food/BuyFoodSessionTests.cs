/*
 * Plays the food shop through the whole game frame, from the menu launch to the reward screen.
 * `PlayLevel` carries one level from its price to its score and returns the controller, which the
 * caller hands back as `previous` so that the next call waits for a different level. The session
 * test chains it over five levels, while the sound test pays a single level itself and listens for
 * the voices and the till.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.BuyFood;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.BuyFood;

public sealed class BuyFoodSessionTests
{
    /// <summary>Waits for the next level and its price, tries a piece too big where the table has one, then pays.</summary>
    internal static BuyFoodController PlayLevel(Action<int> step, Func<Func<bool>, bool> stepUntil, BuyFoodController? previous, Finger finger, Action<BuyFoodController>? midLevel = null, Action<BuyFoodController>? paid = null)
    {
        BuyFoodController? level = null;
        // A level counts as new only when it is another object than `previous`; the old one can
        // still be current for a while after it scored.
        Assert.True(stepUntil(() => (level = BuyFoodPlay.Current) != null && !ReferenceEquals(level, previous) && level.StepIndex >= 1));
        Assert.True(BuyFoodPlay.WaitForPrice(level!, stepUntil), "the price never showed");
        var tracker = LevelGoalTracker.Instance!;
        Assert.Equal(1, tracker.Goal);
        Assert.Equal("$ " + level!.NeedMoney, level.CashMachine!.Text!.Text);
        // The customer's paw brings a piece exactly when the price is beyond what the child pays alone.
        Assert.Equal(level.ExtraMoney != null, level.BravikHand!.NeedMove);
        // The paw's piece already lies on the tray here, so the total starts at its value, or at 0
        // when no piece came.
        Assert.Equal(level.ExtraMoney?.MoneyValue ?? 0, level.MoneyPallet!.Total);
        Assert.NotNull(level.SelectAnimal!.AnimalNode);
        Assert.All(level.HoldBasket!.SelectFoodAssets, static f => Assert.NotNull(f));

        // A piece bigger than what is missing goes back; the level goes on.
        int missing = BuyFoodPlay.Missing(level);
        // Only a piece worth more than the missing amount is sent back, and some tables hold none,
        // so this part may be passed over.
        var big = level.MoneyTable!.RemindMoneyItems.FirstOrDefault(m => m.MoneyValue > missing);
        if (big != null)
        {
            // Once the refused piece is back, the tray must hold the paw's piece alone again and
            // the table must list the big piece, or the payment below would start from a wrong
            // total.
            BuyFoodPlay.ToTray(finger, level, big, step);
            step(90);
            Assert.False(level.FinishLevel);
            Assert.Equal(level.ExtraMoney?.MoneyValue ?? 0, level.MoneyPallet.Total);
            Assert.Contains(big, level.MoneyTable.RemindMoneyItems);
        }
        // This runs while the price is still unpaid; `paid` runs right after the last piece,
        // before the customer leaves.
        midLevel?.Invoke(level);
        BuyFoodPlay.PayTheRest(finger, level, step, stepUntil);
        paid?.Invoke(level);
        Assert.Equal(level.NeedMoney, level.MoneyPallet.Total);
        Assert.Equal(BuyFoodRules.TicketText(level.NeedMoney, BuyFoodPlay.TrayValues(level)), level.FoodTicket!.Text!.Text);
        // The customer leaves after the last step; only the session's last level waits before it scores.
        bool last = MinigameController.Instance!.LevelsToPlay == 1;
        Assert.True(stepUntil(() => level.StepIndex == level.StepCount), "the customer never left");
        int frames = 0;
        // `++frames < 0` does not end the wait; it only counts the polls at which the score is
        // still missing. If the score is there at the first poll, the count stays 0, which is what
        // every level but the last must show.
        Assert.True(stepUntil(() => tracker.Score >= tracker.Goal || ++frames < 0), $"paying {level.NeedMoney} did not end the level");
        if (last) Assert.InRange(frames, 110, 130);
        else Assert.Equal(0, frames);
        return level;
    }

    [Fact]
    public void With_a_sound_manager_the_intro_the_till_and_the_thanks_are_heard()
    {
        // Sound state is static, so it is reset before the scene starts and again in the
        // `finally`, after the scene is disposed, to keep it from reaching other tests.
        BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        try
        {
            using var scene = new FrameScene();
            scene.LaunchFromMenu(MinigameType.GameBuyFood);
            Assert.True(scene.StepUntil(() => BravikWorld.InputSound.SoundManagerGame.Instance != null, 3));
            var manager = BravikWorld.InputSound.SoundManagerGame.Instance!;
            // The voice plays only for a time, so it is listened for before the wait for the
            // level.
            Assert.True(scene.StepUntil(() => manager.IsSoundPlaying("VO_BuyFood_Intro")), "the intro was never heard");
            BuyFoodController? level = null;
            Assert.True(scene.StepUntil(() => (level = BuyFoodPlay.Current) != null && level.StepIndex >= 1));
            Assert.True(BuyFoodPlay.WaitForPrice(level!, c => scene.StepUntil(c)));
            var finger = Finger.Touch(3, scene.Step);
            BuyFoodPlay.PayTheRest(finger, level!, scene.Step, c => scene.StepUntil(c));
            Assert.True(scene.StepUntil(() => manager.IsSoundPlaying("S_BuyFood_Register"), 1), "the till did not ring");
            Assert.True(scene.StepUntil(() => manager.IsSoundPlaying("VO_BuyFood_Thanks"), 2), "the customer did not say thanks");
            Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        }
        finally
        {
            BravikWorld.Tests.InputSound.SoundRig.ResetStatics();
        }
    }

    [Fact]
    public void A_session_started_from_the_menu_pays_every_level_by_dragging_and_ends_on_the_stamp_card()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameBuyFood);
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        // Read before the first level, because the value counts down as levels are played:
        // `PlayLevel` takes 1 to mean the last.
        int levels = MinigameController.Instance!.LevelsToPlay;
        Assert.Equal(5, levels);
        var finger = Finger.Touch(3, scene.Step);
        BuyFoodController? level = null;
        var played = new List<(string, int)>();
        for (int i = 0; i < levels; i++)
        {
            level = PlayLevel(scene.Step, c => scene.StepUntil(c), level, finger);
            played.Add((level.GameObject.Name, level.NeedMoney));
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        // Name and price are compared as a pair, so the same price may come again in another level
        // template.
        Assert.Equal(levels, played.Distinct().Count());
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        // The play counter rises once per level, not once per session.
        Assert.Equal(levels, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GameBuyFood));
    }
}
