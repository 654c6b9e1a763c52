/*
 * Plays the doctor job up to the fever block, then carries medicines to the patient and reads the
 * reaction from the PatientMouthArea spots and the dragged item. The theory tries one item against
 * one watched spot, first while it is held and then after it is let go. The fact gives pill,
 * banana and compress in turn and checks that the third stage waits for the last of them. The
 * x-ray, the bones and the wound have to be played first, in that order, to reach the fever block.
 */
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Doctor;

/// <summary>
/// The feverish patient's spots, played in the doctor job: which medicine in hand opens which mouth, when it closes,
/// which spot takes which medicine, and what the patient does when it does.
/// </summary>
public sealed class PatientSpotTests
{
    /// <summary>
    /// Stands for the animation the spot had before the press. That one is known only at run time,
    /// so the row carries this mark and the test compares with `before` instead.
    /// </summary>
    private const string Unchanged = "=";

    // item, stage it lies in, where it is let go ("Away": the wall), the spot watched, its state while the item is
    // held and the count of its items in hand, its state after, and whether the item stays there.
    [Theory]
    [InlineData("Thermometer", 1, "Away", "MouthSpot", PatientMouthArea.MOUTH_OPEN_ANIMATION, 1, PatientMouthArea.MOUTH_CLOSE_ANIMATION, false)]
    [InlineData("Pencil", 1, "ForeheadSpot", "ForeheadSpot", Unchanged, 0, Unchanged, false)]
    [InlineData("Pencil", 1, "ForeheadSpot", "PillSpot", Unchanged, 0, Unchanged, false)]
    [InlineData("Compress", 2, "MouthSpot", "MouthSpot", Unchanged, 0, Unchanged, false)]
    [InlineData("Compress", 2, "ForeheadSpot", "ForeheadSpot", Unchanged, 0, Unchanged, true)]
    [InlineData("Pill", 2, "Away", "PillSpot", PatientMouthArea.MOUTH_OPEN_ANIMATION, 0, PatientMouthArea.MOUTH_OPEN_ANIMATION, false)]
    [InlineData("Pill", 2, "PillSpot", "PillSpot", PatientMouthArea.MOUTH_OPEN_ANIMATION, 0, PatientMouthArea.YUCK_ANIMATION, true)]
    [InlineData("Banana", 2, "Away", "MoveMouthSpot", PatientMouthArea.MOUTH_OPEN_ANIMATION, 1, PatientMouthArea.MOUTH_CLOSE_ANIMATION, false)]
    [InlineData("Banana", 2, "MoveMouthSpot", "MoveMouthSpot", PatientMouthArea.MOUTH_OPEN_ANIMATION, 1, PatientMouthArea.EAT_BANANA, true)]
    public void A_spot_opens_closes_and_takes_only_its_own_medicines(string itemName, int stage, string target, string watched,
        string whileHeld, int countHeld, string after, bool taken)
    {
        using var play = new DoctorPlay(MinigameType.JobDoctor);
        DoctorJobTests.PlayXRay(play);
        DoctorJobTests.SetBones(play, (XRayDoctorBlock)play.Block!);
        DoctorJobTests.PlayWound(play);
        // Items of the first stage are tried as soon as the fever block comes. For those of the
        // second stage, the first stage is played through beforehand.
        var block = stage == 1 ? play.WaitForBlock<FeverDoctorBlock>() : DoctorJobTests.PlayFeverStage1(play);
        // The spots are keyed by object name, so two spots of the same name in the block would
        // make ToDictionary throw.
        var spots = block.GetComponentsInChildren<PatientMouthArea>().ToDictionary(static a => a.GameObject.Name);
        var spot = spots[watched];
        var item = block.GetComponentsInChildren<MedicineDragItem>().Single(i => i.GameObject.Name == itemName);
        // Read before the press, since dragging moves the item. A refused item is measured against
        // this place.
        var home = item.Transform.Position;
        // "Away" lies 3.5 units above the block's centre, and no row expects an item to be taken
        // there.
        var to = target == "Away" ? block.Transform.Position + new Vector3(0f, 3.5f, 0f) : spots[target].Transform.Position;
        string before = spot.LastAnimation;

        // The thermometer and the pencil are held at an offset from their centre, the other items
        // at the centre itself.
        var grab = item.MedicineType is MedicineDragType.Temperature or MedicineDragType.Pencil ? DoctorJobTests.StickGrab : Vector3.Zero;
        play.Press(item.Transform.Position + grab);
        // The item is still in hand here, one unit below the block's centre. The thermometer, pill
        // and banana rows expect an open mouth already at this point, so holding the medicine is
        // enough to open it. Only the thermometer and the banana are counted by their spot; the
        // count for the pill stays 0.
        play.Glide(block.Transform.Position + new Vector3(0f, -1f, 0f));
        Assert.Equal(whileHeld == Unchanged ? before : whileHeld, spot.LastAnimation);
        Assert.Equal(countHeld, spot.DragItemCount);
        play.Glide(to);
        play.Lift();
        // Leaves time for a refused item to fly home and for a taken one to set off the patient's
        // reaction.
        play.StepSeconds(1.5);

        // A pill let go on the wall leaves its mouth open, while the mouths for the thermometer
        // and the banana close again.
        Assert.Equal(after == Unchanged ? before : after, spot.LastAnimation);
        // The count must be back at 0 whether the item was taken or refused, or the spot would go
        // on as if something were still held.
        Assert.Equal(0, spot.DragItemCount);
        Assert.Equal(taken, item.IsAttached);
        if (!taken)
        {
            // Refused, it flies home upright and can be picked up again.
            Assert.True((item.Transform.Position - home).Magnitude < 0.05f, $"{item.Transform.Position} is not home {home}");
            Assert.Equal(Quaternion.Identity, item.Transform.Rotation);
            Assert.True(item.IsDraggable());
        }
        else if (item.AttachPart == AttachPart.MoveMouth) Assert.Same(spot.Transform, item.Transform.Parent);
    }

