/*
 * Checks in a real window that a debug tip shows over the running ice-cream game. The test enters
 * as a player does: it points the bakery tile at a fixture scene, opens the menu and taps the
 * tile, then sets up the testers' controls and turns them on.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.IceCream;
using BravikWorld.Shell;
using BravikWorld.Tests.Jobs;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.IceCream;

[Collection("Engine")]
public sealed class IceCreamTipsWindowTests
{
    [SkippableFact]
    public void In_the_window_a_test_mode_tip_shows_over_the_ice_cream_game()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        BravikWorld.Jobs.JobsSceneBuilder.Register();
        // The redirect has to come before the tap, which loads whatever scene the tile points at.
        JobScene.PointTileAt(MinigameType.JobBakery, "IceCreamFixtures/JobWexaTest");
        MenuSession.Open(window.Step);
        MenuSession.TapTile(window.Step, MinigameType.JobBakery);
        Assert.True(window.StepUntil(() => EngineObject.FindFirstObjectByType<Wexa>() != null && !LwLoader.IsLoading), "the tile did not open the ice-cream game");
        // The testers' panel as the framework sets it up; its switch is what turns the tips on.
        var testMode = KezBaseTestMode.Instance!;
        testMode.Initialize();

        var tips = DebugMessageTips.Instance;
        window.Step(2);
        // The text is set before the toggle is clicked, so the switch must bring up a message that
        // is already waiting.
        tips.SetMessage("Tastes: Sweet, Strawberry");
        testMode.Controls!.ClickToggle();
        window.Step(180);

        Assert.True(tips.Control!.IsShown);
        window.Screenshot("ice-cream-test-tip.png");
    }
}
