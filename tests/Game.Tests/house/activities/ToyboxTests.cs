/*
 * Drives a toy box and a stopped activity through the engine and checks what they leave behind.
 * The first class builds a small scene with two camera floors and a box, calls OpenBox, then
 * raises activity messages and reads the lid's state straight after. The second class starts an
 * activity from a template, stops it, and looks at the analytics events cached in between. It
 * works on process-wide managers, so it resets them before the activity starts and resets the
 * activity manager again at the end.
 */
using BravikWorld.Analytics;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Tests.HouseWorld;

namespace BravikWorld.Tests.HouseActivities;

/// <summary>The toy box: its lid follows the toggle except on the floor the camera started on; an activity closes it.</summary>
public sealed class ToyboxTests : IDisposable
{
    private readonly ActivityScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The camera rig and the floors exist before the box, and the two steps let the box start
    /// while the camera is still on its first floor. A test that wants another floor has to move
    /// the camera after this returns.
    /// </summary>
    private (Toybox Box, CameraController Camera, CameraFloorLevelContainer Floors) Build()
    {
        var floors = HouseCameraFixture.Floors(0f, 12f);
        var camera = HouseCameraFixture.Rig(_scene.Play.Camera, floors);
        var go = new GameObject("Toy Box");
        go.AddComponent<SvgRenderer>();
        var lid = go.AddComponent<FrameAnimator>();
        lid.PlayOnEnable = false;
        lid.Sequences.Add(new FrameSequence { Name = "Lid", Frames = [HouseActivityContent.Picture("ToyBoxAjar"), HouseActivityContent.Picture("ToyBoxOpen")], PlayMode = FramePlayMode.Once });
        go.AddComponent<SvgFrameTarget>();
        var box = go.AddComponent<Toybox>();
        box._animator = lid;
        _scene.Step(2);
        return (box, camera, floors);
    }

    [Fact]
    public void On_the_floor_recorded_at_start_the_box_neither_opens_nor_closes()
    {
        var (box, _, _) = Build();
        box.OpenBox();
        Assert.False(box.IsOpened);
        Assert.False(box._animator!.IsPlaying);
    }

    [Fact]
    public void On_another_floor_the_lid_opens_forwards_and_an_activity_start_or_stop_closes_it_backwards()
    {
        var (box, camera, floors) = Build();
        floors.TryGetFloor(1, out var upstairs);
        camera.CurrentFloorLevel = upstairs;

        box.OpenBox();
        Assert.True(box.IsOpened);
        Assert.False(box._animator!.Backwards);

        // The message is handled inside the call, so the assertions follow without an engine step.
        // Backwards tells closing from opening, as both use the one "Lid" sequence.
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_StopActivity, MessageReceiverID.UNLINKED);
        Assert.False(box.IsOpened);
        Assert.True(box._animator.Backwards);

        box.OpenBox();
        MessageCenter.Instance.TriggerEvent(MessageID.Gameplay_StartActivity, (GameObject?)null, MessageReceiverID.UNLINKED);
        Assert.False(box.IsOpened);
    }
}

/// <summary>Every started activity logs one toys event with its name and play time when it stops.</summary>
[Collection("Engine")]
public class ActivityAnalyticsTests
{
    [Fact]
    public void A_stopped_activity_logs_its_name_and_play_time()
    {
        using var scope = new BravikWorld.Tests.Analytics.AnalyticsTestScope(initializeModule: false);
        MessageCenter.Instance.ResetForTests();
        ActivityManager.ResetForTests();
        var go = new GameObject("Balloons");
        go.SetActive(false);
        var template = go.AddComponent<AnimatedActivity>();
        ActivityManager.Instance.StartActivity(template);
        // The count is taken after the start, so Skip(before) leaves just the events that stopping
        // adds.
        int before = KezAnalyticsEventsCacher.CachedEvents.Count;

        ActivityManager.CurrentActivity!.StopActivity();

        var logged = Assert.Single(KezAnalyticsEventsCacher.CachedEvents.Skip(before), static e => e.EventName == "Toys");
        // The activity that runs is a copy of the template, which is why the logged name carries
        // the engine's "(Clone)" suffix.
        Assert.Equal("Balloons(Clone)", logged.EventParameters!["ToysName"]);
        Assert.True(logged.EventParameters.ContainsKey("TimeByValue"));
        ActivityManager.ResetForTests();
    }
}
