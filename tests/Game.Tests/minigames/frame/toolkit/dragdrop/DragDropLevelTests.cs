/*
 * Plays one drag-and-drop level from the menu tile to its reached goal, using only simulated
 * touches on the game's own screen. The test waits for the journal's start event, shows a drag
 * hint, then makes one refused drop and two accepted ones. Each Drag call steps the scene itself,
 * and the steps after it give the item time to fly home or settle before score and place are read.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class DragDropLevelTests
{
    /// <summary>
    /// A world unit is a tenth of the screen height, measured from the screen centre, so (0, 1) on
    /// a 1000 pixel high screen lies 100 pixels from the centre. This only matches a view that is
    /// 10 units tall and centred on the origin.
    /// </summary>
    private static Vector2 ScreenOf(Vector2 world) => new Vector2(Screen.Width / 2f, Screen.Height / 2f) + world * (Screen.Height / 10f);

    private static void Drag(FrameScene scene, Vector2 from, Vector2 to)
    {
        // The finger rests two frames on the item so that it is picked up before the movement
        // starts.
        InputSimulator.SetTouch(0, ScreenOf(from));
        scene.Step(2);
        for (int i = 1; i <= 30; i++)
        {
            // At i = 30 the fraction is exactly 1, so the finger ends on the target itself.
            InputSimulator.SetTouch(0, ScreenOf(Vector2.Lerp(from, to, i / 30f)));
            scene.Step();
        }
        scene.Step(20);
        InputSimulator.LiftTouch(0);
        scene.Step();
    }

    [Fact]
    public void A_drag_and_drop_level_started_from_the_menu_is_played_by_touches_to_its_goal()
    {
        using var scene = new FrameScene();
        // The colours book's tile opens a small drag game of the fixtures instead of the book.
        BravikWorld.Tests.Jobs.JobScene.PointTileAt(MinigameType.BookColors, "ToolkitFixtures/DragGame");
        scene.LaunchFromMenu(MinigameType.BookColors);
        Assert.True(scene.StepUntil(() => LevelEventJournal.Names.Contains("start")), string.Join("\n", scene.Lines.TakeLast(20)));
        var tracker = LevelGoalTracker.Instance!;
        Assert.Equal(2, tracker.Goal);
        var items = EngineObject.FindObjectsByType<BcDraggable>();
        var apple = items.Single(static i => i.Name == "Apple");
        var pear = items.Single(static i => i.Name == "Pear");

        // A hint the game shows at once is reported with the running game and level.
        var hints = HintSystemHelper.InstantiateHint(apple.Transform.Parent!, new HintSystem.Hint { toggle = false, hintDragVisual = Resources.Load<Template>("Toolkit/Hints/HintDragVisual") });
        hints.AddHintDrag(new Vector3(5f, -2f, 0f), apple.Collider2D, 0f);
        hints.PlayHints();
        Assert.Contains(scene.Lines, static l => l.Contains("GameSession_Minigame_Guide") && l.Contains("BookColors") && l.Contains("DragGenerator"));
        hints.HideHints();

        // A wrong basket first: the pear flies home and nothing is scored.
        Drag(scene, new Vector2(-5f, -2f), new Vector2(5f, -2f));
        scene.StepSeconds(1);
        Assert.Equal(0, tracker.Score);
        Assert.True(Vector2.Distance(new Vector2(-5f, -2f), new Vector2(pear.Transform.Position.X, pear.Transform.Position.Y)) < 0.01f);

        // The apple goes to the same basket that refused the pear, which shows that the refusal
        // left the basket usable.
        Drag(scene, new Vector2(-5f, 2f), new Vector2(5f, -2f));
        scene.StepSeconds(1.5);
        Assert.Equal(1, tracker.Score);
        Assert.Equal("Apple", apple.Transform.Parent!.Name);
        Drag(scene, new Vector2(-5f, -2f), new Vector2(5f, 2f));

        Assert.True(scene.StepUntil(() => LevelEventJournal.Names.Contains("goal reached")));
        Assert.Equal(2, tracker.Score);
        Assert.Empty(scene.State.Engine.Log.Errors);
    }
}
