/*
 * Plays a counting game in which numbered plates are dropped on a slot until their values make up
 * the target. The nested Counting class builds the whole scene: a goal tracker, the plates, the
 * slot with two attach points, and the completion event that raises the score. Tests drop plates
 * by name, let time pass on the table, and then look at which plates the slot holds, where they
 * lie and what the score is. Disposing the game disposes the table under it.
 */
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class CountingSlotTests
{
    /// <summary>A target at the origin and numbered plates in a row below it, dragged by a finger.</summary>
    private sealed class Counting : IDisposable
    {
        public readonly DragDropTable Table = new();
        public readonly BcSlotCalculate Slot;
        public readonly Dictionary<string, BcDraggable> Plates = new();

        /// <summary>
        /// The tracker comes first and is given a goal before anything can score. Plate i starts at
        /// x = -3 + 2i, so the first three stand at -3, -1 and 1, and tests use these numbers to
        /// recognise a plate that is back home.
        /// </summary>
        public Counting(int[] values, params string[] plates)
        {
            var tracker = new GameObject("goal").AddComponent<LevelGoalTracker>();
            tracker.Initialize();
            tracker.IncreaseGoal();
            var attach = new[] { Point("first", -0.4f), Point("second", 0.4f) };
            for (int i = 0; i < plates.Length; i++) Plates[plates[i]] = Table.Item(plates[i], new Vector2(-3f + 2f * i, -3.5f));
            var complete = new GameObject("complete").AddComponent<DumplingDashCompleteEvent>();
            // Created switched off because its fields are filled in only below. The slot and the
            // completion event refer to each other, so both objects must exist before either is
            // wired, and the slot is activated once all links are set.
            Slot = Table.Area<BcSlotCalculate>("target", Vector2.Zero, go => go.SetActive(false));
            Slot.With("_attachPositions", attach).With("_plates", Plates.Values.Cast<BcDraggable?>().ToArray())
                .With("_completeEvent", complete).With("_slotValues", values);
            var goal = new GameObject("score").AddComponent<BcUpdateGoal>();
            complete.With("_bcSlotCalculate", Slot).With("_goal", goal).With("_draggableItems", Plates.Values.Cast<BcDraggable?>().ToArray());
            Slot.GameObject.SetActive(true);
            Table.Step(3);
        }

        private static Transform? Point(string name, float x)
        {
            var point = new GameObject(name).Transform;
            point.Position = new Vector3(x, 0f, 0f);
            return point;
        }

        /// <summary>
        /// Picks the plate up wherever it is now rather than at its starting place, so it also
        /// works for a plate that has flown home. The target is always the origin, where the slot
        /// lies.
        /// </summary>
        public void Drop(string plate)
        {
            var at = Plates[plate].Transform.Position;
            Table.DragAndDrop(new Vector2(at.X, at.Y), Vector2.Zero);
            Table.Step(2);
        }

        public bool OnSlot(string plate) => Slot.AttachedDraggables.Contains(Plates[plate]);

        public int Score => LevelGoalTracker.Instance!.Score;

        public void Dispose() => Table.Dispose();
    }

    [Fact]
    public void A_plate_of_the_value_wins_at_once_and_the_completion_scores_the_level_and_locks_the_plates()
    {
        using var game = new Counting(new[] { 7 }, "7", "3");

        game.Drop("7");
        Assert.True(game.OnSlot("7"));
        // The slot's collider goes off as soon as the target is met, so no further plate can land
        // while the completion runs.
        Assert.False(game.Slot.Collider!.Enabled);
        game.Table.StepSeconds(1.5);

        Assert.Equal(1, game.Score);
        // Covers the unused plate "3" as well: completion locks every plate, not just the winning
        // one.
        Assert.All(game.Plates.Values, p => Assert.False(p.GetComponent<BoxCollider2D>()!.Enabled));
        // The plate ends on the first attach point at x = -0.4, so adding 0.4 must give zero.
        Assert.Equal(0f, game.Plates["7"].Transform.Position.X + 0.4f, 2);
    }

    [Theory]
    [InlineData(new[] { "3", "4" }, true)]
    [InlineData(new[] { "3", "9" }, false)]
    public void A_first_plate_stays_only_while_a_partner_that_makes_the_sum_is_still_outside(string[] plates, bool stays)
    {
        // With a target of 7, a 3 needs a 4. When the only other plate is a 9 no sum can work, so
        // the 3 is sent back to its start at x = -3.
        using var game = new Counting(new[] { 7 }, plates);

        game.Drop("3");
        game.Table.StepSeconds(0.3);

        // A hopeless plate is shown on the slot for half a second before it flies home.
        Assert.True(game.OnSlot("3"));
        game.Table.StepSeconds(2);
        Assert.Equal(stays, game.OnSlot("3"));
        if (!stays) Assert.Equal(-3f, game.Plates["3"].Transform.Position.X, 2);
    }

    [Theory]
    [InlineData("3", "4")]
    [InlineData("4", "3")]
    public void Two_plates_that_make_a_two_value_target_win_in_either_order(string first, string second)
    {
        using var game = new Counting(new[] { 3, 4 }, "3", "4", "5");

        game.Drop(first);
        game.Table.StepSeconds(0.5);
        game.Drop(second);
        game.Table.StepSeconds(2);

        Assert.True(game.OnSlot(first) && game.OnSlot(second));
        Assert.Equal(1, game.Score);
    }

    [Fact]
    public void A_plate_too_big_fails_at_once_and_every_plate_on_the_slot_flies_home_to_be_dropped_again()
    {
        using var game = new Counting(new[] { 3, 4 }, "3", "9", "4");
        game.Drop("3");
        game.Table.StepSeconds(0.5);
        Assert.True(game.OnSlot("3"));

        // The slot already holds 3, and 3 + 9 = 12 exceeds the total of 3 + 4 = 7. Both plates are
        // rejected, including the 3 that was right on its own.
        game.Drop("9");
        game.Table.StepSeconds(0.3);
        Assert.True(game.OnSlot("9"));
        game.Table.StepSeconds(2);

        Assert.False(game.OnSlot("3") || game.OnSlot("9"));
        Assert.Equal((-3f, -1f), (MathF.Round(game.Plates["3"].Transform.Position.X, 2), MathF.Round(game.Plates["9"].Transform.Position.X, 2)));
        // The collider must be on again, or the retry below could not land.
        Assert.True(game.Slot.Collider!.Enabled);
        Assert.Equal(0, game.Score);

        // Proves that the failure left no trace: the same 3 followed by the 4 still wins and
        // scores once.
        game.Drop("3");
        game.Table.StepSeconds(0.5);
        game.Drop("4");
        game.Table.StepSeconds(2);
        Assert.Equal(1, game.Score);
    }

    [Fact]
    public void A_plate_without_a_number_is_a_wrong_drop()
    {
        using var game = new Counting(new[] { 7 }, "lid", "7");

        // The name "lid" cannot be read as a number. It must count as a wrong answer and fly home
        // without an error in the log.
        game.Drop("lid");
        game.Table.StepSeconds(2);

        Assert.False(game.OnSlot("lid"));
        Assert.Equal(0, game.Score);
        Assert.Empty(game.Table.Errors);
    }
}
