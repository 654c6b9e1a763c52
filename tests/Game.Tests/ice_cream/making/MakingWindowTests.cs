/*
 * Runs the making steps once in a real window and saves a picture at three points: a ball half
 * dug, the stacked cone and the garnished balls. It uses the same play helper as the headless
 * tests, switched to window mode. Each picture is taken at a chosen moment of the script, so
 * moving a Lift or a wait changes what it shows.
 */
using BravikWorld.Engine;
using BravikWorld.IceCream;

namespace BravikWorld.Tests.IceCream.Making;

/// <summary>The making steps in a window, played by the same touches: the work table, a stacked cone, a garnished ball.</summary>
[Collection("Engine")]
public sealed class MakingWindowTests
{
    [SkippableFact]
    public void In_the_window_the_work_table_digs_a_ball_the_cone_stacks_and_garnish_sticks()
    {
        // Without a display the window cannot open, so the test is reported as skipped, not
        // failed.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var play = new IceCreamMakingPlay(window: true);
        var make = play.Open();
        play.ChooseConeAndWaitForTable(make);
        play.DigBall(make);
        var table = make._workTable!;
        // A second ball half dug: the bucket shows its ditch and the ball rides the scoop.
        play.StartDigging(make);
        var area = table._dragBallPlaneCollider!.Bounds;
        play.MoveTo(new Vector3(area.Center.X + 0.4f, area.Center.Y - 0.2f, 0f), 10);
        play.Scene.Step(5);
        // Taken before Lift, while the ball is still being dug.
        play.Window!.Screenshot("ice-cream-work-table.png");
        play.Lift();

        // Digs until no slot is empty. A ball still in hand does not prolong the loop, because the
        // break leaves as soon as the slots are full.
        while (table.CurrentDragBall != null || make._combineView!.GetEmptySlot() != null)
        {
            if (make._combineView!.GetEmptySlot() == null) break;
            play.DigBall(make);
            play.Scene.StepSeconds(0.3);
        }
        var dress = play.WaitForStep<DressIceCreamStep>();
        // The middle ball is dropped 0.15 units off centre, so the stack is not perfectly
        // straight.
        for (int i = 0; i < 3; i++) play.DressBall(dress, i, i == 1 ? 0.15f : 0f);
        play.Scene.StepSeconds(0.5);
        play.Window!.Screenshot("ice-cream-stacked-cone.png");

        var garnish = play.FinishDressing(dress);
        Assert.True(play.Scene.StepUntil(() => garnish.GarnishBottles.Count == garnish._bottleParents.Length));
        var cone = garnish.Cone!;
        var top = cone.Balls.OrderByDescending(static b => b.Transform.Position.Y).First();
        var above = new Vector3(top.Transform.Position.X, top.Transform.Position.Y + 3f, 0f);
        play.Scene.Step(65);
        play.Press(garnish.GarnishBottles[0].Transform.Position);
        play.MoveTo(above, 14);
        for (int i = 0; i < 6; i++) play.MoveTo(above + new Vector3(i % 2 == 0 ? 0.7f : -0.7f, 0f, 0f), 4);
        play.Scene.StepSeconds(1.5);
        Assert.True(cone.Balls.Any(static b => b.Garnishes.Count > 0), "no garnish stuck to a ball");
        // The bottle is still held here, so it is in the picture too.
        play.Window!.Screenshot("ice-cream-garnished-ball.png");
        play.Lift();
    }
}
