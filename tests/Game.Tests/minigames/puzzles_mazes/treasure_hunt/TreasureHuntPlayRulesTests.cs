/*
 * Opens one chosen map through the menu and plays it with a simulated finger, checking the walk,
 * the failed try, scrolling, the tutorial and the closing iris. Each test starts with Open or
 * OpenMap, which put the choice into the static MinigameCommands.Context and launch from the tile.
 * Flags are then dragged with the TreasureHuntPlay helpers, and the outcome is read from the live
 * level, the character's Triggered events and the goal tracker. Simulated time moves only when the
 * shared scene is stepped, so delays are measured by counting frames in SecondsUntil.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.TreasureHunt;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.TreasureHunt;

/// <summary>One chosen map opened from the menu tile (the tester's console picks it) and played by touches.</summary>
public sealed class TreasureHuntPlayRulesTests : IDisposable
{
    /// <summary>
    /// Easy and Hard are indices of difficulty pools, while Tutorial is a generator index inside a
    /// pool. Open(Easy, Tutorial) therefore means pool 0, generator 0.
    /// </summary>
    private const int Easy = 0;
    private const int Hard = 1;
    private const int Tutorial = 0;
    private readonly FrameScene _scene = new();
    private readonly Finger _finger;

    /// <summary>
    /// The finger steps the same scene as the test. A field initializer cannot read another
    /// instance field, so it is made here, after _scene exists.
    /// </summary>
    public TreasureHuntPlayRulesTests() => _finger = Finger.Touch(3, _scene.Step);

    public void Dispose()
    {
        _scene.Dispose();
        // The context is static and outlives the scene. Only the type is put back; the two indices
        // stay, which does no harm here because Open writes both before every launch.
        MinigameCommands.Context.MinigameType = MinigameType.Unassigned;
    }

    /// <summary>
    /// The choice must be in the context before the tile is pressed, since the launch is what
    /// brings up the level.
    /// </summary>
    private void Open(int difficulty, int generator)
    {
        var context = MinigameCommands.Context;
        context.MinigameType = MinigameType.GameTreasureHunt;
        context.DifficultyPoolIndex = difficulty;
        context.LevelGeneratorIndex = generator;
        _scene.LaunchFromMenu(MinigameType.GameTreasureHunt);
        // An ordinary map is ready when its dock is, the tutorial when its single flag is.
        // Comparing with true makes a level that does not exist yet count as not ready.
        Assert.True(_scene.StepUntil(() => TreasureHuntPlay.Current?.FlagDock?.IsInitialize == true || TreasureHuntPlay.Tutorial?.Flag?.IsInitialized == true));
        // The iris needs about a second to open, so the first touch comes after it.
        _scene.StepSeconds(1.2);
    }

    /// <summary>
    /// For maps with a flag dock. The tutorial test calls Open itself and reads
    /// TreasureHuntPlay.Tutorial instead.
    /// </summary>
    private TreasureHuntController OpenMap(int difficulty, int generator)
    {
        Open(difficulty, generator);
        return TreasureHuntPlay.Current!;
    }

    /// <summary>
    /// Steps frame by frame and turns the count into seconds at 60 frames each, so 30 frames give
    /// 0.5. A condition that already holds gives 0, and after 1800 frames the assert fails the
    /// test. The condition runs once more after the loop, so one with side effects must bear being
    /// repeated.
    /// </summary>
    private double SecondsUntil(Func<bool> condition)
    {
        int frames = 0;
        while (!condition() && frames < 60 * 30)
        {
            _scene.Step();
            frames++;
        }
        Assert.True(condition());
        return frames / 60.0;
    }

    [Fact]
    public void The_right_flag_walks_to_the_right_treasure_which_rises_and_the_goal_comes_half_a_second_after_the_cheer()
    {
        var level = OpenMap(Easy, 1);
        var map = level.Map!;
        var moods = new List<string>();
        // Subscribed before the drag, so that no mood set off by the flag is missed.
        map.Character!.Triggered += moods.Add;
        var treasure = map.FinalCorrectItem!;
        float restY = treasure.Transform.LocalPosition.Y;
        TreasureHuntPlay.Drag(_finger, TreasureHuntPlay.FreeFlag(level), TreasureHuntPlay.RightSlots(map)[0], _scene.Step);
        Assert.True(_scene.StepUntil(() => moods.Contains(TreasureHuntCharacter.WalkTrigger), 2));
        SecondsUntil(() => moods.Contains(TreasureHuntCharacter.HappyTrigger));
        Assert.Equal(map.EndCell!.Transform.LocalPosition, map.Character.Transform.LocalPosition);
        // Counting starts on the frame where the cheer was seen, so the range allows 27 to 33
        // frames.
        Assert.InRange(SecondsUntil(() => LevelGoalTracker.Instance!.Score == 1), 0.45, 0.55);
        Assert.Equal(restY + 1f, treasure.Transform.LocalPosition.Y, 2);
        Assert.True(PlayerSkillPointsToAdd.Instance!.SkillChange > 0);
        Assert.All(map.FlagSlots, static s => Assert.True(s.IsLocked));
    }

    [Fact]
    public void A_flag_on_the_wrong_branch_walks_there_turns_sad_costs_skill_and_a_second_later_brings_the_flag_home()
    {
        var level = OpenMap(Easy, 1);
        var map = level.Map!;
        var moods = new List<string>();
        map.Character!.Triggered += moods.Add;
        var flag = TreasureHuntPlay.FreeFlag(level);
        // The flag's and the character's places are noted before the drag, because the reset is
        // judged against them.
        var home = flag.Transform.LocalPosition;
        var start = map.Character.Transform.LocalPosition;
        TreasureHuntPlay.Drag(_finger, flag, TreasureHuntPlay.WrongSlot(map), _scene.Step);
        SecondsUntil(() => moods.Contains(TreasureHuntCharacter.SadTrigger));
        // EndCell is where the walk got to. A wrong branch also finishes on a cell in the End
        // state, so only IsCorrectCell tells it from the right treasure.
        Assert.False(map.EndCell!.CellData.IsCorrectCell);
        Assert.Equal(HuntCellState.End, map.EndCell.CellData.CellState);
        Assert.True(PlayerSkillPointsToAdd.Instance!.SkillChange < 0);
        // The map resets after a second: character home and resting, flag back in the dock, every fork open again.
        Assert.InRange(SecondsUntil(() => !map.Character.IsMoving), 0.95, 1.05);
        Assert.Equal(start, map.Character.Transform.LocalPosition);
        // The character is home once IsMoving clears; the flag gets 0.6 seconds more to come to
        // rest before its place is compared.
        _scene.StepSeconds(0.6);
        Assert.Same(flag.ParentRoot, flag.Transform.Parent);
        Assert.True(Vector3.Distance(home, flag.Transform.LocalPosition) < 0.01f);
        // Both halves matter: a locked slot would refuse the next flag, and a passable fork cell
        // would let the walk through without one.
        Assert.All(map.FlagSlots, static s => Assert.False(s.IsLocked || s.HuntCell!.CanPassCell));
        Assert.Equal(0, LevelGoalTracker.Instance!.Score);
        Assert.Contains(flag, map.FreeFlags);
    }

    [Fact]
    public void With_two_forks_the_walk_waits_for_the_second_right_flag()
    {
        var level = OpenMap(Hard, 0);
        var map = level.Map!;
        var right = TreasureHuntPlay.RightSlots(map);
        // Guards the premise: on a map with one fork the first flag alone would start the walk.
        Assert.Equal(2, right.Count);
        TreasureHuntPlay.Drag(_finger, TreasureHuntPlay.FreeFlag(level), right[0], _scene.Step);
        // An absence cannot be waited for, so a full second passes before checking that nobody
        // walks.
        _scene.StepSeconds(1);
        Assert.False(map.Character!.IsMoving);
        Assert.Equal(1, map.CurrentCorrectFlag);
        // The fork just flagged takes no second flag: its other slots are shut.
        Assert.All(map.FlagSlots.Where(s => s.HuntCell!.CellData.TeamId == right[0].HuntCell!.CellData.TeamId), static s => Assert.True(s.IsLocked));
        TreasureHuntPlay.Drag(_finger, TreasureHuntPlay.FreeFlag(level), right[1], _scene.Step);
        Assert.True(_scene.StepUntil(() => map.Character.IsMoving, 1));
        Assert.True(_scene.StepUntil(() => LevelGoalTracker.Instance!.Score == 1));
    }

    [Theory]
    [InlineData(Easy, 1, false)]
    [InlineData(Hard, 3, true)]
    public void Only_a_map_wider_than_the_screen_scrolls_and_never_past_its_ends(int difficulty, int generator, bool scrolls)
    {
        var level = OpenMap(difficulty, generator);
        var root = level.MapRoot!;
        float rest = root.Position.X;
        var dockRest = level.FlagDock!.Transform.Position.X;
        // The touch must land where no flag lies, or it would pick one up instead of moving the
        // map.
        var empty = new Vector3(0f, -4.9f, 0f);
        TreasureHuntPlay.DragMap(_finger, empty, -6f, _scene.Step);
        float left = root.Position.X;
        // A map that fits the screen must not move at all, and the checks below hold only for a
        // wide one.
        if (!scrolls)
        {
            Assert.Equal(rest, left, 3);
            return;
        }
        Assert.True(left < rest - 1f, $"the map stayed at {left}");
        Assert.InRange(left, -10f, 0f);
        // It stops once its right end is in view.
        var end = root.GetChild(0).TransformPoint(new Vector3(level.Map!.CreatedCells.Max(c => c.CellData.IndexX + 1) * TreasureHuntController.MapEndPerColumn, 0f, 0f));
        // The end is the highest column index plus one, times MapEndPerColumn, taken from the
        // map's space into world space. With columns 0 to 9 that is ten times the constant.
        Assert.InRange(end.X, 5f, 8.2f);
        // The dock follows, to the screen's edge and no further.
        Assert.InRange(level.FlagDock.Transform.Position.X, -8.7f, dockRest - 0.01f);
        // Ten units back is more than the six dragged before, so the left end has to stop the map.
        TreasureHuntPlay.DragMap(_finger, empty, 10f, _scene.Step);
        Assert.InRange(root.Position.X, -1f, 0f);
        // The range above admits 0; this rules it out.
        Assert.True(root.Position.X < 0f);
        Assert.Equal(dockRest, level.FlagDock.Transform.Position.X, 3);
    }

    [Fact]
    public void On_the_tutorial_map_the_wrong_slot_starts_nothing_and_the_right_one_walks_the_numbered_cells_to_the_treasure()
    {
        Open(Easy, Tutorial);
        var tutorial = TreasureHuntPlay.Tutorial!;
        var moods = new List<string>();
        tutorial.Character!.Triggered += moods.Add;
        TreasureHuntPlay.Drag(_finger, tutorial.Flag!, tutorial.WrongSlot!, _scene.Step);
        _scene.StepSeconds(2);
        Assert.DoesNotContain(TreasureHuntCharacter.WalkTrigger, moods);
        Assert.Equal(0, LevelGoalTracker.Instance!.Score);
        // The flag is picked up again from the wrong slot and taken to the right one.
        TreasureHuntPlay.Drag(_finger, tutorial.Flag!, tutorial.CorrectSlot!, _scene.Step);
        var visited = new List<Vector3>();
        // The condition also records the way: it runs before each step, so it sees the character's
        // place on every frame.
        SecondsUntil(() =>
        {
            var at = tutorial.Character.Transform.LocalPosition;
            // Only a move of more than 0.01 is added, so frames spent standing do not fill the
            // list.
            if (visited.Count == 0 || Vector3.Distance(visited[^1], at) > 0.01f) visited.Add(at);
            return moods.Contains(TreasureHuntCharacter.HappyTrigger);
        });
        Assert.Equal(tutorial.FinalCorrectItem!.Transform.LocalPosition.X, tutorial.Character.Transform.LocalPosition.X, 2);
        Assert.True(tutorial.EndCell!.CellData.IsCorrectCell);
        // The way went over the flagged fork cell, never down the other branch.
        Assert.Contains(visited, v => Vector3.Distance(v, tutorial.CorrectSlot!.HuntCell!.Transform.LocalPosition) < 0.1f);
        // The radius is wider than the 0.1 used for the right cell, which makes this ban stricter:
        // even coming near the wrong branch fails.
        Assert.DoesNotContain(visited, v => Vector3.Distance(v, tutorial.WrongSlot!.HuntCell!.Transform.LocalPosition) < 0.5f);
        Assert.InRange(SecondsUntil(() => LevelGoalTracker.Instance!.Score == 1), 0.45, 0.55);
    }

    [Fact]
    public void The_iris_opens_from_the_character_over_a_second_and_closes_on_it_a_second_after_the_goal()
    {
        var level = OpenMap(Easy, 1);
        var iris = EngineObject.FindFirstObjectByType<TreasureHuntTransition>()!;
        var plays = new List<(bool Open, float Scale)>();
        // The scale is read inside the event, so it is the size the iris has as it begins to play.
        // The opening ended during OpenMap, so the first entry is the closing one.
        iris.Played += open => plays.Add((open, iris.Target!.LocalScale.X));
        TreasureHuntPlay.Drag(_finger, TreasureHuntPlay.FreeFlag(level), TreasureHuntPlay.RightSlots(level.Map!)[0], _scene.Step);
        Assert.True(_scene.StepUntil(() => LevelGoalTracker.Instance!.Score == 1));
        var character = level.Map!.Character!.Transform.Position;
        Assert.InRange(SecondsUntil(() => plays.Count == 1), 0.95, 1.05);
        Assert.Equal((false, 60f), plays[0]);
        Assert.True(iris.Root!.ActiveSelf);
        Assert.Equal(character.X, iris.Target!.Position.X, 2);
        // Shrinking from 60 to nothing takes about 0.8 seconds, 48 frames.
        Assert.InRange(SecondsUntil(() => iris.Target.LocalScale.X <= 0.001f), 0.75, 0.85);
        // Shut, the plain cover takes over the screen.
        Assert.True(EngineObject.FindFirstObjectByType<TreasureHuntTransition>()!.Root!.ActiveSelf);
    }

    [Fact]
    public void The_tutorial_tip_shows_the_golden_star_that_lies_on_the_map()
    {
        Open(Easy, Tutorial);
        var tutorial = TreasureHuntPlay.Tutorial!;
        var tip = tutorial.Character!.TipsItem!.Renderer!;
        var treasure = tutorial.FinalCorrectItem!.Renderer!;
        // Same asks for the very same picture object, not merely one that looks alike.
        Assert.Same(treasure.Picture, tip.Picture);
        Assert.Equal(treasure.Color, tip.Color);
    }
}
