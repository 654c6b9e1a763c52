using BravikWorld.Engine;
using BravikWorld.Playables;
using BravikWorld.RunnersSorting;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.RunnersSorting;

/// <summary>
/// The first correct drop of every tidy-up level of a session from the menu goes into its room and counts, dropped
/// as soon as the item and its room have come in, or once the helper has had time to fetch an item.
/// </summary>
public sealed class TidyFirstDropTests
{
    private readonly Dictionary<TidyUpRooms, Vector3> _lastRoomPlaces = new();

    [Theory]
    [InlineData(0.0)]
    [InlineData(8.0)]
    public void The_first_correct_drop_of_each_level_goes_into_its_room(double waitSeconds)
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GameTidyUpRoom);
        var finger = Finger.Touch(3, scene.Step);
        TidyUpRoomLevel? level = null, previous = null;
        for (int round = 0; round < 3; round++)
        {
            Assert.True(scene.StepUntil(() =>
            {
                level = MinigameController.Instance?.CurrentLevel?.GetComponent<TidyUpRoomLevel>();
                return level != null && !ReferenceEquals(level, previous) && level.Trashs.Count > 0;
            }), string.Join("\n", scene.Lines.TakeLast(15)));
            // The level's items and rooms slide in between levels; a child aims at them once they have come.
            Assert.True(scene.StepUntil(() => TidyDrags.Pickable(level!) is { } t && Arrived(level!, t), 5), "no item and room came in");
            scene.StepSeconds(waitSeconds);
            var trash = TidyDrags.Pickable(level!)!;
            var tracker = LevelGoalTracker.Instance!;
            TidyDrags.Drop(finger, trash, level!.GetRoomInScreen(trash.TrashType)!, scene.Step);
            scene.StepSeconds(2);
            Assert.True(tracker.Score == 1, $"level {round + 1}: the first drop of {trash.Name} after {waitSeconds} s scored {tracker.Score}; it lies under {trash.Transform.Parent?.Name} at {trash.Transform.Position}");
            TidyDrags.TidyAll(finger, level, scene.Step, () => tracker.Score >= tracker.Goal);
            Assert.Equal(tracker.Goal, tracker.Score);
            previous = level;
        }
    }

    // The item lies inside the screen and its room stands still there.
    private bool Arrived(TidyUpRoomLevel level, TrashSortingTrash trash)
    {
        if (MathF.Abs(trash.Transform.Position.X) >= 8f || level.GetRoomInScreen(trash.TrashType) is not { } room) return false;
        var at = room.Transform.Position;
        bool still = _lastRoomPlaces.TryGetValue(room, out var last) && Vector3.Distance(at, last) < 0.001f && MathF.Abs(at.X) < 8f;
        _lastRoomPlaces[room] = at;
        return still;
    }
}
