/*
 * Plays the tooth job through its two blocks, the choice of a toothpaste and the brushing, and
 * checks what ends it. ChoosePaste readies the brush and returns it, and Brush then rubs the tooth
 * areas with that same brush. Both helpers also serve the window and mouth shape tests, so a
 * change to them reaches those too. The two tests listen for Jobs_Finished on the MessageCenter to
 * learn that the job is over.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Jobs;
using BravikWorld.Shell;

namespace BravikWorld.Tests.Jobs.Doctor;

/// <summary>The tooth-brushing job played from the menu's tooth tile: a toothpaste is chosen, then the teeth are brushed.</summary>
public sealed class ToothJobTests
{
    /// <summary>
    /// Waits for the paste choice, taps the third tube and returns the brush once it has its paste
    /// and has been dragged for the first time. `withTubes` runs while the tubes can be tapped and
    /// none is chosen yet. The next block may not have started on return.
    /// </summary>
    internal static ToothbrushItem ChoosePaste(DoctorPlay play, Action? withTubes = null)
    {
        var block = play.WaitForBlock<ChooseToothpasteBlock>();
        Assert.Equal(4, block.Tubes.Count);
        Assert.True(play.StepUntil(() => block.Tubes.All(static t => t.CanBeTapped), 5), play.Trace);
        withTubes?.Invoke();
        var brush = block.Toothbrush!;
        // Before the choice it is enough that the brush is either disabled or not draggable.
        Assert.False(brush.IsDraggable() && brush.Enabled);
        var chosen = block.Tubes[2];
        play.Tap(chosen.Transform.Position);
        // One tap settles the choice: right after it no tube takes another, not even the chosen
        // one.
        Assert.All(block.Tubes, static t => Assert.False(t.CanBeTapped));
        // The paste reaches the brush some time after the tap, and the drag below needs an enabled
        // brush to take hold of.
        Assert.True(play.StepUntil(() => brush.HasPaste && brush.Enabled, 5), play.Trace);
        Assert.Equal(chosen.ToothpasteType, block.ChosenToothpaste);
        // The first drag start sends the brush into the mouth on its own.
        play.Drag(brush.Transform.Position, brush.Transform.Position + new Vector3(0.5f, 0.5f, 0f), holdFrames: 2);
        return brush;
    }

    /// <summary>
    /// Brushes the areas in the block's order. `keepOn` is asked before each area, and false stops
    /// the brushing with the rest left as they are. `afterFirstArea` runs once, after the first
    /// area that was really brushed, and is then cleared. The method also returns early when the
    /// block gives way to another.
    /// </summary>
    internal static void Brush(DoctorPlay play, ToothbrushItem brush, Func<ToothArea, bool> keepOn, Action? afterFirstArea = null)
    {
        var block = play.WaitForBlock<BrushingTeethBlock>();
        // The brush is carried over from the paste choice as the same object, so callers can go on
        // using the one ChoosePaste gave them.
        Assert.Same(brush, block.Toothbrush);
        // A touch anywhere on the brush picture grabs it.
        var picture = brush._picture!.Bounds;
        var grip = brush.DragCollider!.Bounds;
        // Each side of the grip box may fall short of the picture by at most 0.05 units; a grip
        // larger than the picture passes too.
        bool covers = grip.Min.X <= picture.Min.X + 0.05f && grip.Min.Y <= picture.Min.Y + 0.05f && grip.Max.X >= picture.Max.X - 0.05f && grip.Max.Y >= picture.Max.Y - 0.05f;
        Assert.True(covers, $"the brush's grip {grip.Min}..{grip.Max} misses its picture {picture.Min}..{picture.Max}");
        foreach (var area in block._allToothArea)
        {
            if (!keepOn(area)) return;
            // Rubbing a neighbour can already have cleaned this area.
            if (area.IsClean) continue;
            BrushClean(play, brush, area);
            // The brushing can end before the last area is reached, and the areas of an ended
            // block are not checked any more.
            if (play.Block != block) return;
            Assert.True(area.IsClean, area.GameObject.Name + " still has " + area.RemainingTime + " s\n" + play.Trace);
            Assert.Equal(0, area.BacteriaCount);
            afterFirstArea?.Invoke();
            afterFirstArea = null;
        }
    }

    // The child holds the brush by its handle and rubs the tooth itself: the head comes under the finger.
    private static void BrushClean(DoctorPlay play, ToothbrushItem brush, ToothArea area)
    {
        // This first hold only checks that the brush head comes under the finger. The rubbing is
        // done by a second hold, after the lift.
        play.Press(brush.Transform.Position);
        play.Glide(area.Transform.Position, 12, 10);
        DoctorJobTests.AssertUnderFinger(brush._brushHead!, area.Transform.Position, "the brush head over " + area.GameObject.Name);
        play.Lift();
        // The remaining time is read here, after the first hold, which may already have used up
        // some of it. The 0.8 s on top is a margin: with 2 s left, the area is rubbed for 2.8 s.
        play.Scrub(brush.Transform.Position, area.Transform.Position, 0.3f, area.RemainingTime + 0.8);
        play.StepSeconds(0.4);
    }

    [Fact]
    public void The_tooth_tile_plays_the_paste_choice_and_the_brushing_to_the_stamp_and_back_to_the_menu()
    {
        using var play = new DoctorPlay(MinigameType.JobBrushTeeth);
        var finished = new List<bool>();
        Action<bool> onFinished = finished.Add;
        // MessageCenter.Instance is reached statically and not through the play, so the listener
        // is taken off in the finally block, also when an assertion fails.
        MessageCenter.Instance.AddEventListener(MessageID.Jobs_Finished, onFinished);
        try
        {
            Assert.Equal(new[] { "ChooseBlock", "BrushBlock" }, play.Job.PlayedBlocks.Select(static t => t!.Root.Name));
            var brush = ChoosePaste(play);
            Brush(play, brush, static _ => true);
            Assert.True(play.StepUntil(() => finished.Count > 0, 30), play.Trace);
            Assert.Contains("JobBrushTeeth", DataManager.Instance.CachedGameData.UserActivityData.CompletedGameName);
            Assert.True(!play.Errors.Any(), string.Join("\n", play.Errors));
            // Brushing earns a stamp of the mini-games' card: no gift after one play.
            Assert.Equal(0, play.BackToTheMenuAndAfterARestart());
        }
        finally
        {
            MessageCenter.Instance.RemoveEventListener(MessageID.Jobs_Finished, onFinished);
        }
    }

    [Fact]
    public void The_brushing_ends_once_at_most_five_areas_are_left_and_none_of_them_has_germs()
    {
        using var play = new DoctorPlay(MinigameType.JobBrushTeeth);
        var finished = new List<bool>();
        Action<bool> onFinished = finished.Add;
        MessageCenter.Instance.AddEventListener(MessageID.Jobs_Finished, onFinished);
        try
        {
            var brush = ChoosePaste(play);
            var block = play.WaitForBlock<BrushingTeethBlock>();
            var areas = block._allToothArea;
            // The count of unclean areas is made the last condition to come true. With 8 areas,
            // say, the last five first lose only their germs, and cleaning the other three then
            // brings the unclean ones from 8 down to 5.
            const int rubbedOnly = 5;
            // With five areas or fewer the count would be met from the start, and the first loop
            // alone could end the block.
            Assert.True(areas.Length > rubbedOnly, "the mouth has " + areas.Length + " areas");
            // The last five areas are rubbed just until their germs are gone, then the brush flicks off the mouth.
            var offTheMouth = new Vector2(Screen.Width * 0.06f, Screen.Height * 0.08f);
            foreach (var area in areas.Skip(areas.Length - rubbedOnly))
            {
                play.Press(brush.Transform.Position);
                play.Glide(area.Transform.Position, 12, 0);
                // The hold stops as soon as the germs are gone, while the area still has brushing
                // time left. That is why IsClean must be false below.
                Assert.True(play.HoldUntil(() => area.BacteriaCount == 0, 5), area.GameObject.Name + " kept its germs");
                // FlickTo is given a screen point, unlike Press and Glide with their world
                // positions: 6% of the width and 8% of the height, or 76.8 by 57.6 pixels at
                // 1280x720. The brush leaves the mouth before the finger lifts, so it does not
                // clean on.
                play.FlickTo(offTheMouth);
                play.Lift();
                play.StepSeconds(0.3);
                Assert.False(area.IsClean, area.GameObject.Name + " was brushed clean, not only of its germs");
            }
            // Five areas without germs are not enough while the others are still unclean, so the
            // block must go on.
            Assert.Same(block, play.Block);
            Assert.Empty(finished);

            // The others are brushed clean: with five germ-free areas left, the brushing is done.
            // (A scrub may wipe a neighbour clean too, which ends it one area early.)
            foreach (var area in areas.Take(areas.Length - rubbedOnly))
            {
                if (play.Block != block) break;
                if (area.IsClean) continue;
                BrushClean(play, brush, area);
                Assert.True(area.IsClean, area.GameObject.Name + " still has " + area.RemainingTime + " s");
            }
            Assert.True(play.StepUntil(() => finished.Count > 0, 30), "the brushing did not end with five germ-free areas left\n" + play.Trace);
            Assert.Equal(0, play.BackToTheMenuAndAfterARestart());
        }
        finally
        {
            MessageCenter.Instance.RemoveEventListener(MessageID.Jobs_Finished, onFinished);
        }
    }
}
