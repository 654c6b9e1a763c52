/*
 * Tests the rules of dumpling dash one at a time, on small objects built by hand or on a single
 * configured level. The first half covers the data: the text on the card, equality of value sets,
 * and how a generator draws them in a normal and in a debug session. The second half covers what
 * is seen: the hint, the choice of guest, the frog's walk and the bounce of the card. Timed tests
 * step the engine by sixtieths of a second, so their step counts read as time.
 */
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Minigames.DumplingDash;
using BravikWorld.Playables;
using BravikWorld.Shell;
using BravikWorld.Testing;
using BravikWorld.Tests.Minigames.Frame.Toolkit;

namespace BravikWorld.Tests.Minigames.DumplingDash;

[Collection("Engine")]
public sealed class DumplingDashRuleTests
{
    private const string Game = "Minigames/DumplingDash/";

    /// <summary>
    /// The width goes by the length of the text, not by how many addends there are. "4" has one
    /// character and gets 0.75, while "10" is a single addend but has two characters and gets 1.5,
    /// the same as "2+3".
    /// </summary>
    [Theory]
    [InlineData(new[] { 4 }, "4", 0.75f)]
    [InlineData(new[] { 2, 3 }, "2+3", 1.5f)]
    [InlineData(new[] { 10 }, "10", 1.5f)]
    public void The_card_shows_the_addends_on_a_board_one_or_two_letters_wide(int[] addends, string text, float width)
    {
        using var engine = new TestEngine();
        var card = new GameObject("card");
        var board = new GameObject("board");
        board.Transform.SetParent(card.Transform, false);
        // The starting width of 3 matches none of the expected widths, so a board left alone would
        // fail. Height and depth must come through unchanged.
        board.Transform.LocalScale = new Vector3(3f, 1.4f, 2f);
        var label = new GameObject("text").AddComponent<TextMesh>();
        label.Transform.SetParent(card.Transform, false);
        var panel = card.AddComponent<NumberPanel>().With("_textNumber", label).With("_panelTransform", board.Transform);

        panel.SetupPanel(DumplingDashLevelBuilder.AddendsText(addends));

        Assert.Equal(text, label.Text);
        Assert.Equal(new Vector3(width, 1.4f, 2f), board.Transform.LocalScale);
    }

    /// <summary>
    /// Takes the addends on the steamer first and the plates second; both are int arrays, so the
    /// compiler will not catch a swap.
    /// </summary>
    private static DumpDashValues Values(int[] slot, int[] plates) => new(slot, plates);

    /// <summary>
    /// Covers Equals as well as the == and != operators, with arrays created anew each time so that
    /// equal references cannot make it pass. Swapped addends, swapped plates and a missing plate
    /// each make a set different.
    /// </summary>
    [Fact]
    public void Value_sets_are_equal_by_their_numbers_in_order()
    {
        Assert.Equal(Values(new[] { 2, 3 }, new[] { 5, 1 }), Values(new[] { 2, 3 }, new[] { 5, 1 }));
        Assert.True(Values(new[] { 2, 3 }, new[] { 5, 1 }) == Values(new[] { 2, 3 }, new[] { 5, 1 }));
        Assert.NotEqual(Values(new[] { 3, 2 }, new[] { 5, 1 }), Values(new[] { 2, 3 }, new[] { 5, 1 }));
        Assert.True(Values(new[] { 2, 3 }, new[] { 1, 5 }) != Values(new[] { 2, 3 }, new[] { 5, 1 }));
        Assert.NotEqual(Values(new[] { 2, 3 }, new[] { 5 }), Values(new[] { 2, 3 }, new[] { 5, 1 }));
    }

