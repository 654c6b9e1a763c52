/*
 * Runs the eye and face components through simulated frames on a SoundRig and checks what a player
 * would see: blinking, gaze and face swaps. A test creates the rig first, builds its objects
 * through Eyes or by hand, then advances time with Step or Seconds before it reads state. Objects
 * are assembled while inactive, so the components have their fields by the time they are switched
 * on. Finger tests go through FingerScript, which needs the rig's engine.
 */
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.Tests.InputSound;

namespace BravikWorld.Tests.InputSound.Effects;

/// <summary>
/// xUnit runs the tests of one collection one after another, which matters because they build
/// objects and read time through shared engine types.
/// </summary>
[Collection("Engine")]
public class EyesAndFaceTests
{
    /// <summary>
    /// Builds a character whose globes stand one unit apart on x, so eye 0 sits at the origin. The
    /// tune callback runs before activation, so blink times set there already hold when the
    /// component starts.
    /// </summary>
    private static EyesController Eyes(int count = 2, Action<EyesController>? tune = null)
    {
        var go = new GameObject("Mobo");
        go.SetActive(false);
        var eyes = go.AddComponent<EyesController>();
        eyes._eyes = Enumerable.Range(0, count).Select(i =>
        {
            var globe = new GameObject("Globe " + i);
            globe.Transform.SetParent(go.Transform, false);
            globe.Transform.LocalPosition = new Vector3(i, 0, 0);
            var pupil = new GameObject("Pupil " + i);
            pupil.Transform.SetParent(globe.Transform, false);
            var closed = new GameObject("Lid " + i);
            closed.Transform.SetParent(go.Transform, false);
            return new EyesController.EyeStructure { Globe = globe, Pupil = pupil, ClosedEye = closed };
        }).ToArray();
        tune?.Invoke(eyes);
        go.SetActive(true);
        return eyes;
    }

    /// <summary>
    /// Measures the time between changes of IsOpen over 3600 frames and sorts the spans by the
    /// state that has just ended.
    /// </summary>
    [Fact]
    public void Eyes_open_in_the_first_frame_stay_open_one_to_four_seconds_and_blink_for_the_closed_time()
    {
        using var rig = new SoundRig();
        var eyes = Eyes();
        Assert.False(eyes._eyes[0].ClosedEye!.ActiveSelf);

        var openSpans = new List<double>();
        var closedSpans = new List<double>();
        bool state = false;
        double since = 0, now = 0;
        for (int i = 0; i < 60 * 60; i++)
        {
            rig.Step();
            now += SoundRig.Frame;
            if (i == 0) Assert.True(eyes.IsOpen);
            if (eyes.IsOpen == state) continue;
            // Here state still holds the old value, so it picks the right list. The change at
            // frame 0 ends no measured span and is left out.
            if (i > 0) (state ? openSpans : closedSpans).Add(now - since);
            state = eyes.IsOpen;
            since = now;
        }

        Assert.True(openSpans.Count > 10);
        // A change is noticed only at the end of a frame, so the limits of 1 and 4 seconds are
        // widened by one frame below and two above. The first open span is not judged.
        Assert.All(openSpans.Skip(1), s => Assert.InRange(s, 1.0 - SoundRig.Frame, 4.0 + 2 * SoundRig.Frame));
        Assert.All(closedSpans, s => Assert.InRange(s, 0.15 - SoundRig.Frame, 0.15 + 2 * SoundRig.Frame));
        Assert.All(eyes._eyes, e => Assert.Equal(eyes.IsOpen, e.Globe!.ActiveSelf && e.Pupil!.ActiveSelf && !e.ClosedEye!.ActiveSelf));
    }

    [Fact]
    public void Both_eyes_get_the_same_random_target_within_the_radius()
    {
        using var rig = new SoundRig();
        var eyes = Eyes();
        for (int blink = 0; blink < 5; blink++)
        {
            // The longest cycle is 4 seconds open plus 0.15 closed, so 4.5 seconds holds at least
            // one blink per round.
            rig.Seconds(4.5);
            Assert.Equal(eyes._eyes[0].TargetPosition, eyes._eyes[1].TargetPosition);
            Assert.True(eyes._eyes[0].TargetPosition.Magnitude <= 0.15f + 1e-5f);
        }
    }

    private static Camera MainCamera()
    {
        var cameraObject = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        return cameraObject.AddComponent<Camera>();
    }

