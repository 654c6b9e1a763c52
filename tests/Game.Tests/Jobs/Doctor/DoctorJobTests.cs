using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Doctor;

/// <summary>The doctor job played from the menu's doctor tile: the x-ray and the bones, then thorns, swab and band-aid.</summary>
public sealed class DoctorJobTests
{
    internal static void PlayXRay(DoctorPlay play, Action? beforeTap = null)
    {
        var block = play.WaitForBlock<XRayDoctorBlock>();
        var taps = block._XRayTap;
        beforeTap?.Invoke();
        Assert.Single(taps, static t => t.IsRight);
        // A wrong x-ray first: the patient frowns and the block stays at its first stage.
        var wrong = taps.First(static t => !t.IsRight);
        play.Tap(wrong.Transform.Position);
        Assert.False(wrong.IsHighlighted);
        Assert.Equal(GenericDoctorBlock.TaskSate.Task1, block._taskSate);
        var right = taps.Single(static t => t.IsRight);
        play.Tap(right.Transform.Position);
        Assert.True(right.IsHighlighted);
        Assert.True(play.StepUntil(() => block._taskSate == GenericDoctorBlock.TaskSate.Task2 && block.Skeleton != null), play.Trace);
        play.WaitForInput();
        var bones = block.Skeleton!.GetComponent<BonesPartManage>()!.Bones;
        Assert.True(block.currentWrongAreaCount >= BonesPartManage.MIN_WRONG_BONES);
        Assert.Equal(bones.Count(static b => b.IsBreaking), block.currentWrongAreaCount);
    }

    internal static void SetBones(DoctorPlay play, XRayDoctorBlock block)
    {
        var manager = block.Skeleton!.GetComponent<BonesPartManage>()!;
        var areas = manager._boneAreas;
        for (int i = 0; i < manager.Bones.Count; i++)
        {
            var bone = manager.Bones[i];
            if (!bone.IsBreaking) continue;
            play.Drag(bone.Transform.Position, areas[i].Transform.Position);
            play.StepSeconds(0.6);
            Assert.False(bone.IsBreaking, "bone " + i + " did not go into its slot\n" + play.Trace);
        }
    }

    internal static void PlayWound(DoctorPlay play, Action? withSwab = null, Action? withBandAids = null)
    {
        var block = play.WaitForBlock<WoundDoctorBlock>();
        foreach (var thorn in block._thornItems)
        {
            // The shortest pull counts.
            play.Drag(thorn.Transform.Position, thorn.Transform.Position + new Vector3(0.3f, 0.2f, 0f), holdFrames: 1);
            Assert.True(thorn.IsPulled);
        }
        Assert.Equal(0, block.ThornCount);
        Assert.True(play.StepUntil(() => block.Swab != null && block.Swab.IsDraggable()), play.Trace);
        var wound = block._woundArea!;
        withSwab?.Invoke();
        var swab = block.Swab!;
        play.Scrub(swab.Transform.Position, wound.Transform.Position, 0.4f, 2.6);
        Assert.True(wound.IsClean, "wound at " + wound.WoundPercent + "\n" + play.Trace);
        Assert.All(wound._muds, static m => Assert.False(m.Enabled));
        Assert.True(play.StepUntil(() => block.BandAids.Count == 3 && block.BandAids.All(static b => b.HasAppeared)), play.Trace);
        play.WaitForInput();
        withBandAids?.Invoke();
        var bandAid = block.BandAids[1];
        play.Drag(bandAid.Transform.Position, wound.Transform.Position);
    }

    [Fact]
    public void The_doctor_tile_plays_the_x_ray_the_bones_and_the_wound_to_the_gift()
    {
        using var play = new DoctorPlay(MinigameType.JobDoctor);
        var finished = new List<bool>();
        Action<bool> onFinished = finished.Add;
        MessageCenter.Instance.AddEventListener(MessageID.Jobs_Finished, onFinished);
        try
        {
            Assert.Equal(new[] { "XRayBlock", "WoundBlock" }, play.Job.PlayedBlocks.Select(static t => t!.Root.Name));
            PlayXRay(play);
            var xray = (XRayDoctorBlock)play.Block!;
            SetBones(play, xray);
            PlayWound(play);
            Assert.True(play.StepUntil(() => finished.Count > 0, 30), play.Trace);
            Assert.True(play.Job.IsFinished);
            Assert.Contains("JobDoctor", DataManager.Instance.CachedGameData.UserActivityData.CompletedGameName);
            Assert.True(!play.Errors.Any(), string.Join("\n", play.Errors));
        }
        finally
        {
            MessageCenter.Instance.RemoveEventListener(MessageID.Jobs_Finished, onFinished);
        }
    }
}
