/*
 * Plays three successive levels of a food shopping session launched from the menu and measures how
 * far the money leans, first once the price shows and again on the tray after paying. `Tilt` turns
 * each piece's Z angle into its distance from upright, and both checks hold that to `MAX_TILT`
 * plus half a degree.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.BuyFood;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.BuyFood;

/// <summary>Food shopping from its tile: every coin and note lies tilted a little at most, so its number reads upright.</summary>
public sealed class BuyFoodReadableMoneyTests
{
    private static float Tilt(Component piece)
    {
        // A lean of -10 may be reported as 350, so the angle is folded into -180 to 180 before the
        // sign is dropped: 350 and -350 both give 10.
        float z = piece.Transform.EulerAngles.Z % 360f;
        return MathF.Abs(z > 180f ? z - 360f : z < -180f ? z + 360f : z);
    }

    [Fact]
    public void Coins_and_notes_on_the_table_and_on_the_tray_show_their_numbers_upright()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameBuyFood);
        var finger = Finger.Touch(3, scene.Step);
        BuyFoodController? level = null;
        for (int i = 0; i < 3; i++)
        {
            // The wait below overwrites `level` at every poll, so the finished level is kept apart
            // to tell the next one from it.
            var previous = level;
            Assert.True(scene.StepUntil(() => (level = BuyFoodPlay.Current) != null && !ReferenceEquals(level, previous) && level.StepIndex >= 1));
            Assert.True(BuyFoodPlay.WaitForPrice(level!, c => scene.StepUntil(c)), "the price never showed");
            var pieces = level!.GetComponentsInChildren<BuyFoodMoney>();
            Assert.NotEmpty(pieces);
            Assert.All(pieces, p => Assert.True(Tilt(p) <= BuyFoodMoney.MAX_TILT + 0.5f, $"{p.GameObject.Name} lies at {p.Transform.EulerAngles.Z:0}°"));
            BuyFoodPlay.PayTheRest(finger, level, scene.Step, c => scene.StepUntil(c));
            Assert.All(level.MoneyPallet!.AddMoney, p => Assert.True(Tilt(p) <= BuyFoodMoney.MAX_TILT + 0.5f, $"{p.GameObject.Name} on the tray lies at {p.Transform.EulerAngles.Z:0}°"));
        }
    }
}
