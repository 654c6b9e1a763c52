/*
 * Tests objects that react to taps: the togglable lamp with its tap guard, timed return, floor
 * change and menu lock, and the object with a cool-down. Listeners write words into a shared
 * journal, so the order and number of events can be compared at the end. Time moves only when a
 * test steps the PlayScene, which allows checks right before and right after a limit.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;

namespace BravikWorld.Tests.HousePlay;

public sealed class ToggleTests : IDisposable
{
    private readonly PlayScene _scene = new();
    private readonly List<string> _journal = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Configures the lamp while it is inactive and activates it last, so sounds, listeners and the
    /// settings from tune are present when the component starts. The one frame stepped afterwards
    /// completes its start before a test taps it.
    /// </summary>
    private TogglableObject Lamp(Action<TogglableObject>? tune = null)
    {
        var go = new GameObject("Lamp");
        go.SetActive(false);
        var lamp = go.AddComponent<TogglableObject>();
        lamp._onSound = AudioClip.Create("on", 4410, 1, 44100);
        lamp._offSound = AudioClip.Create("off", 4410, 1, 44100);
        lamp._onToggleOn.AddListener(() => _journal.Add("on"));
        lamp._onToggleOff.AddListener(() => _journal.Add("off"));
        tune?.Invoke(lamp);
        go.SetActive(true);
        _scene.Step();
        return lamp;
    }

    [Fact]
    public void Two_taps_within_twenty_frames_toggle_once()
    {
        var lamp = Lamp();
        lamp.Toggle();
        // A tap 19 frames after the accepted one is ignored and a tap at frame 20 counts. The
        // ignored tap therefore does not restart the guard.
        _scene.Step(19);
        lamp.Toggle();
        Assert.True(lamp.IsOn);
        _scene.Step(1);
        lamp.Toggle();
        Assert.False(lamp.IsOn);
        Assert.Equal(new[] { "on", "off" }, _journal);
    }

    [Fact]
    public void A_lamp_with_a_return_time_goes_back_by_itself_unless_the_child_turned_it_back_first()
    {
        var lamp = Lamp(l => l._resetCooldown = 5f);
        lamp.Toggle();
        // The return time is 5 seconds, so the lamp is still on at 4.9 and off at 5.1.
        _scene.Seconds(4.9);
        Assert.True(lamp.IsOn);
        _scene.Seconds(0.2);
        Assert.False(lamp.IsOn);

        // Half a second is 30 frames at 60 per second, enough to get past the tap guard before the
        // next toggle.
        _scene.Seconds(0.5);
        lamp.Toggle();
        _scene.Seconds(1);
        lamp.Toggle();
        Assert.Null(lamp._resetCooldownOnGoing);
        // Waits longer than the 5 second return time. A return still pending after the manual
        // switch-off could add a fifth journal entry.
        _scene.Seconds(6);
        Assert.Equal(new[] { "on", "off", "on", "off" }, _journal);
    }

    [Fact]
    public void Closing_an_object_that_is_already_off_plays_nothing()
    {
        var lamp = Lamp();
        lamp.ForceClose();
        Assert.Empty(_journal);
        // The absent AudioSource shows that the call did not even get as far as preparing a sound.
        Assert.Null(lamp.GetComponent<AudioSource>());
    }

    [Fact]
    public void A_floor_change_closes_the_object_and_toggles_during_it_are_ignored()
    {
        var floors = HouseWorld.HouseCameraFixture.Floors(0f, 12f);
        var camera = HouseWorld.HouseCameraFixture.Rig(_scene.Camera, floors);
        var lamp = Lamp(l => l._turnOffWhenSwitchFloor = true);
        lamp.Toggle();
        // Gets past the twenty-frame guard, so the first tap cannot be what blocks the later one.
        _scene.Step(21);

        // The test announces the move itself and then starts it. One frame later the camera is
        // still between floors, and that is the state in which the tap must have no effect.
        MessageCenter.Instance.TriggerEvent(MessageID.House_CameraVerticalMoveStart);
        camera.MoveToNextFloorLevel();
        _scene.Step();
        Assert.False(lamp.IsOn);
        Assert.True(camera.IsMovingVertically);
        lamp.Toggle();
        Assert.False(lamp.IsOn);
    }

    [Fact]
    public void While_the_game_menu_is_open_the_object_is_closed_and_locked_and_comes_back_closed()
    {
        var lamp = Lamp();
        var menu = lamp.GameObject.AddComponent<TurnOffToggableOnMenuOpened>();
        lamp.Toggle();

        // No frame is stepped between the messages and the checks, so closing, locking and
        // unlocking must happen inside the message call.
        MessageCenter.Instance.TriggerEvent(MessageID.House_ShowGameMenu);
        Assert.False(lamp.IsOn);
        Assert.False(lamp.Enabled);
        MessageCenter.Instance.TriggerEvent(MessageID.House_HideGameMenu);
        Assert.True(lamp.Enabled);
        Assert.False(lamp.IsOn);
        Assert.NotNull(menu);
    }

    [Fact]
    public void A_cool_down_object_runs_its_action_fails_during_the_cool_down_and_is_ready_after_it()
    {
        var bell = new GameObject("Bell").AddComponent<CoolDownObject>();
        bell._onActionTriggered.AddListener(() => _journal.Add("ring"));
        bell._onFail.AddListener(() => _journal.Add("fail"));
        bell._onCoolDownReady.AddListener(() => _journal.Add("ready"));

        bell.TryStart();
        // The second try at 3.9 seconds fails, and the object is ready by 4.1. A failed try thus
        // does not prolong the cool-down, or "ready" would be missing before the last ring.
        _scene.Seconds(3.9);
        bell.TryStart();
        _scene.Seconds(0.2);
        bell.TryStart();

        Assert.Equal(new[] { "ring", "fail", "ready", "ring" }, _journal);
    }
}
