/*
 * Follows a pen from the finger's touch to its selected place, and checks the pop-out, pop-off and
 * wrong-answer moves. Taps enter as touches through the rig, and those a pen accepts come back as
 * messages collected in rig.Tapped. The rig selects nothing by itself, so the test of the select
 * move unselects and selects pens in the listener's place. Tests that tap begin with StartLevel,
 * because it leaves the pens raised 3 units above their slots, within the camera's view. Waits are
 * engine steps, so a tap or check made too early would meet a cool-down or tween still running.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Painting;

namespace BravikWorld.Tests.Painting.Colors;

/// <summary>Taking a pen with a finger: the tap message, the shared cool-down, the select move and sounds, popping.</summary>
public sealed class SquidSelectionTests
{
    private static readonly ColorId[] Canvas = [ColorId.Red, ColorId.Blue, ColorId.Green];

    [Fact]
    public void A_tap_on_a_tappable_pen_names_it_and_a_second_tap_within_the_cool_down_is_ignored()
    {
        using var rig = new SquidsRig();
        rig.StartLevel(Canvas, 6, ColorId.Red);

        rig.Tap(rig.Pen(ColorId.Blue).Transform.Position);
        // Each tap takes two frames, so this one comes about 1/30 s after the first. It hits
        // another pen and is still dropped, because the cool-down is shared between pens.
        rig.Tap(rig.Pen(ColorId.Green).Transform.Position);

        Assert.Equal([rig.Pen(ColorId.Blue)], rig.Tapped);

        rig.Seconds(1.05);
        rig.Tap(rig.Pen(ColorId.Green).Transform.Position);

        Assert.Equal([rig.Pen(ColorId.Blue), rig.Pen(ColorId.Green)], rig.Tapped);
    }

    [Fact]
    public void Untappable_pens_let_taps_through_until_the_caller_enables_them()
    {
        using var rig = new SquidsRig();
        var lineUp = rig.StartLevel(Canvas, 6, ColorId.Red);
        var distractor = lineUp.First(s => !Canvas.Contains(s.ColorId));

        rig.Tap(rig.Pen(ColorId.Red).Transform.Position);
        rig.Tap(distractor.Transform.Position);
        // Neither tap was accepted, and neither started the cool-down: the tap a few frames later
        // in this test gets through.
        Assert.Empty(rig.Tapped);

        // The argument is the pen to leave out: the others become tappable, distractors included,
        // while red stays untappable.
        rig.Squids.EnableSquidClick(rig.Pen(ColorId.Red));
        rig.Tap(distractor.Transform.Position);

        Assert.Equal([distractor], rig.Tapped);
        Assert.False(rig.Pen(ColorId.Red).IsClickable);
    }

    [Fact]
    public void Taking_a_pen_pauses_the_drawer_it_paints_with_for_a_quarter_second()
    {
        using var rig = new SquidsRig();
        rig.StartLevel(Canvas, 4, ColorId.Red);
        var drawer = new GameObject("Drawer").AddComponent<Drawer>();
        drawer.Initialize();
        drawer.Activate();
        // Taps reach the drawer through the pen, so each one needs the reference before the tap.
        foreach (var squid in rig.Squids.AllSquids) squid.Drawer = drawer;
        Assert.True(drawer.IsInputActive);

        rig.Tap(rig.Pen(ColorId.Blue).Transform.Position);

        Assert.Single(rig.Tapped);
        Assert.False(drawer.IsInputActive);
        // Slightly longer than the quarter second, so the pause has surely run out.
        rig.Seconds(0.3);
        Assert.True(drawer.IsInputActive);
    }

    [Fact]
    public void A_selected_squid_swims_to_the_selected_spot_says_its_colour_and_swims_back_when_another_is_taken()
    {
        using var rig = new SquidsRig();
        rig.StartLevel(Canvas, 6, ColorId.Red);
        // What the game does with the tapped pen.
        Action<Squid> select = squid =>
        {
            // The earlier pen is sent back first; the new one is passed as the exception so that
            // it is not sent back too.
            rig.Squids.UnselectSquidsExcept([squid]);
            squid.Select(true);
        };
        var selectedSpot = rig.Squids.Transform.Find("SelectedPosition")!.Position;

        rig.Tap(rig.Pen(ColorId.Blue).Transform.Position);
        select(rig.Tapped[^1]);
        // Gives the sounds one frame to start before they are queried.
        rig.Engine.Step(1, SquidsRig.Frame);
        Assert.True(SoundManagerGame.Instance!.IsSoundPlaying("VO_Color_Blue"));
        Assert.True(SoundManagerGame.Instance.IsSoundPlaying("S_Colors_Squid_Select"));
        rig.Seconds(0.5);

        var blue = rig.Pen(ColorId.Blue);
        Assert.True(Vector3.Distance(selectedSpot, blue.Transform.Position) < 1e-3f, blue.Transform.Position.ToString());

        // Without this wait the shared cool-down could swallow the second tap, and Tapped[^1]
        // would still be blue.
        rig.Seconds(1.05);
        rig.Tap(rig.Pen(ColorId.Green).Transform.Position);
        select(rig.Tapped[^1]);
        rig.Seconds(0.5);

        // An unselected pen returns to its popped-out height, 3 units above its slot (y -7 + 3 =
        // -4), and not down to the slot itself.
        Assert.True(Vector3.Distance(blue.LevelOriginalPosition + new Vector3(0f, 3f, 0f), blue.Transform.Position) < 1e-3f);
        Assert.True(Vector3.Distance(selectedSpot, rig.Pen(ColorId.Green).Transform.Position) < 1e-3f);
    }

    [Fact]
    public void Hidden_pens_pop_out_one_after_another_and_the_task_ends_after_the_last_one_started()
    {
        using var rig = new SquidsRig();
        var lineUp = rig.Squids.InitializeSquids(Canvas, 4, rig.Pen(ColorId.Red));
        // InitializeSquids shows the pens, so they are hidden again to let the pop-out reveal them
        // one by one.
        foreach (var squid in lineUp) squid.Hide();
        // Null means the task has not ended, false that it ended by itself, true that it was
        // stopped by hand.
        bool? finishedByHand = null;

        rig.Squids.PopoutSquids(lineUp).Finished += manual => finishedByHand = manual;
        rig.Seconds(0.15);

        Assert.True(lineUp[0].IsShowing);
        Assert.True(lineUp[0].Transform.Position.Y > lineUp[0].LevelOriginalPosition.Y + 0.5f);
        Assert.False(lineUp[3].IsShowing);
        Assert.Null(finishedByHand);

        rig.Seconds(0.8);
        Assert.True(lineUp[3].IsShowing);
        // The task is over about 0.95 s in, while the last pen may still be rising; the next wait
        // lets that tween end before the heights are compared.
        Assert.False(finishedByHand);
        rig.Seconds(0.5);
        Assert.All(lineUp, s => Assert.Equal(s.LevelOriginalPosition.Y + 3f, s.Transform.Position.Y, 3));
    }

    [Fact]
    public void Popping_out_nothing_finishes_without_waiting()
    {
        using var rig = new SquidsRig();
        bool? finishedByHand = null;

        rig.Squids.PopoutSquids([]).Finished += manual => finishedByHand = manual;
        // Two frames are enough: with no pens there is no delay to sit through.
        rig.Engine.Step(2, SquidsRig.Frame);

        Assert.False(finishedByHand);
    }

    [Fact]
    public void Popping_off_with_nothing_removed_sinks_every_pen_of_the_line_up_and_removed_ones_stay()
    {
        using var rig = new SquidsRig();
        var lineUp = rig.StartLevel(Canvas, 5, ColorId.Red);

        // The argument lists pens already removed, which must not move. The wait below is 0.3 × 5
        // + 0.5 = 2 s, enough for the staggered starts and the last tween.
        rig.Squids.PopoffSquids([lineUp[1]]);
        rig.Seconds(0.3 * lineUp.Count + 0.5);

        Assert.Equal(lineUp[1].LevelOriginalPosition.Y + 3f, lineUp[1].Transform.Position.Y, 3);
        // Sunk pens rest 3 units below their slots, so each travels 6 units from its popped-out
        // height.
        Assert.All(lineUp.Where((_, i) => i != 1), s => Assert.Equal(s.LevelOriginalPosition.Y - 3f, s.Transform.Position.Y, 3));

        // An empty list spares no pen, so the one left standing before now sinks as well.
        rig.Squids.PopoffSquids([]);
        rig.Seconds(0.3 * lineUp.Count + 0.5);
        Assert.Equal(lineUp[1].LevelOriginalPosition.Y - 3f, lineUp[1].Transform.Position.Y, 3);
    }

    [Fact]
    public void A_wrong_squid_shakes_and_sinks_two_units()
    {
        using var rig = new SquidsRig();
        rig.StartLevel(Canvas, 4, ColorId.Red);
        var blue = rig.Pen(ColorId.Blue);
        // The sinking is relative to the current height, so it is read after the pop-out: from -4
        // the pen ends at -6.
        float before = blue.Transform.Position.Y;

        blue.PlayWrongAnimation();
        rig.Seconds(1.7);

        Assert.Equal(before - 2f, blue.Transform.Position.Y, 2);
    }

    [Fact]
    public void Each_pen_shows_its_configured_colour_on_its_body()
    {
        using var rig = new SquidsRig();
        var colours = Resources.Load<ColorsConfigManager>(ColorsConfigManager.AssetName)!;

        Assert.Equal(28, rig.Squids.AllSquids.Count);
        Assert.All(rig.Squids.AllSquids, s =>
        {
            var expected = colours.GetRealColorById(s.ColorId);
            Assert.Equal(expected, s.Color);
            Assert.Equal(expected, s.Transform.Find("Picture/Body")!.GetComponent<SvgRenderer>()!.Color);
        });
        // Together with the count of 28, this proves that no two pens share a colour.
        Assert.Equal(28, rig.Squids.AllSquids.Select(s => s.ColorId).Distinct().Count());
        Assert.Empty(rig.Engine.Log.Errors);
    }
}
