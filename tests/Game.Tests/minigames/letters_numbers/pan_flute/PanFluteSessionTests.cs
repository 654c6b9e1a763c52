using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.PanFlute;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Tests.Minigames.Frame;
using BravikWorld.Tests.Minigames.PuzzlesMazes;

namespace BravikWorld.Tests.Minigames.PanFlute;

public sealed class PanFluteSessionTests
{
    /// <summary>Waits for the next level's shuffle to end; drops a worm back silently, then orders the row until the goal.</summary>
    internal static OrderedItemHandler PlayLevel(Action<int> step, Func<Func<bool>, bool> stepUntil, OrderedItemHandler? previous, Finger finger,
        Action<OrderedItemHandler>? midLevel = null)
    {
        OrderedItemHandler? level = null;
        Assert.True(stepUntil(() => (level = PanFlutePlay.Current) != null && !ReferenceEquals(level, previous) && level.IsPlaying));
        step(70);
        var tracker = LevelGoalTracker.Instance!;
        Assert.Equal(1, tracker.Goal);
        Assert.False(level!.IsSolved, "the shuffle left the row solved");
        // The hint leads the first worm out of place to the worm standing in its slot.
        var pair = OrderedItemHandler.HintPair(level.ItemSlotMap.Select(static p => p.Value).ToList(), level.ExpectedOrder)!.Value;
        var hint = Assert.IsType<HintDrag>(Assert.Single(HintSystem.Instance!.Entries));
        Assert.Same(level.ItemSlotMap[pair.Worm].Key.GetHintPoint(), hint.ObjectCollider);
        // Its hand ends at that worm's height, just past it on the far side, where the drop puts the worm in its slot.
        var occupant = level.ItemSlotMap[pair.Occupant].Key.HintPoint!.Position;
        var own = level.ItemSlotMap[pair.Worm].Key.HintPoint!.Position;
        Assert.Equal(occupant.Y, hint.Target!.Position.Y, 3);
        Assert.True(own.X < occupant.X ? hint.Target.Position.X > occupant.X : hint.Target.Position.X < occupant.X, $"the hand ends at {hint.Target.Position}, the worm in the slot stands at {occupant}");

        // A worm lifted and dropped before it passes a neighbour goes home without a word.
        var moves = new List<bool>();
        level.Released += moves.Add;
        var before = level.ItemSlotMap.Select(static p => p.Value).ToArray();
        var worm = level.ItemSlotMap[0].Key;
        finger.Down(PanFlutePlay.Centre(worm));
        step(3);
        Assert.True(worm.IsTapped);
        Assert.True(level.GetComponent<SlotPositioner>()!.IsInputDown);
        finger.SlideTo(PanFlutePlay.Centre(worm) + new Vector3(0.2f, 0.4f, 0f), 0.1f);
        finger.Up();
        Assert.True(stepUntil(() => !level.IsMoving));
        Assert.Equal(new[] { false }, moves);
        Assert.Equal(before, level.ItemSlotMap.Select(static p => p.Value));
        Assert.False(worm.IsTapped);
        midLevel?.Invoke(level);

        PanFlutePlay.Solve(finger, level, stepUntil, step);
        Assert.True(level.IsSolved);
        Assert.True(level.IsEnding);
        Assert.True(stepUntil(() => tracker.Score >= tracker.Goal), "the ordered row was not scored");
        Assert.All(level.ItemSlotMap, static p => Assert.True(p.Key.HasVanished || p.Key.CurrentAnimation is "Sing" or "Vanish", p.Key.Name + " did not sing"));
        return level;
    }

    [Fact]
    public void A_session_started_from_the_menu_orders_every_row_by_dragging_and_ends_on_the_stamp_card()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GamePanFlute);
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        int levels = MinigameController.Instance!.LevelsToPlay;
        Assert.Equal(5, levels);
        var finger = Finger.Touch(3, scene.Step);
        OrderedItemHandler? level = null;
        var rows = new List<string>();
        for (int i = 0; i < levels; i++)
        {
            level = PlayLevel(scene.Step, c => scene.StepUntil(c), level, finger);
            rows.Add(string.Join(",", level.ItemSlotMap.Select(static p => p.Key.Name)));
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
        // Each generator holds one row; none comes twice in a session.
        Assert.Equal(levels, rows.Distinct().Count());
        Assert.True(scene.State.Engine.Log.Errors.Count() == 0, string.Join("\n", scene.State.Engine.Log.Errors));
        Assert.Equal(levels, DataManager.Instance.CachedGameData.GamesPlayedCounter.GetPlayedCount(MinigameType.GamePanFlute));
    }

    /// <summary>Does what the hint's hand shows: presses where it starts, carries the worm along its line to its end, and lifts.</summary>
    private static void FollowTheHand(Finger finger, HintDrag hint, Action<int> step)
    {
        var start = hint.ObjectCollider!.Transform.Position;
        var end = hint.Target!.Position;
        finger.Down(start);
        step(3);
        finger.SlideTo(new Vector3(end.X, end.Y, start.Z), 0.1f);
        step(10);
        finger.Up();
    }

    /// <summary>
    /// Follows the hand drag after drag: each one puts the first worm out of place in its slot for good, so the row
    /// is ordered in fewer drags than it has worms.
    /// </summary>
    internal static void OrderByTheHand(Finger finger, OrderedItemHandler level, Func<Func<bool>, double, bool> stepUntil, Action<int> step, string name)
    {
        int worms = level.ItemSlotMap.Count;
        for (int move = 0; move < worms && !level.IsEnding; move++)
        {
            HintDrag? hint = null;
            Assert.True(stepUntil(() => !level.IsMoving && (hint = HintSystem.Instance?.Entries.OfType<HintDrag>().FirstOrDefault()) != null, 5), name + ": no hint");
            var (worm, _) = OrderedItemHandler.HintPair(level.ItemSlotMap.Select(static p => p.Value).ToList(), level.ExpectedOrder)!.Value;
            FollowTheHand(finger, hint!, step);
            Assert.True(stepUntil(() => !level.IsMoving, 5));
            var slots = level.ItemSlotMap.Select(static p => p.Value).ToArray();
            Assert.True(slots[worm] == level.ExpectedOrder[worm], $"{name}, drag {move + 1}: worm {worm} went to slot {slots[worm]}, not {level.ExpectedOrder[worm]}; row now {string.Join(",", slots)}");
            Assert.All(Enumerable.Range(0, worm), k => Assert.Equal(level.ExpectedOrder[k], slots[k]));
        }
        Assert.True(level.IsEnding, $"{name} was not ordered by {worms} drags shown");
    }

    [Fact]
    public void Every_drag_the_hint_s_hand_shows_puts_its_worm_in_place_until_each_row_of_a_session_sings()
    {
        using var scene = new FrameScene();
        scene.LaunchFromMenu(MinigameType.GamePanFlute);
        var finger = Finger.Touch(3, scene.Step);
        OrderedItemHandler? level = null;
        int levels = MinigameController.Instance!.LevelsToPlay;
        for (int i = 0; i < levels; i++)
        {
            OrderedItemHandler? next = null;
            Assert.True(scene.StepUntil(() => (next = PanFlutePlay.Current) != null && !ReferenceEquals(next, level) && next.IsPlaying));
            level = next!;
            OrderByTheHand(finger, level, scene.StepUntil, scene.Step, $"level {i + 1}");
        }
        Assert.True(scene.StepUntil(() => RewardSystem.RewardScreen != null), string.Join("\n", scene.Lines.TakeLast(15)));
    }
}
