/*
 * Plays the doctor job and the tooth-brushing job to their end in a window and takes screenshots
 * on the way. The playing itself is done by helpers of DoctorJobTests and ToothJobTests, which
 * take callbacks so that a picture can be taken in the middle of a step. The helpers must run in
 * this order, since each one leaves the play where the next begins.
 */
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Doctor;

/// <summary>The doctor and tooth-brushing jobs in a 1280x720 window: screenshots mid-way and at the end.</summary>
[Collection("Engine")]
public sealed class DoctorWindowTests
{
    [SkippableFact]
    public void The_doctor_in_the_window_shows_the_x_rays_the_bones_the_wound_the_medicines_and_the_ear()
    {
        // The skip comes before DoctorPlay is built, so no window is asked for where there is no
        // display.
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var play = new DoctorPlay(MinigameType.JobDoctor, window: true);
        DoctorJobTests.PlayXRay(play, () => play.Screenshot("doctor-xrays.png"));
        play.Screenshot("doctor-bones.png");
        // PlayXRay has to leave the x-ray block current, or this cast fails.
        DoctorJobTests.SetBones(play, (XRayDoctorBlock)play.Block!);
        DoctorJobTests.PlayWound(play, () => play.Screenshot("doctor-swab.png"), () => play.Screenshot("doctor-bandaids.png"));
        var fever = DoctorJobTests.PlayFeverStage1(play, () =>
        {
            play.StepSeconds(0.8);
            play.Screenshot("doctor-thermometer.png");
        });
        play.Screenshot("doctor-medicines.png");
        DoctorJobTests.PlayFeverStage2(play, fever);
        play.Screenshot("doctor-ear.png");
        DoctorJobTests.PlayEar(play, fever);
        Assert.True(play.StepUntil(() => play.Job.IsFinished, 20), "the doctor job never finished");
        play.Screenshot("doctor-end.png");
    }

    [SkippableFact]
    public void The_tooth_brushing_in_the_window_shows_the_tubes_the_germs_and_the_clean_teeth()
    {
        Skip.If(string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "needs an X display (./test.sh provides one)");
        using var play = new DoctorPlay(MinigameType.JobBrushTeeth, window: true);
        var brush = ToothJobTests.ChoosePaste(play, () => play.Screenshot("teeth-tubes.png"));
        // ChoosePaste returns without waiting for the next block, so this wait keeps the picture
        // of the dirty teeth from being taken too early.
        play.WaitForBlock<BrushingTeethBlock>();
        play.Screenshot("teeth-dirty.png");
        // The filter accepts each area, so the brushing goes on until the block ends or no area is
        // left. The callback runs once, after the first area brushed.
        ToothJobTests.Brush(play, brush, static _ => true, () => play.Screenshot("teeth-brushing.png"));
        Assert.True(play.StepUntil(() => play.Job.IsFinished, 20), "the tooth job never finished");
        play.Screenshot("teeth-end.png");
    }
}
