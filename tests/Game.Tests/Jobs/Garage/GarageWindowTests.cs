/*
 * Plays the garage job from its menu tile to the line puzzle in a real window, with GaragePlay
 * making the moves and a screenshot taken at each moment it reports. The delegates given to
 * GaragePlay turn its moves and presses into the window backend's simulated pointer. The plays
 * must run in the order of the job's blocks, and the test is skipped where no X display is set.
 */
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Jobs.Garage;

[Collection("Engine")]
public sealed class GarageWindowTests
{
    [SkippableFact]
    public void In_the_window_the_garage_plays_from_its_tile_and_shows_the_painting_the_wheels_and_the_drive()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var window = new MenuWindowSession();
        BravikWorld.Jobs.JobsSceneBuilder.Register();
        MenuSession.Open(window.Step);
        MenuSession.TapTile(window.Step, MinigameType.JobGarage);
        Assert.True(window.StepUntil(() => EngineObject.FindFirstObjectByType<BravikWorld.Jobs.Jobs>()?.IsJobsSceneReady == true
            && EngineObject.FindFirstObjectByType<GenericJob>()?.CurrentBlock != null && !LwLoader.IsLoading), "the garage tile did not open the job");
        var backend = window.Backend;
        // The backend takes position and button together, so both are remembered: a move keeps the
        // button as it was, and a press keeps the last position.
        var pointer = Vector2.Zero;
        bool down = false;
        var play = new GaragePlay(window.Step, window.StepUntil,
            at => { pointer = at; backend.SimulatedPointer = (MenuWindowSession.WindowPoint(at), down); },
            pressed => { down = pressed; backend.SimulatedPointer = (MenuWindowSession.WindowPoint(pointer), down); });
        var shots = new List<string>();
        play.OnMoment = moment => shots.Add(window.Screenshot($"garage-{moment}.png"));

        play.ChooseCar(0);
        Assert.True(play.PaintAndFinish().RedPixels > 0);
        play.StickOnSticker();
        Assert.True(play.FitWheelsAndFinish().HaveWheel);
        Assert.True(play.DriveToTheEnd().IsEnd);
        play.WaitForLineHint();
        play.JoinEveryPair();
        // Checks the order of the moments as well as their presence; "garage-hint.png" is cut down
        // to "hint" for this.
        Assert.Equal(new[] { "choice", "painting", "stickers", "wheels", "drive", "hint", "lines" }, shots.Select(static s => Path.GetFileNameWithoutExtension(s)["garage-".Length..]));
    }
}
