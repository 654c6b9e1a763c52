/*
 * Checks the loading overlay, which named access points hold open through ShowPopup and release
 * through ClosePopup. The holders and the controller are static, and the controller exists only
 * while the overlay is up, so a test that needs it later keeps its own reference. Timing tests
 * step the engine to just before and just after a delay; their step counts fit steps of about 1/60
 * second.
 */
using BravikWorld.Engine;
using BravikWorld.FrameworkUI;
using BravikWorld.Testing;

namespace BravikWorld.Tests.PopupService;

[Collection("Engine")]
public sealed class KezLoadingPopupTests
{
    /// <summary>
    /// Without a controller the answer is false, so a closed overlay and a circle still waiting for
    /// its delay look the same here.
    /// </summary>
    private static bool CircleShown => KezLoadingPopup.Controller?.PopupCircle.All(c => c.ActiveSelf) ?? false;

    private static bool BackdropShown => KezLoadingPopup.Controller?.PopupBackground.All(c => c.ActiveSelf) ?? false;

    [Fact]
    public void The_overlay_stays_while_any_access_point_holds_it_and_the_log_names_the_holders()
    {
        using var engine = new TestEngine();
        KezLoadingPopup.ShowPopup("a", 0f);
        KezLoadingPopup.ShowPopup("b", 0f);
        // A repeated show by the same holder is not counted twice: the list stays a, b, and one
        // close of b is enough below.
        KezLoadingPopup.ShowPopup("b", 0f);
        Assert.Contains(engine.Log.Entries, e => e.Text.EndsWith("AddAccessPoint b. existing ap: a, b, ", StringComparison.Ordinal));
        Assert.Equal(["a", "b"], KezLoadingPopup.AccessPoints);
        Assert.True(CircleShown && BackdropShown);
        Assert.True(KezLoadingPopup.Controller!.LandscapeCanvas!.ActiveSelf);
        Assert.False(KezLoadingPopup.Controller.PortraitCanvas!.ActiveSelf);

        KezLoadingPopup.ClosePopup("a");
        Assert.True(KezLoadingPopup.IsShowing);
        KezLoadingPopup.ClosePopup("b");
        Assert.False(KezLoadingPopup.IsShowing);
        Assert.Null(KezLoadingPopup.Controller);
        Assert.Null(GameObject.Find("KezLoadingPopup(Clone)"));
    }

    /// <summary>
    /// The second close finds no holder; it logs an error instead of throwing and leaves the
    /// overlay closed.
    /// </summary>
    [Fact]
    public void Closing_an_access_point_that_holds_nothing_logs_an_error_and_an_empty_list_still_ends_the_overlay()
    {
        using var engine = new TestEngine();
        KezLoadingPopup.ShowPopup("a", 0f);
        KezLoadingPopup.ClosePopup("a");
        KezLoadingPopup.ClosePopup("a");
        Assert.Contains(engine.Log.Errors, e => e.Contains("Can't close popup as access point a is not in the list"));
        Assert.False(KezLoadingPopup.IsShowing);
    }

    [Fact]
    public void A_delayed_circle_appears_after_its_delay_in_real_time_even_with_the_game_paused()
    {
        using var engine = new TestEngine();
        // With the time scale at 0 game time stands still, so only a delay measured in real time
        // can run out.
        Time.TimeScale = 0f;
        KezLoadingPopup.ShowPopup("wait", 1f);
        Assert.True(KezLoadingPopup.IsShowing);
        // 54 steps are about 0.9 seconds, short of the delay; the next 12 bring it to about 1.1.
        engine.Step(54);
        Assert.False(CircleShown);
        engine.Step(12);
        Assert.True(CircleShown);
    }

    [Fact]
    public void Closing_during_the_delay_stops_the_task_so_the_circle_never_appears()
    {
        using var engine = new TestEngine();
        KezLoadingPopup.ShowPopup("wait", 1f);
        engine.Step(30);
        var controller = KezLoadingPopup.Controller!;
        KezLoadingPopup.ClosePopup("wait");
        // The new overlay's own delay of 5 seconds is not reached. After 30 + 60 steps the first
        // delay of 1 second would be over, so a visible circle could only come from a task that
        // survived the close.
        KezLoadingPopup.ShowPopup("other", false, 5f);
        engine.Step(60);
        Assert.False(CircleShown);
        // The variable still holds its reference; the engine's == operator reports a destroyed
        // object as null, which a plain reference check would miss.
        Assert.True(controller == null);
    }

    [Fact]
    public void A_later_show_restarts_the_delay_and_its_background_choice_is_ignored()
    {
        using var engine = new TestEngine();
        KezLoadingPopup.ShowPopup("first", false, 2f);
        engine.Step(60);
        KezLoadingPopup.ShowPopup("second", true, 2f);
        // About 2.5 seconds after the first show but only 1.5 after the second, so the circle must
        // still be hidden. The 40 steps that follow pass 2 seconds from the second show.
        engine.Step(90);
        Assert.False(CircleShown);
        engine.Step(40);
        Assert.True(CircleShown);
        Assert.False(KezLoadingPopup.Controller!.IsBackgroundEnabled);
        Assert.False(BackdropShown);
    }

    [Fact]
    public void The_circle_turns_clockwise_on_each_fixed_step()
    {
        using var engine = new TestEngine();
        KezLoadingPopup.ShowPopup("spin", 0f);
        var dots = KezLoadingPopup.Controller!.LandscapeCanvas!.Transform.Find("Circle/Dots")!;
        engine.Step(12);
        float angle = dots.LocalEulerAngles.Z;
        // A clockwise turn lowers Z, which wraps from 0 to just under 360. A result between 180
        // and 360 is thus a clockwise turn of less than half a circle; the other direction would
        // give a small positive angle.
        Assert.True(angle > 180f && angle < 360f, $"turned to {angle}");
        KezLoadingPopup.ClosePopup("spin");
    }

    [Fact]
    public void The_layout_is_chosen_by_the_orientation_when_the_overlay_is_made_and_kept_after_a_turn()
    {
        using var engine = new TestEngine();
        KezBaseOrientationController.Instance.ChangeOrientation(ScreenOrientation.Portrait, null, null);
        // The turn has to be finished before the overlay is made, because the layout is chosen at
        // that moment.
        engine.Step(5);
        KezLoadingPopup.ShowPopup("portrait", 0f);
        var controller = KezLoadingPopup.Controller!;
        Assert.True(controller.PortraitCanvas!.ActiveSelf && !controller.LandscapeCanvas!.ActiveSelf);

        KezBaseOrientationController.Instance.ChangeOrientation(ScreenOrientation.LandscapeLeft, null, null);
        engine.Step(5);
        Assert.True(controller.PortraitCanvas.ActiveSelf && !controller.LandscapeCanvas.ActiveSelf);
        KezLoadingPopup.ClosePopup("portrait");
    }
}