    [Fact]
    public void A_session_plays_every_listed_set_once_even_a_set_listed_twice_then_gives_none_with_an_error()
    {
        using var engine = new TestEngine();
        var twice = Values(new[] { 2 }, new[] { 2, 1 });
        // The third set is a new object with the same numbers as the first. A generator that
        // merely skipped sets equal to one already played would run dry after two draws.
        var generator = new DumplingDashLevelBuilder { PossiblesValues = new() { twice, Values(new[] { 3 }, new[] { 3, 1 }), Values(new[] { 2 }, new[] { 2, 1 }) } };
        var played = new PlayedMinigame("level");
        var drawn = new List<DumpDashValues>();
        for (int i = 0; i < 3; i++)
        {
            var set = Assert.IsType<DumplingDashParameters>(generator.GetRandomParameters(played));
            // The test records each draw itself, since this list is how the generator is told what
            // the session has already used.
            played.MinigameParameters.Add(set);
            drawn.Add(set.DashValues);
        }
        // Both equal sets match here, so the count is two, which leaves exactly one draw for the
        // set of 3.
        Assert.Equal(2, drawn.Count(v => v == twice));
        Assert.Empty(engine.Log.Errors);
        // All three sets are used up, so the fourth draw gives null and logs the error.
        Assert.Null(generator.GetRandomParameters(played));
        Assert.Contains(engine.Log.Errors, static e => e.Contains("DUPLICATED Dumpling Dash configuration on the same session!!", StringComparison.Ordinal));
    }

    [Fact]
    public void A_tester_debugging_the_game_walks_the_sets_in_order_and_wraps_after_the_last_with_a_warning()
    {
        using var engine = new TestEngine();
        var sets = new[] { Values(new[] { 1 }, new[] { 1 }), Values(new[] { 2 }, new[] { 2 }), Values(new[] { 3 }, new[] { 3 }) };
        var generator = new DumplingDashLevelBuilder { PossiblesValues = sets.ToList() };
        var context = MinigameCommands.Context;
        context.MinigameType = MinigameType.GameDumplingDash;
        context.LevelGeneratorDebugContext = new DumplingDashLGDC();
        try
        {
            var played = new PlayedMinigame("level");
            // Four draws from three sets end on the first set again. ToList makes the draws happen
            // here, before the order and the log are checked.
            var drawn = Enumerable.Range(0, 4).Select(_ => ((DumplingDashParameters)generator.GetRandomParameters(played)!).DashValues).ToList();
            Assert.Equal(new[] { sets[0], sets[1], sets[2], sets[0] }, drawn);
            // One entry for four draws shows that the warning comes with the wrap and not with
            // each draw.
            Assert.Single(engine.Log.Entries, static e => e.Text.Contains("DumplingDash value wrapped to head", StringComparison.Ordinal));
        }
        finally
        {
            // The context is shared between tests, so debugging is switched off again even when an
            // assertion fails.
            context.MinigameType = MinigameType.Unassigned;
            context.LevelGeneratorDebugContext = null;
        }
    }

    // plate values, slot values -> the plate the hint starts from (none when no plate carries the sum)
    [Theory]
    [InlineData(new[] { 5, 2, 3 }, new[] { 2, 3 }, "5")]
    [InlineData(new[] { 2, 3, 1 }, new[] { 2, 3 }, null)]
    [InlineData(new[] { 4, 4, 1 }, new[] { 4 }, "4")]
    public void The_hint_leads_the_plate_of_the_sum_to_the_steamer(int[] plates, int[] slot, string? hinted)
    {
        using var engine = new TestEngine();
        var generator = DataAssets.Load<DumplingDashLevelBuilder>(Game + "Generators/DumplingDash_Easy")!;
        var level = Resources.Load<Template>(generator.LevelTemplates[0])!.Instantiate(null);
        var cache = level.GetComponent<TemplateComponentsCache>()!;
        // The theory rows list plates first, while Values wants the slot first, hence the turned
        // order. For plates 2, 3, 1 and slot 2, 3 the sum is 5, which no plate carries, so no hint
        // may appear even though 2 and 3 would make it.
        generator.ConfigureLevel(cache, new DumplingDashParameters(Values(slot, plates)));
        engine.Step(2);

        var steamer = cache.CountUpdater!.Slots[0]!;
        // The steamer's object is named after its addends, such as "2+3", and the session tests
        // rely on that name as the text of the card.
        Assert.Equal(DumplingDashLevelBuilder.AddendsText(slot), steamer.Name);
        Assert.Equal(slot.Sum(), steamer.GetComponent<BcSlotCalculate>()!.SlotCountValue);
        var active = cache.CountUpdater.Objects.Where(static o => o!.ActiveSelf).ToList();
        // Both lists are sorted because it does not matter which plate object gets which number.
        Assert.Equal(plates.Select(static p => p.ToString(System.Globalization.CultureInfo.InvariantCulture)).Order(), active.Select(static o => o!.Name).Order());
        var hints = HintSystem.Instance!.Entries;
        if (hinted == null)
        {
            Assert.Empty(hints);
        }
        else
        {
            // With plates 4, 4, 1 two plates carry the sum, yet there must be a single hint.
            var hint = Assert.IsType<HintDrag>(Assert.Single(hints));
            Assert.Equal(hinted, hint.ObjectCollider!.GameObject.Name);
            Assert.Same(steamer.Transform, hint.Target);
        }
        EngineObject.DestroyImmediate(level);
    }

