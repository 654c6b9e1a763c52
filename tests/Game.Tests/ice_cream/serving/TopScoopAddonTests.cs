/*
 * Plays the game through IceCreamMakingPlay from opening to the particle step and checks that a
 * candle on the top scoop can still be seen there. Each helper call waits for or finishes one step
 * and hands its object to the next, so their order is the order of the game. The cone and candle
 * found on the way are kept and examined again at the end. The run happens once without a window
 * and once with one.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;
using BravikWorld.Tests.IceCream.Making;

namespace BravikWorld.Tests.IceCream.Serving;

/// <summary>
/// The game opened from its menu tile and played by touches to the add-on step: a candle dropped on the top scoop of
/// a full cone stays in view in the particle step that follows the check.
/// </summary>
[Collection("IceCream")]
public sealed class TopScoopAddonTests : IDisposable
{
    private IceCreamMakingPlay _play = null!;

    /// <summary>
    /// Dropping the reward singleton before and after the test keeps earned rewards from carrying
    /// over, which the count of free add-ons depends on.
    /// </summary>
    public TopScoopAddonTests() => Wexa2RewardSaveData.DestroySingleton();

    public void Dispose()
    {
        // The field is still null when the test was skipped before opening the game.
        _play?.Dispose();
        Wexa2RewardSaveData.DestroySingleton();
    }

    private static bool InView(Bounds bounds)
    {
        var camera = Camera.Main!;
        // An orthographic size is half the visible height, so size 5 at aspect 2 shows 10 by 20
        // units. The bounds must fit in whole; a partly cut picture counts as out of view.
        float halfHeight = camera.OrthographicSize, halfWidth = halfHeight * camera.Aspect;
        var centre = camera.Transform.Position;
        return bounds.Min.X >= centre.X - halfWidth && bounds.Max.X <= centre.X + halfWidth
            && bounds.Min.Y >= centre.Y - halfHeight && bounds.Max.Y <= centre.Y + halfHeight;
    }

    [SkippableTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_candle_on_the_top_scoop_stays_in_view_after_the_check(bool window)
    {
        // The windowed run needs a display; skipping comes before the game is created, so nothing
        // is opened in vain.
        Skip.If(window && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        _play = new IceCreamMakingPlay(window);
        var make = _play.Open();
        _play.ChooseConeAndWaitForTable(make);
        var dress = _play.MakeAllBalls(make);
        for (int i = 0; i < 3; i++) _play.DressBall(dress, i);
        var cone = dress.Cone!;
        _play.PourGarnishAndGoOn(_play.FinishDressing(dress));
        var addon = _play.WaitForStep<Wexa2AddonStep>();
        Assert.True(_play.Scene.StepUntil(() => addon.CreatedItems.Count == addon._itemParents.Length), _play.Trace);
        // With nothing earned yet the holders offer the three free add-ons, the candle among them.
        var candle = addon.CreatedItems.Single(static i => i.GetConfig()?.Name == "Candle");
        // The top scoop is found by its height in the world, not by its place in the list.
        var top = cone.Balls.OrderByDescending(static b => b.Transform.Position.Y).First();
        _play.Scene.Step(65);
        // The candle is let go 2.5 units above the scoop's centre, and the wait for its Ball to be
        // set shows which scoop it landed on.
        _play.Drag(candle.Transform.Position, top.Transform.Position + new Vector3(0f, 2.5f, 0f), 20);
        Assert.True(_play.Scene.StepUntil(() => candle.Ball != null), "the candle did not land\n" + _play.Trace);
        Assert.Same(top, candle.Ball);
        Assert.True(_play.Scene.StepUntil(() => addon._finishButton!.GameObject.ActiveInHierarchy), _play.Trace);
        _play.Scene.Step(65);

        _play.Tap(addon._finishButton!.Transform.Position);

        var particle = _play.WaitForStep<AddParticleStep>();
        // The particle step must take over the very same cone, or the view checks below would look
        // at an object no longer in play.
        Assert.Same(cone, particle.Cone);
        var picture = candle.GetComponentInChildren<SvgRenderer>()!;
        Assert.True(picture.IsVisible && InView(picture.Bounds), "the candle left the view: " + picture.Bounds.Min + " to " + picture.Bounds.Max + ", camera at " + Camera.Main!.Transform.Position);
        Assert.True(InView(cone.GetComponentInChildren<SvgRenderer>()!.Bounds), "the cone left the view");
        if (window) _play.Window!.Screenshot("ice-cream-candle-after-check.png");
    }
}
