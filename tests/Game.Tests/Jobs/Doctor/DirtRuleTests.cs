using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Doctor;

/// <summary>
/// The dirt on the wound and on the teeth wears off only while the child rubs it: in proportion to the rubbing
/// time, in any number of strokes, and never by itself.
/// </summary>
public sealed class DirtRuleTests
{
    private static WoundDoctorBlock OpenWound(DoctorPlay play)
    {
        DoctorJobTests.PlayXRay(play);
        DoctorJobTests.SetBones(play, (XRayDoctorBlock)play.Block!);
        var block = play.WaitForBlock<WoundDoctorBlock>();
        foreach (var thorn in block._thornItems) play.Drag(thorn.Transform.Position, thorn.Transform.Position + new Vector3(0.4f, 0f, 0f), holdFrames: 1);
        Assert.True(play.StepUntil(() => block.Swab != null && block.Swab.IsDraggable()), play.Trace);
        return block;
    }

    // Three dirt pictures: one goes at the first rub, the next after 2/3 s of rubbing, and the wound is clean after 4/3 s.
    [Theory]
    [InlineData(new[] { 0.3 }, 2, false)]
    [InlineData(new[] { 0.9 }, 1, false)]
    [InlineData(new[] { 0.5, 0.5 }, 1, false)]
    [InlineData(new[] { 0.8, 0.8 }, 0, true)]
    [InlineData(new[] { 2.0 }, 0, true)]
    public void The_wound_cleans_in_proportion_to_the_rubbing_time(double[] strokes, int mudLeft, bool clean)
    {
        using var play = new DoctorPlay(MinigameType.JobDoctor);
        var block = OpenWound(play);
        var wound = block._woundArea!;
        var swab = block.Swab!;
        foreach (var seconds in strokes)
        {
            Assert.True(play.StepUntil(() => swab.IsDraggable() && (swab.Transform.Position - swab.OriginalPosition).Magnitude < 0.05f, 5), play.Trace);
            // Glide there away from the wound, rub for the stroke's time, lift.
            play.Scrub(swab.Transform.Position, wound.Transform.Position, 0.3f, seconds);
            // Lying still, the swab cleans nothing.
            play.StepSeconds(1.5);
        }
        Assert.Equal(mudLeft, wound._muds.Count(static m => m.Enabled));
        Assert.Equal(clean, wound.IsClean);
        Assert.Equal(clean, block._taskSate == GenericDoctorBlock.TaskSate.Task2);
        if (clean) Assert.Equal(block._woundArea!._moveOutPoint!.Position, swab.OriginalPosition);
    }

    [Fact]
    public void A_tooth_overlay_fades_with_the_brushing_but_never_below_its_floor_and_a_pause_keeps_it()
    {
        using var play = new DoctorPlay(MinigameType.JobBrushTeeth);
        var brush = ToothJobTests.ChoosePaste(play);
        var block = play.WaitForBlock<BrushingTeethBlock>();
        var area = block._allToothArea.First(static a => a._dirtyTooth != null);
        var overlay = area._dirtyTooth!;
        Assert.Equal(1f, overlay.Color.A);
        float total = area.RemainingTime;
        play.Scrub(brush.Transform.Position, area.Transform.Position, 0.2f, total * 0.4);
        // Lifted off the teeth (a brush left lying on a tooth goes on brushing it).
        play.Drag(brush.Transform.Position, block._itemHolders[0]!.Position + new Vector3(0f, 1f, 0f));
        float left = area.RemainingTime;
        Assert.True(left > 0.1f && left < total - 0.3f, $"{left} of {total} s left");
        Assert.False(area.IsClean);
        Assert.Equal(MathF.Max(left * 1.2f, ToothArea.MIN_ALPHA), overlay.Color.A, 3);
        play.StepSeconds(1);
        Assert.Equal(left, area.RemainingTime);
        play.Scrub(brush.Transform.Position, area.Transform.Position, 0.2f, left + 0.6);
        Assert.True(area.IsClean, area.RemainingTime + "\n" + play.Trace);
        Assert.False(overlay.Enabled);
        Assert.Equal(0, area.BacteriaCount);
    }

    // Brushed for a share of its (tripled) time, a part of the mouth loses its germs from the last to the first:
    // germ j (from 0) dies once the time left falls below (j + 0.2) times the brushing time per germ.
    [Theory]
    [InlineData(0.2)]
    [InlineData(0.35)]
    [InlineData(0.55)]
    [InlineData(0.8)]
    public void The_germs_of_a_tooth_die_from_the_last_to_the_first_as_its_time_runs_down(double share)
    {
        Random.InitState(50);
        using var play = new DoctorPlay(MinigameType.JobBrushTeeth);
        var brush = ToothJobTests.ChoosePaste(play);
        var block = play.WaitForBlock<BrushingTeethBlock>();
        var area = block._allToothArea.OrderByDescending(static a => a.BacteriaCount).First();
        int n = area.BacteriaCount;
        Assert.True(n >= 2, "no part of the mouth has two germs");
        Assert.Equal(n, area.Germs.Count);
        float total = area.RemainingTime;
        float perGerm = total / n;
        play.Scrub(brush.Transform.Position, area.Transform.Position, 0.2f, total * share);
        play.Drag(brush.Transform.Position, block._itemHolders[0]!.Position + new Vector3(0f, 1f, 0f));

        float left = area.RemainingTime;
        Assert.True(left > 0.1f, $"{left} of {total} s left");
        Assert.True(left < total, "the brush never touched the tooth");
        int alive = Enumerable.Range(0, n).Count(j => left >= (j + 0.2f) * perGerm);
        Assert.Equal(alive, area.BacteriaCount);
        for (int j = 0; j < n; j++) Assert.Equal(j < alive, area.Germs[j]._frameAnimation!.IsPlaying);
        Assert.False(area.IsClean);
        Assert.Contains(area, block.AreasLeft);
    }
}