    [Fact]
    public void With_one_guest_it_is_always_picked_and_stays_shown()
    {
        using var engine = new TestEngine();
        var guest = new GameObject("guest");
        var animator = guest.AddComponent<Animator>();
        var selector = guest.AddComponent<TriggerSelector>();
        var picker = new GameObject("guests").AddComponent<CharacterRandomize>().With("_characterAnimators", new Animator?[] { animator });
        // Picking again and again matters here: with one guest the new pick is also the previous
        // one, so hiding the previous guest after showing the new one would leave nobody on
        // screen.
        for (int i = 0; i < 5; i++)
        {
            picker.InvokeAction();
            engine.Step(2);
            Assert.Equal(0, picker.CharIndex);
            Assert.Same(selector, picker.GetTriggerSelector());
            Assert.True(guest.ActiveSelf);
        }
    }

    [Fact]
    public void A_frog_that_rests_halfway_takes_the_first_legs_time_for_the_second_whatever_its_length()
    {
        using var engine = new TestEngine();
        var middle = new GameObject("middle").Transform;
        middle.Position = new Vector3(2.6f, 1f, 0f);
        var end = new GameObject("end").Transform;
        // The legs are 2.6 and 10.4 - 2.6 = 7.8 units long, so the second is three times the
        // first. Keeping the time and keeping the speed therefore give clearly different results.
        end.Position = new Vector3(10.4f, 1f, 0f);
        var frog = new GameObject("frog").AddComponent<FrogMoveAnimation>().With("_middlePosition", middle).With("_endPosition", end);
        frog.Transform.Position = new Vector3(0f, 1f, 0f);

        frog.MoveWithStop();
        // After half a second the frog should be about halfway along the first leg, near 1.3; the
        // range leaves room for easing and step rounding.
        engine.Step(30, 1.0 / 60);
        Assert.True(frog.IsWalking);
        Assert.InRange(frog.Transform.Position.X, 1.1f, 1.5f);
        // This brings the walk to 62 steps, two more than a second, so the frog has arrived and is
        // resting.
        engine.Step(32, 1.0 / 60);
        Assert.False(frog.IsWalking);
        Assert.Equal(2.6f, frog.Transform.Position.X, 2);
        // The rest, then the long second leg at the first leg's pace: one second for 7.8 units.
        engine.Step((int)(FrogMoveAnimation.IdleTime * 60) + 62, 1.0 / 60);
        // At the first leg's speed the second would take three seconds, and the frog would still
        // be on its way here.
        Assert.Equal(10.4f, frog.Transform.Position.X, 2);
        Assert.Equal(1f, frog.Transform.Position.Y);
        Assert.False(frog.IsWalking);
    }

    [Fact]
    public void Asking_the_card_to_bounce_again_within_its_delay_leaves_only_the_second_bounce()
    {
        using var engine = new TestEngine();
        var card = new GameObject("card");
        var bounce = card.AddComponent<CardNumberBounce>();
        bounce.InvokeAction();
        // The first bounce is kept aside because the property holds the new one after the second
        // request.
        var first = bounce.Bounce!;
        engine.Step(30, 1.0 / 60);
        bounce.InvokeAction();
        Assert.False(first.IsActive);
        var second = bounce.Bounce!;
        // Now 80 steps have passed since the first request but only 50 since the second. A first
        // bounce left running would have begun at step 60 and changed the scale.
        engine.Step(50, 1.0 / 60);
        Assert.Equal(1f, card.Transform.LocalScale.X, 3);
        // At 70 steps after the second request its one-second delay is over and the card must be
        // visibly larger.
        engine.Step(20, 1.0 / 60);
        Assert.True(card.Transform.LocalScale.X > 1.05f, "the second bounce did not start a second after it was asked");
        engine.Step(60, 1.0 / 60);
        Assert.Equal(1f, card.Transform.LocalScale.X, 3);
        Assert.False(second.IsActive);
    }
}
