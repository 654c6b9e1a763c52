using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

/// <summary>
/// The first correct drop of every level of a session from the menu goes into its bin and counts, never into the
/// helper's hand: dropped as soon as the level has slid in, while the helper walks to that very item, or once the
/// helper holds it up.
/// </summary>
public sealed class FirstDropTests
{
    private readonly Dictionary<TrashSortingTrashBin, Vector3> _lastBinPlaces = new();
    private int _helperMoments;

    public enum Moment { None, LevelIn, HelperWalksToIt, HelperHoldsIt }

    [Theory]
    [InlineData(Moment.LevelIn)]
    [InlineData(Moment.HelperWalksToIt)]
    [InlineData(Moment.HelperHoldsIt)]
    public void The_first_correct_drop_of_each_level_goes_into_its_bin(Moment moment)
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameTrashSorting);
        var finger = Finger.Touch(3, scene.Step);
        TrashSortingLevel? level = null, previous = null;
        for (int round = 0; round < 3; round++)
        {
            Assert.True(scene.StepUntil(() =>
            {
                level = MinigameController.Instance?.CurrentLevel?.GetComponent<TrashSortingLevel>();
                return level != null && !ReferenceEquals(level, previous) && level.Trashs.Count > 0;
            }), string.Join("\n", scene.Lines.TakeLast(15)));
            var trash = FirstItem(scene, level!, moment);
            var tracker = LevelGoalTracker.Instance!;
            var bin = level!.GetTrashBinInScreen(trash.TrashType)!;
            var binAtPress = bin.Transform.Position;
            Vector3 binAtLift = default;
            TrashDrags.Drop(finger, trash, bin, scene.Step, () => binAtLift = bin.Transform.Position);
            scene.StepSeconds(2);
            Assert.True(tracker.Score == 1, $"level {round + 1}: the first drop of {trash.Name} ({moment}) scored {tracker.Score}; it lies under {trash.Transform.Parent?.Name} at {trash.Transform.Position}, active {trash.GameObject.ActiveSelf}, waiting {trash.IsWaitingForRecycle}, at origin {trash.IsInOriginPosition}; the helper holds {level.Character!.PickupTrash?.Name}; level at {level.Transform.Position}, bin at {binAtPress} at the press, {binAtLift} at the lift, {bin.Transform.Position} now");
            Assert.Equal("EatNode", trash.Transform.Parent?.Name);
            Assert.False(trash.GameObject.ActiveSelf);
            // The helper may go on to fetch the next item by now; the dropped one is not in its hands.
            Assert.False(ReferenceEquals(level.Character!.PickupTrash, trash), "the helper holds the item the child dropped");
            TrashDrags.SortAll(finger, level, scene.Step, () => tracker.Score >= tracker.Goal);
            Assert.Equal(tracker.Goal, tracker.Score);
            previous = level;
        }
        if (moment != Moment.LevelIn) Assert.True(_helperMoments > 0, $"no level's helper came to {moment}");
    }

    private TrashSortingTrash FirstItem(FrameScene scene, TrashSortingLevel level, Moment moment)
    {
        // The level's items and bins slide in between levels; a child aims at them once they have come.
        Assert.True(scene.StepUntil(() => TrashDrags.Pickable(level) is { } t && Arrived(level, t), 5), "no item and bin came in");
        if (moment == Moment.LevelIn) return TrashDrags.Pickable(level)!;
        var helper = level.Character!;
        // The helper may fetch an item another one covers, which a press cannot take: that level's first drop is a plain one.
        bool met = scene.StepUntil(() => helper.PickupTrash is { } t && TrashDrags.IsPickable(level, t) && Arrived(level, t)
            && (moment == Moment.HelperWalksToIt ? helper.IsWalking : t.Transform.Parent == helper.PickUpNode), 12);
        if (!met) return TrashDrags.Pickable(level)!;
        _helperMoments++;
        return helper.PickupTrash!;
    }

    // The item lies inside the screen and its bin stands still there.
    private bool Arrived(TrashSortingLevel level, TrashSortingTrash trash)
    {
        if (MathF.Abs(trash.Transform.Position.X) >= 8f || level.GetTrashBinInScreen(trash.TrashType) is not { } bin) return false;
        var at = bin.Transform.Position;
        bool still = _lastBinPlaces.TryGetValue(bin, out var last) && Vector3.Distance(at, last) < 0.001f && MathF.Abs(at.X) < 8f;
        _lastBinPlaces[bin] = at;
        return still;
    }

}