    /// <summary>
    /// The radius is 0.15, so a finger one unit away is clamped to 0.3, while a finger at the
    /// centre leaves the pupil at 0. With the object turned 90 degrees about y, world x runs along
    /// its local z, and both finger sides expect -0.3.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f, false, 0.3f, 0f)]
    [InlineData(0f, 0f, false, 0f, 0f)]
    [InlineData(1f, 0f, true, -0.3f, 0f)]
    [InlineData(-1f, 0f, true, -0.3f, 0f)]
    public void The_pupil_follows_the_finger_clamped_to_twice_the_radius(float fingerX, float fingerY, bool turned, float expectX, float expectY)
    {
        using var rig = new SoundRig();
        var camera = MainCamera();
        // Blink times of 100 seconds keep a blink from disturbing the short measurement.
        var eyes = Eyes(1, e => { e._minBlinkTime = 100f; e._maxBlinkTime = 100f; });
        if (turned) eyes.Transform.Rotation = Quaternion.Euler(0, 90, 0);
        rig.Step();
        var screen = camera.WorldToScreenPoint(new Vector3(fingerX, fingerY, 0));

        new FingerScript(rig.Engine).Put(0, new Vector2(screen.X, screen.Y), 3);
        var pupil = eyes._eyes[0].Pupil!.Transform.LocalPosition;
        // At 4 units a second the way of 0.3 takes 0.075 seconds: not yet done here, but done
        // after the further 0.1. The centred case is skipped, as no distance is below zero.
        if (expectX != 0) Assert.True(Math.Abs(pupil.X) < Math.Abs(expectX), "arrived too fast for 4 units a second");
        rig.Seconds(0.1);

        pupil = eyes._eyes[0].Pupil!.Transform.LocalPosition;
        Assert.Equal(expectX, pupil.X, 3);
        Assert.Equal(expectY, pupil.Y, 3);
        Assert.Equal(0f, pupil.Z);
    }

    [Fact]
    public void After_the_level_ends_the_eyes_no_longer_follow_fingers()
    {
        using var rig = new SoundRig();
        var game = new GameObject("Minigame");
        game.AddComponent<LevelGoalTracker>();
        game.AddComponent<LevelBackgroundController>();
        var controller = game.AddComponent<MinigameController>();
        controller.Initialize();
        var eyes = Eyes(1);
        var finger = new FingerScript(rig.Engine);
        // Following is shown to work before the level ends, so the later refusal can be put down
        // to the end of the level.
        finger.Put(0, new Vector2(300, 300));
        Assert.True(eyes.IsFollowingFinger);
        finger.Lift(0);
        Assert.False(eyes.IsFollowingFinger);

        controller.ReachedLevelGoal();
        rig.Step(2);
        finger.Put(0, new Vector2(300, 300));

        Assert.False(eyes.IsFollowingFinger);
    }

    [Fact]
    public void A_forced_close_keeps_the_eyes_shut_for_its_length_but_for_single_frames()
    {
        using var rig = new SoundRig();
        var eyes = Eyes(1, e => { e._minBlinkTime = 0.3f; e._maxBlinkTime = 0.3f; });
        rig.Step();

        // The normal blink time of 0.3 seconds is far shorter than the forced second. Up to 3 open
        // frames are tolerated among the first 58, and one open frame in the next 30 proves that
        // the eyes recover.
        eyes.ForceClose(1f);
        int openFrames = 0;
        for (int i = 0; i < 58; i++)
        {
            rig.Step();
            if (eyes.IsOpen) openFrames++;
        }
        bool reopened = false;
        for (int i = 0; i < 30; i++)
        {
            rig.Step();
            reopened |= eyes.IsOpen;
        }

        Assert.InRange(openFrames, 0, 3);
        Assert.True(reopened, "the eyes stayed shut after the forced close");
    }

    [Fact]
    public void A_face_swap_lasts_two_seconds_and_starts_again_when_asked_again()
    {
        using var rig = new SoundRig();
        var go = new GameObject("Face");
        go.SetActive(false);
        var face = go.AddComponent<FaceAnimation>();
        face._turnOn = new GameObject("Eating");
        face._turnOff = new GameObject("Normal");
        go.SetActive(true);
        Assert.False(face._turnOn.ActiveSelf);
        var trigger = go.AddComponent<FaceAnimationTrigger>();

        trigger.InvokeAction();
        Assert.True(face._turnOn.ActiveSelf);
        Assert.False(face._turnOff.ActiveSelf);
        rig.Seconds(1.5);
        // Asked again at 1.5 seconds, the swap must run until 3.5. The check at 3.4 lies past the
        // first end at 2.0, and the one at 3.6 past the new end.
        face.DoFaceAnimation();
        rig.Seconds(1.9);
        Assert.True(face._turnOn.ActiveSelf);
        rig.Seconds(0.2);

        Assert.False(face._turnOn.ActiveSelf);
        Assert.True(face._turnOff.ActiveSelf);
    }
}
