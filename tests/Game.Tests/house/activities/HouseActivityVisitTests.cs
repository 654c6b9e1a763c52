/*
 * Plays the toy box in the house scene with simulated touches and reads which activity
 * ActivityManager holds afterwards. The constructor clears shared state, loads and sets up the
 * house and brings the camera to the upper floor, so each test begins with the box ready to tap.
 * Tap turns a world point into a touch, and the tests then step the engine by a fixed number of
 * frames before they look. The box hands out its activities in a set order, which the balloon test
 * relies on to reach the pump with its second tap.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.HouseScene;
using BravikWorld.Testing;

namespace BravikWorld.Tests.HouseActivities;

/// <summary>The activities in the real house, headless: the bedroom's toy box pours them out where the child looks.</summary>
[Collection("Engine")]
public sealed class HouseActivityVisitTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly CameraController _camera;

    public HouseActivityVisitTests()
    {
        // This state is reached through static members and would carry over from an earlier test.
        // It is cleared before the house loads, so nothing the house registers while loading is
        // wiped.
        MessageCenter.Instance.ResetForTests();
        DraggingItemManager.ResetForTests();
        ActivityManager.ResetForTests();
        HouseSceneBuilder.Register();
        SceneManager.LoadScene(HouseSceneBuilder.SceneName);
        EngineObject.FindFirstObjectByType<BravikWorld.HouseWorld.House>()!.SetupScene();
        _engine.Step(2);
        _camera = EngineObject.FindFirstObjectByType<CameraController>()!;
        // Up the stairs as a swipe takes the camera, then along to the bedroom's toy box.
        _camera.MoveToNextFloorLevel();
        // StepUntil gives up after 600 steps and returns false. Being idle is also true before a
        // move and the floor number alone does not show that the move has ended, so both are asked
        // for.
        Assert.True(_engine.Host.StepUntil(() => _camera.IsIdle && _camera.CurrentFloorLevelID == 1, 600), "the camera never reached the upper floor");
        // Done only once the camera is idle, so the move between floors cannot carry it on from
        // here. The height of 12 is the base of the range the blocks are checked against.
        _camera.CameraSnapToPosition(new Vector3(-3f, 12f, -10f));
        _engine.Step(10);
    }

    public void Dispose()
    {
        ActivityManager.ResetForTests();
        _engine.Dispose();
    }

    /// <summary>
    /// Holds the touch for two steps and lifts it for two more, so press and release are seen in
    /// different frames and a caller's own count starts four steps after the touch. The screen
    /// point is worked out once, before the first step.
    /// </summary>
    internal static void Tap(Camera camera, Vector3 world, TestEngine engine)
    {
        var screen = camera.WorldToScreenPoint(world);
        InputSimulator.SetTouch(0, new Vector2(screen.X, screen.Y));
        engine.Step(2);
        InputSimulator.LiftTouch(0);
        engine.Step(2);
    }

    [Fact]
    public void A_tap_on_the_toy_box_opens_it_and_pours_out_blocks_that_become_toys_on_the_upper_floor()
    {
        Assert.Equal(1, _camera.CurrentFloorLevelID);
        var box = EngineObject.FindFirstObjectByType<Toybox>()!;
        Tap(_camera.Camera, box.Transform.Position, _engine);
        Assert.True(box.IsOpened, "state " + box.IsOn + " floor " + (_camera.CurrentFloorLevel?.Name) + " restricted " + box._floor_restricted?.Name + " at " + box.Transform.Position + " screen " + _camera.Camera.WorldToScreenPoint(box.Transform.Position));
        // The box opens first and the activity follows later: none runs yet here, and 60 steps on
        // it does and the box is shut.
        Assert.False(ActivityManager.ActivityIsRunning);

        _engine.Step(60);
        var blocks = Assert.IsType<LegoActivity>(ActivityManager.CurrentActivity);
        Assert.False(box.IsOpened, "the box closes as the blocks come out");
        _engine.Step(60 * 5);

        var legos = blocks.Controller!.Legos;
        Assert.NotEmpty(legos);
        foreach (var lego in legos)
        {
            Assert.Equal(RigidbodyType2D.Dynamic, lego.PhysicalItem!.ItemRigidbody2D!.BodyType);
            // The lower bound is just under the upper floor's feet height, so a block that fell
            // through to the floor below would fail.
            Assert.InRange(lego.Transform.Position.Y, 12f + HouseActivityPlacement.FeetHeight - 0.1f, 12f + 1f);
            Assert.True(lego.SvgRenderer!.IsVisible, "the child sees " + lego.GameObject.Name);
        }
        Assert.Empty(_engine.Log.Errors);
    }

    [Fact]
    public void Taps_on_the_toy_box_offer_the_blocks_the_balloon_pump_and_the_balls_in_turn_and_one_runs_at_a_time()
    {
        var box = EngineObject.FindFirstObjectByType<Toybox>()!;
        var kinds = new List<Type>();
        // Three kinds but four taps: the last one shows that the turn starts over with the blocks.
        for (int i = 0; i < 4; i++)
        {
            Tap(_camera.Camera, box.Transform.Position, _engine);
            _engine.Step(60);
            kinds.Add(ActivityManager.CurrentActivity!.GetType());
        }
        Assert.Equal(new[] { typeof(LegoActivity), typeof(BalloonActivity), typeof(BallActivity), typeof(LegoActivity) }, kinds);
        _engine.Step(60);
        // Only activities without a parent are counted, after 60 more steps in which the replaced
        // ones have time to go.
        Assert.Single(EngineObject.FindObjectsByType<BaseActivity>(), static a => a.Transform.Parent == null);
    }

    [Fact]
    public void Taps_on_the_balloon_pump_in_the_house_pump_it_let_a_full_balloon_go_and_a_tap_on_that_balloon_bursts_or_reshapes_it()
    {
        var box = EngineObject.FindFirstObjectByType<Toybox>()!;
        Tap(_camera.Camera, box.Transform.Position, _engine);
        _engine.Step(60);
        // The first tap brought the blocks; the second replaces them with the pump.
        Tap(_camera.Camera, box.Transform.Position, _engine);
        _engine.Step(60 * 3);
        Assert.IsType<BalloonActivity>(ActivityManager.CurrentActivity);
        var pump = EngineObject.FindFirstObjectByType<Pump>()!;
        var released = new List<Balloon>();
        pump.Released += released.Add;

        Tap(_camera.Camera, pump.Transform.Position, _engine);
        Assert.Equal(1, pump.tapCount);
        // Starts at 1 because the tap above was the first stroke, which makes MAX_TAP_COUNT
        // strokes in all. Each follows the one before by 22 steps, 18 here and 4 inside Tap, slow
        // enough not to burst the balloon.
        for (int i = 1; i < Pump.MAX_TAP_COUNT; i++)
        {
            _engine.Step(18);
            Tap(_camera.Camera, pump.Transform.Position, _engine);
        }

        var balloon = Assert.Single(released);
        Assert.Equal(Balloon.BalloonState.Full, balloon.State);
        _engine.Step(30);
        var look = balloon.SvgRenderBall!.Picture;
        // The balloon is on the move, so its centre is read at the moment of the tap.
        Tap(_camera.Camera, balloon.SvgRenderBall.Bounds.Center, _engine);
        _engine.Step(90);
        // The test does not set the balloon's type, so a burst and a new shape both pass.
        // IsDestroyed is asked first, which keeps the renderer of a destroyed balloon from being
        // read.
        Assert.True(balloon.IsDestroyed || balloon.SvgRenderBall.Picture != look || !balloon.SvgRenderBall.Enabled,
            "the tapped balloon neither burst nor changed its shape");
        Assert.Empty(_engine.Log.Errors);
    }

    [Fact]
    public void Leaving_the_house_with_an_activity_running_lets_the_house_count_none_on_the_next_visit()
    {
        var box = EngineObject.FindFirstObjectByType<Toybox>()!;
        Tap(_camera.Camera, box.Transform.Position, _engine);
        _engine.Step(60);
        Assert.True(ActivityManager.ActivityIsRunning);

        // Loading the scene again stands for leaving and coming back. ActivityManager is not reset
        // by hand in between, so it has to drop the old activity itself.
        SceneManager.LoadScene(HouseSceneBuilder.SceneName);
        _engine.Step(2);

        Assert.False(ActivityManager.ActivityIsRunning);
    }
}
