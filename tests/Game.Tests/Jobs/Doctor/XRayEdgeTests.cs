/*
 * Takes the x-ray block through three refusals in a single play: a press that slides off the right
 * x-ray, a bone dropped on a slot of another type, and a bone dropped where no slot is. After each
 * one the state must be as before, be it the stage, the bone's place and break, or the count of
 * wrong areas. Between the first and the second, the right x-ray is tapped properly, because the
 * skeleton is there only after that.
 */
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Doctor;

/// <summary>The x-ray block's refusals: a press that slides off an x-ray, a bone in the wrong slot or in no slot.</summary>
public sealed class XRayEdgeTests
{
    [Fact]
    public void A_finger_sliding_off_the_right_x_ray_is_no_tap_and_wrong_or_missed_slots_send_the_bone_back()
    {
        using var play = new DoctorPlay(MinigameType.JobDoctor);
        var block = play.WaitForBlock<XRayDoctorBlock>();
        var right = block._XRayTap.Single(static t => t.IsRight);
        play.StepSeconds(1.1);
        // Off the picture and back: released where it began, the press still does not count.
        play.Drag(right.Transform.Position, new[] { right.Transform.Position + new Vector3(0f, 3f, 0f), right.Transform.Position });
        // Gives a wrongly counted tap a second to show itself before the checks.
        play.StepSeconds(1);
        Assert.False(right.IsHighlighted);
        Assert.Equal(GenericDoctorBlock.TaskSate.Task1, block._taskSate);

        play.Tap(right.Transform.Position);
        Assert.True(play.StepUntil(() => block.Skeleton != null), play.Trace);
        // The skeleton can be there before touches are let through, and a drag made too early
        // would be lost.
        play.WaitForInput();
        var patient = block.GetComponentInChildren<PatientFeedback>()!;
        var manager = block.Skeleton!.GetComponent<BonesPartManage>()!;
        // The bone is picked by its state and not by a fixed index, so the test does not depend on
        // which one is broken.
        int index = Enumerable.Range(0, manager.Bones.Count).First(i => manager.Bones[i].IsBreaking);
        var bone = manager.Bones[index];
        var home = bone.Transform.Position;
        var wrongSlot = manager._boneAreas.First(a => a.BonesType != bone.CurrentBonesType);
        // Kept to show at the end that neither drop counted as a mended bone.
        int broken = block.currentWrongAreaCount;

        play.Drag(bone.Transform.Position, wrongSlot.Transform.Position);
        play.StepSeconds(1);
        Assert.Equal(JobFeedback.Negative, patient.LastFeedback);
        Assert.True(bone.IsBreaking);
        // The bone must be home again before the next drag, which starts from its place.
        Assert.True((bone.Transform.Position - home).Magnitude < 0.05f, $"{bone.Transform.Position} is not home {home}");

        play.Drag(bone.Transform.Position, new Vector3(-6f, 3.5f, 0f));
        play.StepSeconds(1.5);
        Assert.True(bone.IsBreaking);
        Assert.True((bone.Transform.Position - home).Magnitude < 0.05f, $"{bone.Transform.Position} is not home {home}");
        Assert.Equal(broken, block.currentWrongAreaCount);
        Assert.Same(block, play.Block);
    }
}
