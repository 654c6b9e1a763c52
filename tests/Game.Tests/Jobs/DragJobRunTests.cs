/*
 * Runs a job of three blocks from the menu with a simulated mouse: dough into the tin, the jug
 * over the cup, cookies into the mouth. The bakery entries are pointed at the test job before the
 * launch and set back afterwards. Drag turns world positions into mouse moves, and the test
 * follows `job.Current` from block to block. The plate of the second block is carried into the
 * third, so the blocks build on each other and have to be played in order.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs;

/// <summary>
/// The drag test job played from the bakery's menu tile: two dough pieces go into the tin, the jug fills the cup
/// while a plate of cookies waits, and the cookies, broken off their plate, are fed to the mascot.
/// </summary>
public sealed class DragJobRunTests
{
    private const string DragJobPath = "JobFixtures/Drag/DragJob";

    /// <summary>
    /// Presses at `from`, moves to `to` and stays there for 40 frames plus `holdFrames` before
    /// letting go. Whatever needs the finger down over the target, such as filling the cup, happens
    /// in that pause. The frames before the press and after the release let the scene notice each
    /// change on its own.
    /// </summary>
    private static void Drag(JobScene scene, Vector3 from, Vector3 to, int holdFrames = 0)
    {
        var camera = Camera.Main!;
        // The conversion is done anew for each move, so it follows a camera that shifts during the
        // drag.
        Vector2 Screen(Vector3 world)
        {
            var s = camera.WorldToScreenPoint(world);
            return new Vector2(s.X, s.Y);
        }
        InputSimulator.MoveMouse(Screen(from));
        scene.Step();
        InputSimulator.SetMouseButton(0, true);
        scene.Step(2);
        for (int i = 1; i <= 12; i++)
        {
            // At i = 6 the mouse is halfway, and at i = 12 it is exactly on the target.
            InputSimulator.MoveMouse(Vector2.Lerp(Screen(from), Screen(to), i / 12f));
            scene.Step();
        }
        scene.Step(40 + holdFrames);
        InputSimulator.SetMouseButton(0, false);
        scene.Step(2);
    }

    /// <summary>
    /// Throws with the path and the block's name, so a missing child is not met later as a bare
    /// null.
    /// </summary>
    private static Transform Child(JobBlockInteger block, string path) => block.Transform.Find(path) ?? throw new InvalidOperationException("no " + path + " in " + block.GameObject.Name);

    [Fact]
    public void The_drag_job_plays_from_its_tile_through_the_tin_the_jug_and_the_feeding_to_the_gift_request()
    {
        using var scene = new JobScene();
        // The bakery's tile opens the drag job for this play.
        var bakery = World.CategoriesDatas.SelectMany(static i => i.Minigames).Where(static m => m.MinigameType == MinigameType.JobBakery).ToList();
        // ToList copies the paths now. A lazy query would run only in the finally block and return
        // the replaced ones.
        var paths = bakery.Select(static m => m.MinigamePath).ToList();
        var finished = new List<bool>();
        Action<bool> onFinished = finished.Add;
        MessageCenter.Instance.AddEventListener(MessageID.Jobs_Finished, onFinished);
        try
        {
            // Each bakery entry is changed, since several categories may hold one, and it is done
            // before the launch so that the tile opens the test job.
            foreach (var entry in bakery) entry.MinigamePath = DragJobPath;
            scene.LaunchFromMenu();
            var job = scene.Job!;
            Assert.Equal(new[] { "DoughBlock", "PourBlock", "ServeBlock" }, job.PlayedBlocks.Select(static t => t!.Root.Name));

            // The tin: each piece counts the moment its centre is inside, finger still down.
            var doughBlock = job.CurrentBlock!;
            var pieces = new[] { "Dough0", "Dough1" }.Select(n => Child(doughBlock, n).GetComponent<ToOverlapCenterDraggable>()!).ToList();
            Assert.True(scene.StepUntil(() => pieces.All(static p => p.CanBeDragged)), scene.Trace);
            Drag(scene, pieces[0].Transform.Position, Child(doughBlock, "Tin").Position);
            Assert.True(pieces[0].IsPlaced);
            // One piece of two is not enough to move the job on.
            Assert.Equal(0, job.Current);
            Drag(scene, pieces[1].Transform.Position, Child(doughBlock, "Tin").Position);
            Assert.True(scene.StepUntil(() => job.Current == 1), scene.Trace);

            // The jug: the plate of cookies waits, undraggable, on its holder while the cup fills.
            var pourBlock = job.CurrentBlock!;
            var plate = Child(pourBlock, "Holder0").Children.Single().GetComponent<GroupDraggableItem>()!;
            Assert.Equal(GroupDraggableState.Disable, plate.State);
            var jug = Child(pourBlock, "Jug").GetComponent<DraggableFiller>()!;
            Assert.True(scene.StepUntil(() => jug.CanBeDragged), scene.Trace);
            var cup = Child(pourBlock, "Cup").GetComponent<MoveWhileTriggered>()!;
            // The jug is held 0.8 above the cup's centre for 70 frames in all, 40 from Drag and 30
            // more, to give the cup time to fill.
            Drag(scene, jug.Transform.Position, cup.Transform.Position + new Vector3(0f, 0.8f, 0f), holdFrames: 30);
            Assert.True(cup.IsFull, scene.Trace);
            Assert.True(scene.StepUntil(() => job.Current == 2), scene.Trace);

            // The feeding: the plate came along, breaks into its cookies, and both go to the mascot's mouth.
            var serveBlock = (AssignCollectedItemsJobBlock)job.CurrentBlock!;
            Assert.Equal(ItemCollector.COLLECTOR_ID_START + 1, serveBlock.JobInput);
            // It is the very plate from the pouring block, now under this block's holder, and not
            // a copy.
            Assert.Same(plate.Transform.Parent, Child(serveBlock, "Holder0"));
            Assert.True(scene.StepUntil(() => plate.State == GroupDraggableState.Break && serveBlock.Items.All(static c => c.CanBeDragged)), scene.Trace);
            // The list is copied because the cookies are checked again after they have been fed.
            var cookies = serveBlock.Items.ToList();
            Assert.Equal(2, cookies.Count);
            Assert.True(plate._plate!.ActiveSelf);
            // The offsets are rounded to three decimals so that float noise does not matter. The
            // order counts: the first cookie lies one unit left of the plate, the second one unit
            // right.
            Assert.Equal(new[] { -1f, 1f }, cookies.Select(c => MathF.Round(c.Transform.Position.X - plate.Transform.Position.X, 3)));
            var mouth = Child(serveBlock, "Mouth");
            Drag(scene, cookies[0].Transform.Position, mouth.Position);
            scene.StepSeconds(1);
            Assert.Equal(2, job.Current);
            // The first cookie is used up, but the block stays current until the second is fed as
            // well.
            Assert.Equal(1, serveBlock.ItemsLeft);
            Drag(scene, cookies[1].Transform.Position, mouth.Position);

            Assert.True(scene.StepUntil(() => finished.Count > 0, 30), $"left {serveBlock.ItemsLeft} alive {cookies.Count(EngineObject.IsAlive)} errors {string.Join("|", scene.State.Engine.Log.Errors)}\n" + scene.Trace);
            Assert.True(job.IsFinished);
            // Fed cookies are destroyed, not just hidden.
            Assert.All(cookies, static c => Assert.False(EngineObject.IsAlive(c)));
            Assert.True(!scene.State.Engine.Log.Errors.Any(), string.Join("\n", scene.State.Engine.Log.Errors));
        }
        finally
        {
            // `paths` has the order of `bakery`, so the index pairs each entry with its own path.
            // Without this step, later plays from the bakery tile would open the test job.
            for (int i = 0; i < bakery.Count; i++) bakery[i].MinigamePath = paths[i];
            MessageCenter.Instance.RemoveEventListener(MessageID.Jobs_Finished, onFinished);
        }
    }
}
