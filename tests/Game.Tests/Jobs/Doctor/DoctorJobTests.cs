/*
 * Plays the doctor job with a simulated finger and checks the block's state after each action. The
 * static helpers each play one stage and must run in the job's order: x-ray, bones, wound, then
 * the three fever stages, since each starts from the state the one before left. Optional callbacks
 * let a caller act at a set moment inside a stage. The first test plays the whole job through to
 * the gift on the menu; the second repeats it with the ear stage at the fast speed.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Doctor;

/// <summary>The doctor job played from the menu's doctor tile: the x-ray and the bones, then thorns, swab and band-aid.</summary>
public sealed class DoctorJobTests
{
    /// <summary>
    /// Leaves the block at its second stage with a skeleton on show, which SetBones needs. The
    /// callback runs once the block takes input, before the first tap.
    /// </summary>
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
        // The block's own count of wrong areas must match the bones that are really broken, or the
        // stage could end too early or not at all.
        Assert.Equal(bones.Count(static b => b.IsBreaking), block.currentWrongAreaCount);
    }

    /// <summary>
    /// Bone i belongs in area i, so both lists must keep the same order. Bones that are not broken
    /// already lie right and are skipped.
    /// </summary>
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

    /// <summary>
    /// Pulls the thorns, rubs the wound clean and drops a band-aid. The first callback runs when
    /// the swab can be dragged but has not been used; the second when all three band-aids have
    /// appeared and input is open.
    /// </summary>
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
        // 2.6 s gives ceil(156 / 8) = 20 rubbing legs of 8 frames, 160 frames in all, after one
        // leg that carries the swab to the wound.
        play.Scrub(swab.Transform.Position, wound.Transform.Position, 0.4f, 2.6);
        Assert.True(wound.IsClean, "wound at " + wound.WoundPercent + "\n" + play.Trace);
        Assert.All(wound._muds, static m => Assert.False(m.Enabled));
        Assert.True(play.StepUntil(() => block.BandAids.Count == 3 && block.BandAids.All(static b => b.HasAppeared)), play.Trace);
        play.WaitForInput();
        withBandAids?.Invoke();
        var bandAid = block.BandAids[1];
        // No check follows the drop here; the caller's wait for the fever block shows that the
        // band-aid counted.
        play.Drag(bandAid.Transform.Position, wound.Transform.Position);
    }

    /// <summary>Picks an item up by a point of it (<paramref name="grab"/> from its centre) and lets go over <paramref name="target"/>: the item's centre follows the finger.</summary>
    internal static void DragItem(DoctorPlay play, Component item, Vector3 grab, Vector3 target, int holdFrames = 30)
        => play.Drag(item.Transform.Position + grab, target, holdFrames);

    /// <summary>
    /// Where the pencil and the thermometer are picked up, 0.9 to the right of the centre: an item
    /// at x = 2 is pressed at x = 2.9.
    /// </summary>
    internal static readonly Vector3 StickGrab = new(0.9f, 0f, 0f);

    /// <summary>
    /// Plays the wrong item, then the right one, and returns the block at its second stage for
    /// PlayFeverStage2. The callback runs while the thermometer is in the mouth and the block is
    /// still at its first stage.
    /// </summary>
    internal static FeverDoctorBlock PlayFeverStage1(DoctorPlay play, Action? withThermometer = null)
    {
        var block = play.WaitForBlock<FeverDoctorBlock>();
        var links = block.GetComponent<FeverBlockLinks>()!;
        var mouth = block.Transform.Find("MouthSpot")!.GetComponent<PatientMouthArea>()!;
        // The pencil goes in, is spat out after a moment and comes home, ready again.
        var pencil = links._pencil!;
        // Read before the drag, so that the way home can be measured against it.
        var pencilHome = pencil.Transform.Position;
        DragItem(play, pencil, StickGrab, mouth.Transform.Position);
        Assert.True(play.StepUntil(() => pencil.IsAttached, 1), $"the mouth did not take the pencil: at {pencil.Transform.Position} from {pencilHome}, mouth {mouth.Transform.Position} draggable {pencil.IsDraggable()}\n" + play.Trace);
        Assert.True(play.StepUntil(() => mouth.LastAnimation == PatientMouthArea.SPIT_OUT_PENCIL_ANIMATION, 2), mouth.LastAnimation);
        Assert.True(play.StepUntil(() => pencil.IsDraggable() && (pencil.Transform.Position - pencilHome).Magnitude < 0.05f, 5), play.Trace);
        // The thermometer stays, reads the fever, and the medicines come.
        var thermometer = links._thermometer!;
        var thermometerHome = thermometer.Transform.Position;
        DragItem(play, thermometer, StickGrab, mouth.Transform.Position);
        Assert.True(play.StepUntil(() => thermometer.IsAttached, 1), play.Trace);
        Assert.Equal(PatientMouthArea.THERMOMETER_lN_MOUTH_ANIMATION, mouth.LastAnimation);
        Assert.Equal(GenericDoctorBlock.TaskSate.Task1, block._taskSate);
        withThermometer?.Invoke();
        Assert.True(play.StepUntil(() => block._taskSate == GenericDoctorBlock.TaskSate.Task2, 5), play.Trace);
        Assert.True(links.HasReading);
        // Taken out, the thermometer goes back to the tray and the mouth closes.
        Assert.Equal(PatientMouthArea.SAD_ANIMATION, block.Transform.Find("PillSpot")!.GetComponent<PatientMouthArea>()!.LastAnimation);
        Assert.True((thermometer.Transform.Position - thermometerHome).Magnitude < 0.05f, $"{thermometer.Transform.Position} is not {thermometerHome}");
        play.WaitForInput();
        return block;
    }

    /// <summary>
    /// Needs the block at its second stage and leaves it at the third, which comes only after the
    /// medicines are given.
    /// </summary>
    internal static void PlayFeverStage2(DoctorPlay play, FeverDoctorBlock block)
    {
        var links = block.GetComponent<FeverBlockLinks>()!;
        foreach (var item in links._medicines)
        {
            // Each medicine goes to the one mouth area with the same attach part; Single throws if
            // none or several match.
            var spot = block.GetComponentsInChildren<PatientMouthArea>().Single(a => a._attachPart == item.AttachPart);
            DragItem(play, item, Vector3.Zero, spot.Transform.Position);
            Assert.True(play.StepUntil(() => item.IsAttached, 1), item.GameObject.Name + " was not taken\n" + play.Trace);
            // Dropped right on its spot, a pill or a banana is still swallowed.
            if (item.WillDisappear) Assert.True(play.StepUntil(() => item.Transform.LocalScale.X < 0.01f, 2), item.GameObject.Name + " stayed at " + item.Transform.LocalScale);
            else Assert.Equal(1f, item.Transform.LocalScale.X, 3);
            play.StepSeconds(0.5);
        }
        Assert.True(play.StepUntil(() => block._taskSate == GenericDoctorBlock.TaskSate.Task3, 5), play.Trace);
        play.WaitForInput();
    }

    /// <summary>
    /// Needs the block at its third stage. The callback runs after the finger lifts, before the
    /// germs are checked.
    /// </summary>
    internal static void PlayEar(DoctorPlay play, FeverDoctorBlock block, Action? midWay = null)
    {
        var links = block.GetComponent<FeverBlockLinks>()!;
        var light = links._germFinder!.GetComponentInParent<EarStickDragItem>()!;
        Assert.True(play.StepUntil(() => light.IsDraggable(), 3), play.Trace);
        var grab = new Vector3(0.6f, 0f, 0f);
        // Positions are noted before the search, because found germs leave the root and the child
        // indexes would shift under the loop.
        var germs = Enumerable.Range(0, links._germRoot!.ChildCount).Select(i => links._germRoot.GetChild(i).Position).ToList();
        Assert.NotEmpty(germs);
        // The objects are kept too, so that germs can still be followed once they are no longer
        // children of the root.
        var germObjects = Enumerable.Range(0, links._germRoot.ChildCount).Select(i => links._germRoot.GetChild(i).GameObject).ToList();
        // The child picks the light up by its handle and rubs the germs where they are: the tip comes under the finger.
        play.Press(light.Transform.Position + grab);
        play.Glide(germs[0], 12, 10);
        AssertUnderFinger(links._germFinder.Transform, germs[0], "the light's tip");
        // No hold at these points: passing over a germ has to be enough to find it.
        for (int i = 1; i < germs.Count; i++) play.Glide(germs[i], 12, 0);
        play.Step(10);
        play.Lift();
        midWay?.Invoke();
        Assert.Equal(0, links._germRoot.ChildCount);
        // The last germ touched ends the search at once, while the germs still spin away for a second.
        Assert.Contains(germObjects, static g => EngineObject.IsAlive(g));
        // The ending block holds the input gate under this key, so the child can do nothing more
        // while the germs vanish.
        Assert.Contains(JobBlockBase.END_BLOCK_INPUT_KEY, play.HeldInputKeys);
        play.StepSeconds(1.2);
        Assert.All(germObjects, static g => Assert.False(EngineObject.IsAlive(g)));
    }

    /// <summary>A tool's working point lies within a finger's width (about 25 px) of where the finger is.</summary>
    internal static void AssertUnderFinger(Transform point, Vector3 finger, string what)
    {
        // Depth is left out, as the finger only has a place on the screen plane.
        var gap = new Vector2(point.Position.X - finger.X, point.Position.Y - finger.Y).Magnitude;
        Assert.True(gap < 0.25f, $"{what} is {gap:0.00} from the finger: at {point.Position}, finger at {finger}");
    }

    [Fact]
    public void The_doctor_tile_plays_the_x_ray_the_bones_the_wound_and_the_fever_to_the_gift_on_the_menu()
    {
        using var play = new DoctorPlay(MinigameType.JobDoctor);
        var finished = new List<bool>();
        // One delegate is kept for both adding and removing the listener, which would otherwise
        // stay on the shared message centre after the test.
        Action<bool> onFinished = finished.Add;
        MessageCenter.Instance.AddEventListener(MessageID.Jobs_Finished, onFinished);
        try
        {
            // The helpers below rely on exactly these blocks in this order.
            Assert.Equal(new[] { "XRayBlock", "WoundBlock", "FeverBlock" }, play.Job.PlayedBlocks.Select(static t => t!.Root.Name));
            PlayXRay(play);
            var xray = (XRayDoctorBlock)play.Block!;
            SetBones(play, xray);
            PlayWound(play);
            var fever = PlayFeverStage1(play);
            PlayFeverStage2(play, fever);
            PlayEar(play, fever);
            Assert.True(play.StepUntil(() => finished.Count > 0, 30), play.Trace);
            Assert.True(play.Job.IsFinished);
            Assert.Contains("JobDoctor", DataManager.Instance.CachedGameData.UserActivityData.CompletedGameName);
            Assert.True(!play.Errors.Any(), string.Join("\n", play.Errors));
            // The first visit to the doctor gives its gift at once.
            Assert.Equal(1, play.BackToTheMenuAndAfterARestart());
        }
        finally
        {
            MessageCenter.Instance.RemoveEventListener(MessageID.Jobs_Finished, onFinished);
        }
    }

    // The jobs' fast key runs the game at six times speed: every germ the ear light finds still fires its dying trigger.
    [Fact]
    public void At_the_fast_speed_every_germ_the_ear_light_finds_fires_its_dying_trigger()
    {
        using var play = new DoctorPlay(MinigameType.JobDoctor);
        PlayXRay(play);
        SetBones(play, (XRayDoctorBlock)play.Block!);
        PlayWound(play);
        var fever = PlayFeverStage1(play);
        PlayFeverStage2(play, fever);
        var germs = fever.GetComponent<FeverBlockLinks>()!._germRoot!;
        int triggered = 0;
        // Read before play, as the root has no children left once the germs are found.
        var count = germs.ChildCount;
        for (int i = 0; i < count; i++) germs.GetChild(i).GetComponent<ActiveSateChange>()!._onSpecialTrigger.AddListener(() => triggered++);
        // The fast key is pressed only now, so the earlier stages run at normal speed; two steps
        // let the game see it held.
        InputSimulator.PressKey(KeyCode.A);
        play.Step(2);
        InputSimulator.ReleaseKey(KeyCode.A);
        try
        {
            PlayEar(play, fever);
            // An equal count means no trigger was lost and none fired twice in place of another.
            Assert.Equal(count, triggered);
        }
        finally
        {
            // The time scale is global, so it is put back even when a check fails, or later tests
            // would run fast.
            Time.TimeScale = BravikWorld.Jobs.Jobs.NormalTimeScale;
        }
    }
}
