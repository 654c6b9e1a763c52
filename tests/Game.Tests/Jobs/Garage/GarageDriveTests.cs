/*
 * Plays the garage up to the drive in the constructor, then puts simulated touches on the car and
 * watches its driving flag and the engine sound. Touch positions are worked out from the car's
 * world position, and each change of touch needs a few scene steps before its effect is read. The
 * touches live in the static InputSimulator, so Dispose releases them before the scene goes.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Garage;

/// <summary>The drive reached from the garage's tile, with the fingers a child puts on the car.</summary>
public sealed class GarageDriveTests : IDisposable
{
    private readonly JobScene _scene = new();
    private readonly GaragePlay _play;
    private readonly GarageDriveCar _drive;

    public GarageDriveTests()
    {
        _scene.LaunchFromMenu(MinigameType.JobGarage);
        _play = new GaragePlay(_scene);
        _drive = _play.ReachDrive();
    }

    public void Dispose()
    {
        InputSimulator.ReleaseAll();
        _scene.Dispose();
    }

    /// <summary>
    /// The position is computed afresh on each call; dx shifts it sideways in world units, before
    /// the conversion to screen.
    /// </summary>
    private Vector2 CarOnScreen(float dx = 0f) => GaragePlay.Screen(_drive.Car!.Transform.Position + new Vector3(dx, 0f, 0f));

    private static bool EngineRunning => SoundManagerGame.Instance!.IsSoundPlaying("S_Garage_Engine");

    [Fact]
    public void Two_fingers_on_the_car_keep_it_driving_when_one_lifts()
    {
        var car = _drive.Car!;
        InputSimulator.SetTouch(1, CarOnScreen(-1f));
        _scene.Step(3);
        InputSimulator.SetTouch(2, CarOnScreen(1f));
        _scene.Step(30);
        Assert.True(car.IsDriving && EngineRunning);
        // Driving must depend on how many touches remain, not on the latest lift: one of two
        // leaves the car going, and the second stops it.
        InputSimulator.LiftTouch(1);
        _scene.Step(3);
        Assert.True(car.IsDriving, "one finger left on the car, and it stopped");
        Assert.Contains(_scene.Lines, static l => l.Contains("touches still down: 1", StringComparison.Ordinal));
        InputSimulator.LiftTouch(2);
        _scene.Step(3);
        Assert.False(car.IsDriving);
        // The sound gets a short while to end, as it may outlast the driving flag.
        Assert.True(_scene.StepUntil(() => !EngineRunning, 1), "the engine ran on after the last finger lifted");
    }

    [Fact]
    public void A_finger_that_slides_onto_the_car_starts_it()
    {
        var car = _drive.Car!;
        // The touch begins 6 units to the left of the car, so the press itself must not start it.
        InputSimulator.SetTouch(1, CarOnScreen(-6f));
        _scene.Step(3);
        Assert.False(car.IsDriving);
        for (int i = 1; i <= 10; i++)
        {
            // Ten even stages bring the touch to the car's centre, with a step after each one; at
            // i = 5 it is halfway there on screen.
            InputSimulator.SetTouch(1, Vector2.Lerp(CarOnScreen(-6f), CarOnScreen(), i / 10f));
            _scene.Step();
        }
        Assert.True(car.IsDriving, "a finger sliding onto the car did not start it");
    }

    [Fact]
    public void The_end_of_the_road_stops_the_engine_under_a_held_finger_and_the_car_drives_no_more()
    {
        var car = _drive.Car!;
        var tiles = _drive._houseTileRoot!;
        InputSimulator.SetTouch(1, CarOnScreen());
        Assert.True(_scene.StepUntil(() => _drive.IsEnd, 60), "the drive never ended");
        // The finger is still down: the engine fades out and the car stops rocking all the same.
        Assert.True(_scene.StepUntil(() => !EngineRunning, 1), "the engine ran on after the end of the road");
        Assert.False(car._carAnimation!.Enabled);
        Assert.False(car.IsDriving);
        // The road's tiles are the measure of movement here: a fresh press after the end must
        // leave their X unchanged.
        float x = tiles.Position.X;
        InputSimulator.LiftTouch(1);
        _scene.Step(3);
        InputSimulator.SetTouch(1, CarOnScreen());
        _scene.Step(20);
        Assert.False(car.IsDriving || EngineRunning, "the car drove again after the end");
        Assert.Equal(x, tiles.Position.X);
        InputSimulator.LiftTouch(1);
        // The line puzzle comes in quiet.
        Assert.True(_scene.StepUntil(() => _scene.Job!.CurrentBlock is GarageConnectLineMap, 5));
        // The further steps would reveal an engine sound that starts late in the new block.
        _scene.Step(60);
        Assert.False(EngineRunning);
    }
}