    [Fact]
    public void After_the_bitter_pill_the_patient_still_eats_the_banana_and_the_ear_check_comes()
    {
        using var play = new DoctorPlay(MinigameType.JobDoctor);
        DoctorJobTests.PlayXRay(play);
        DoctorJobTests.SetBones(play, (XRayDoctorBlock)play.Block!);
        DoctorJobTests.PlayWound(play);
        var block = DoctorJobTests.PlayFeverStage1(play);
        var spots = block.GetComponentsInChildren<PatientMouthArea>().ToDictionary(static a => a.GameObject.Name);
        var pill = block.GetComponentsInChildren<MedicineDragItem>().Single(static i => i.MedicineType == MedicineDragType.Pill);
        var banana = block.GetComponentsInChildren<MedicineDragItem>().Single(static i => i.MedicineType == MedicineDragType.Banana);
        DoctorJobTests.DragItem(play, pill, Vector3.Zero, spots["PillSpot"].Transform.Position);
        play.StepSeconds(0.5);
        Assert.Equal(PatientMouthArea.YUCK_ANIMATION, spots["PillSpot"].LastAnimation);
        // The banana is offered straight after the yuck animation is seen, and the other mouth
        // spot has one second to start eating.
        DoctorJobTests.DragItem(play, banana, Vector3.Zero, spots["MoveMouthSpot"].Transform.Position);
        Assert.True(play.StepUntil(() => spots["MoveMouthSpot"].LastAnimation == PatientMouthArea.EAT_BANANA, 1));
        // Without the compress the ear check waits.
        play.StepSeconds(3);
        Assert.Equal(GenericDoctorBlock.TaskSate.Task2, block._taskSate);
        var compress = block.GetComponentsInChildren<MedicineDragItem>().Single(static i => i.MedicineType == MedicineDragType.ColdCompress);
        DoctorJobTests.DragItem(play, compress, Vector3.Zero, spots["ForeheadSpot"].Transform.Position);
        // The pill and the banana are already given, so the compress is the last thing missing and
        // Task3 must follow within three seconds.
        Assert.True(play.StepUntil(() => block._taskSate == GenericDoctorBlock.TaskSate.Task3, 3), play.Trace);
    }
}
