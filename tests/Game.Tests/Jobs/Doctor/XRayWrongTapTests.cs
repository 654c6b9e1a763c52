/*
 * Taps each wrong x-ray and checks the patient's negative feedback, the sound, the sideways sway
 * and that the stage stays at Task1. After that it idles until the hint finger appears near the
 * right x-ray, taps that one and follows the block to Task2. The patient's place is read once at
 * the start, and each shake as well as the final tap must leave it there.
 */
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Playables;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Doctor;

/// <summary>A wrong x-ray tapped from the doctor tile: the bear, already sad, says no by sound and by shaking its head, and a finger later shows the right one.</summary>
public sealed class XRayWrongTapTests
{
    [Fact]
    public void A_wrong_x_ray_makes_the_bear_shake_its_head_and_say_no_then_the_right_one_still_counts()
    {
        using var play = new DoctorPlay(MinigameType.JobDoctor);
        var block = play.WaitForBlock<XRayDoctorBlock>();
        var patient = block.GetComponentInChildren<PatientFeedback>()!;
        var home = patient.Transform.Position;
        foreach (var wrong in block._XRayTap.Where(static t => !t.IsRight))
        {
            play.Tap(wrong.Transform.Position);
            Assert.Equal(JobFeedback.Negative, patient.LastFeedback);
            // The sound is looked for among the audio sources in the scene by the end of its
            // clip's name. A source without a clip does not match.
            Assert.True(EngineObject.FindObjectsByType<AudioSource>().Any(static s => s.IsPlaying && s.Clip?.Name.EndsWith("/no", StringComparison.Ordinal) == true),
                "no sound says no");
            float swing = 0f;
            // The condition never holds, since `swing` starts at 0 and only grows. StepUntil
            // therefore runs for the whole SHAKE_TIME, and the condition serves to record the
            // largest sideways distance on the way.
            play.StepUntil(() => (swing = MathF.Max(swing, MathF.Abs(patient.Transform.Position.X - home.X))) < 0f, PatientFeedback.SHAKE_TIME);
            Assert.True(swing > 0.1f, $"the bear swayed only {swing:0.00}");
            play.StepSeconds(0.2);
            // Compared without a tolerance: the shake has to put back the exact starting position,
            // or the error would add up over several taps.
            Assert.Equal(home, patient.Transform.Position);
            Assert.Equal(GenericDoctorBlock.TaskSate.Task1, block._taskSate);
        }
        // Left alone a while, a finger shows which one to tap.
        var right = block._XRayTap.Single(static t => t.IsRight);
        // `true` also finds inactive objects, as the hint may be hidden until the idle time is
        // over.
        var finger = block.GetComponentInChildren<HintTapVisual>(true)?.Finger;
        Assert.NotNull(finger);
        Assert.True(play.StepUntil(() => finger!.ActiveInHierarchy, 8), "no hint after idling");
        var shown = finger!.Transform.Position;
        // Only x and y count, because the finger may lie at another depth than the x-ray.
        Assert.True(new Vector2(shown.X - right.Transform.Position.X, shown.Y - right.Transform.Position.Y).Magnitude < 1f, $"the finger shows {shown}, the right x-ray is at {right.Transform.Position}");
        play.Tap(right.Transform.Position);
        Assert.Equal(JobFeedback.Positive, patient.LastFeedback);
        Assert.True(play.StepUntil(() => block._taskSate == GenericDoctorBlock.TaskSate.Task2, 5), play.Trace);
        Assert.Equal(home, patient.Transform.Position);
    }
}
