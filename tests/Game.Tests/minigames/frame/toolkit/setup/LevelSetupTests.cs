/*
 * Exercises the components and modifiers that arrange a level: which objects are shown, what they
 * are called, how they look, where they stand and how many goals they add. Each test builds small
 * objects under a shared level root, fills in the component's fields by hand, calls its apply
 * method and reads the result from names, active flags and positions. Wrong setups are checked
 * through the engine's error log. Where the outcome is random, the assertions accept each valid
 * result.
 */
using BravikWorld.Engine;
using BravikWorld.Minigames.DumplingDash;
using BravikWorld.Minigames.Icebreaker;
using BravikWorld.Playables;
using BravikWorld.PuzzlesMazes;
using BravikWorld.Tests.ShellData;

namespace BravikWorld.Tests.Minigames.Frame.Toolkit;

public sealed class LevelSetupTests : IDisposable
{
    /// <summary>
    /// Must stay above _level: field initialisers run in textual order, so the engine state exists
    /// before the first GameObject is created.
    /// </summary>
    private readonly ShellTestState _state = new();
    private readonly GameObject _level = new("Level");

    public void Dispose() => _state.Dispose();

    /// <summary>
    /// Parents the object to the level root before setting its own active flag.
    /// </summary>
    private GameObject Child(string name, bool active = true)
    {
        var go = new GameObject(name);
        go.Transform.SetParent(_level.Transform);
        go.SetActive(active);
        return go;
    }

    /// <summary>
    /// The names carry the index (s0, s1 and so on), which lets assertions read order from them.
    /// ToArray creates the objects once; a lazy sequence would create new ones at each enumeration.
    /// </summary>
    private GameObject[] Children(string prefix, int count) => Enumerable.Range(0, count).Select(i => Child(prefix + i)).ToArray();

    /// <summary>
    /// Sits on the level root and hands the modifiers their CountUpdater.
    /// </summary>
    private TemplateComponentsCache Cache(CountUpdater counts)
    {
        var cache = _level.AddComponent<TemplateComponentsCache>();
        cache.CountUpdater = counts;
        return cache;
    }

    private FilterPool Pool(params string[] names)
    {
        var pool = Child("pool").AddComponent<FilterPool>();
        pool.Filters = names.ToList();
        return pool;
    }

    /// <summary>
    /// Lists names in array order, so comparing the string checks both which objects are active and
    /// their order. It reads ActiveSelf, the object's own flag, whatever its parents' state.
    /// </summary>
    private static string Actives(IEnumerable<GameObject?> objects) => string.Join(" ", objects.Where(static o => o!.ActiveSelf).Select(static o => o!.Name));

    [Fact]
    public void The_counts_modifier_shows_the_first_slots_in_scene_order_or_a_random_set_it_keeps_shuffled()
    {
        var counts = Child("counts").AddComponent<CountUpdater>();
        counts.Slots = Children("s", 5);
        var cache = Cache(counts);
        new CountsModifier { SlotAmount = 3 }.ApplyModifier(cache);
        Assert.Equal("s0 s1 s2", Actives(counts.Slots));

        counts.RandomOrder = true;
        // A fixed seed makes the shuffle the same in each run.
        Engine.Random.InitState(7);
        new CountsModifier { SlotAmount = 3 }.ApplyModifier(cache);
        // The first call left three slots active, so a count of exactly three also shows that
        // slots not chosen this time were hidden again.
        Assert.Equal(3, counts.Slots.Count(static s => s!.ActiveSelf));
        Assert.True(counts.Slots.Take(3).All(static s => s!.ActiveSelf), "the array keeps the shuffled order");
    }

    [Fact]
    public void With_remove_disabled_objects_hidden_in_the_template_leave_the_count_and_hidden_groups_declare_no_goal()
    {
        var counts = Child("counts").AddComponent<CountUpdater>();
        var objects = Children("o", 4);
        // Hidden before the modifier runs, which is what makes o0 count as disabled in the
        // template.
        objects[0].SetActive(false);
        counts.Objects = objects;
        counts.RemoveDisabled = true;
        var groups = Children("g", 2).Select(static g => g.AddComponent<SharedUpdater>()).ToArray();
        groups[1].UpdateGoal = groups[1].GameObject.AddComponent<BcUpdateGoal>();
        counts.SharedUpdaters = groups;
        // Amounts are taken after the removal: of four objects three remain, o1 and o2 are shown,
        // and o3 stays in the array but hidden. One group of two is shown.
        new CountsModifier { ObjectAmount = 2, GroupAmount = 1 }.ApplyModifier(Cache(counts));

        Assert.Equal(new[] { "o1", "o2", "o3" }, counts.Objects.Select(static o => o!.Name));
        Assert.Equal("o1 o2", Actives(counts.Objects));
        Assert.True(groups[0].GameObject.ActiveSelf);
        Assert.False(groups[1].GameObject.ActiveSelf);
        // The goal component itself must be switched off, as hiding its group is not the only
        // thing expected.
        Assert.False(groups[1].UpdateGoal!.Enabled);
    }

    [Fact]
    public void The_adding_modifier_names_the_target_after_its_addends_and_shows_one_plate_per_number()
    {
        var counts = Child("counts").AddComponent<CountUpdater>();
        var target = Child("target");
        var counting = target.AddComponent<BcSlotCalculate>();
        var panel = new GameObject("panel");
        // The panel is a child of the target, and its text is expected to match the target's new
        // name.
        panel.Transform.SetParent(target.Transform);
        panel.AddComponent<TextMesh>();
        panel.AddComponent<NumberPanel>();
        counts.Slots = new[] { target };
        counts.Objects = Children("plate", 5);
        var cache = Cache(counts);
        // Only one set of values is offered, so the pick is certain. Slot values 2 and 5 give the
        // name 2+5 and the sum 7; plate values 1, 2 and 5 rename three of the five plates and
        // leave two hidden.
        new DumplingDashModifier { PossiblesValues = new[] { new DumplingDashModifier.DumpDashValues { SlotValue = new[] { 2, 5 }, PlateValues = new[] { 1, 2, 5 } } } }.ApplyModifier(cache);

        Assert.Equal("2+5", target.Name);
        Assert.Equal(7, counting.SlotCountValue);
        Assert.Equal(2, counting.GetSlotValuesCount());
        Assert.Equal("2+5", panel.GetComponent<TextMesh>()!.Text);
        Assert.Equal("1 2 5", Actives(counts.Objects));
        Assert.Equal(2, counts.Objects.Count(static o => !o!.ActiveSelf));

        // The word is only placed under the level, not assigned to the cache, and the modifier
        // must still reach it. A single entry in Words again fixes the choice.
        var word = Child("word").AddComponent<IcebreakerWord>();
        new IcebreakerModifier { Words = new[] { "SUN" }, BreakCount = 4 }.ApplyModifier(cache);
        Assert.Equal(("SUN", 4), (word.Word, word.MaxBreakCount));
    }

    [Fact]
    public void A_match_updater_names_its_objects_and_slots_alike_and_dresses_them_and_two_updaters_of_one_pool_never_share_a_name()
    {
        var pool = Pool("Apple", "Pear");
        // Holds a picture for Apple but none for Pear, so the test covers a name with no entry
        // too: the renderer's picture is then expected to be null.
        var library = new SpriteLibrary { Library = new[] { new SpriteEntry { KeyName = "Apple", Svg = SvgPicture.FromSvgText("<svg xmlns=\"http://www.w3.org/2000/svg\" width=\"4\" height=\"4\"/>", "apple") } } };
        var first = Child("m1").AddComponent<MatchUpdater>();
        var second = Child("m2").AddComponent<MatchUpdater>();
        first.Objects = Children("a", 3);
        first.Slots = Children("b", 2);
        second.Objects = Children("c", 1);
        var dressed = first.Objects[0]!.AddComponent<SpriteUpdater>();
        dressed.ResetLibrary(library);
        dressed.Svg = first.Objects[0]!.AddComponent<SvgRenderer>();
        first.Sprites = new[] { dressed };
        var color = new GameObject("loader").AddComponent<ColorLoader>();
        var received = new List<Color>();
        // With returns the receiver itself, so it can be given its list and assigned in one
        // expression.
        color.Receiver = new GameObject("receiver").AddComponent<RecordingColorReceiver>().With(received);
        color.Library = new PropertyLibrary { Library = new[] { new PropertyEntry { KeyName = "Apple", FxColor = Color.Red }, new PropertyEntry { KeyName = "Pear", FxColor = Color.Green } } };
        first.Properties = new PropertyLoader[] { color };
        // Both updaters must hold the same pool instance. With two names in it, whichever the
        // first takes leaves the other for the second.
        first.Filters = second.Filters = pool;

        first.ApplyFilters();
        second.ApplyFilters();

        // The name is picked at random, so later expectations are derived from this one instead of
        // being fixed.
        string name = first.Objects[0]!.Name;
        Assert.All(first.Objects.Concat(first.Slots), o => Assert.Equal(name, o!.Name));
        Assert.NotEqual(name, second.Objects[0]!.Name);
        Assert.Equal(name == "Apple" ? "apple" : null, dressed.Svg.Picture?.Name);
        // Comparing whole sequences also proves that the colour was sent once, not once per
        // object.
        Assert.Equal(new[] { name == "Apple" ? Color.Red : Color.Green }, received);
    }

    [Fact]
    public void The_random_multiple_match_updater_pairs_each_slot_with_one_object_and_extra_objects_copy_a_slot()
    {
        var updater = Child("m").AddComponent<RandomMultipleMachUpdater>();
        updater.Slots = Children("s", 2);
        updater.Objects = Children("o", 5);
        // Three names for two slots, so the slots can differ and one name is left over.
        updater.Filters = Pool("Apple", "Pear", "Plum");
        updater.ApplyFilters();

        var slotNames = updater.Slots.Select(static s => s!.Name).ToArray();
        Assert.NotEqual(slotNames[0], slotNames[1]);
        // Objects 0 and 1 match slots 0 and 1 in order; objects 2 to 4 may repeat either slot's
        // name.
        Assert.Equal(slotNames, updater.Objects.Take(2).Select(static o => o!.Name));
        Assert.All(updater.Objects.Skip(2), o => Assert.Contains(o!.Name, slotNames));

        // One object for two slots breaks the rule of at least as many objects as slots: an error
        // is logged and p0 keeps its name.
        var short_ = Child("short").AddComponent<RandomMultipleMachUpdater>();
        short_.Slots = Children("t", 2);
        short_.Objects = Children("p", 1);
        short_.Filters = Pool("X", "Y");
        short_.ApplyFilters();
        Assert.Contains(_state.Engine.Log.Errors, static e => e.Contains("should not have less objects than slots enabled to use RandomMultipleMachUpdater"));
        Assert.Equal("p0", short_.Objects[0]!.Name);
    }

    [Fact]
    public void At_each_level_reset_an_enabled_match_updater_adds_a_goal_to_its_active_slots()
    {
        var controller = ToolkitGame.Start();
        var updater = Child("m").AddComponent<MatchUpdater>();
        updater.AddGoalOnSlots = true;
        updater.Slots = Children("s", 3);
        updater.Slots[2]!.SetActive(false);
        // The updater was already enabled when it was added, before the goal flag was set.
        // Switching it off and on enables it anew with the flag in place.
        updater.Enabled = false;
        updater.Enabled = true;

        controller.SetUpLevel(new GameObject("level"));

        // Three slots minus the inactive one gives a goal of 2, and the inactive slot receives no
        // goal component.
        Assert.Equal(2, LevelGoalTracker.Instance!.Goal);
        Assert.Null(updater.Slots[2]!.GetComponent<BcUpdateGoal>());
    }

    [Fact]
    public void Position_updaters_use_every_spot_once_or_the_row_of_the_active_count()
    {
        var pooled = Child("pooled").AddComponent<PositionUpdater>();
        pooled.Objects = Children("o", 3);
        pooled.Positions = Child("spots").AddComponent<PositionPool>();
        pooled.Positions.Positions = Enumerable.Range(0, 3).Select(i => { var s = Child("spot" + i); s.Transform.Position = new Vector3(i * 2, 0, 0); return s.Transform; }).ToList();
        pooled.ApplyPositions();
        // Sorting removes the random assignment: 0, 2 and 4 each appearing once means no spot was
        // reused or skipped.
        Assert.Equal(new[] { 0f, 2f, 4f }, pooled.Objects.Select(static o => o!.Transform.Position.X).OrderBy(static x => x));

        var byCount = Child("byCount").AddComponent<PositionUpdaterByCount>();
        var four = Children("f", 4);
        four[0].SetActive(false);
        four[2].SetActive(false);
        byCount.Objects = four;
        // Rows are indexed by the number of active objects. Two of the four are active, so index 2
        // is used, and the empty rows 0 and 1 only fill the places before it.
        byCount.LevelRows = new[] { new PositionRow(), new PositionRow(), new PositionRow { Row = new[] { new Vector3(5, 0, 0), new Vector3(6, 0, 0) } } };
        byCount.ApplyPositions();
        // Read in array order after the call, the first two entries hold the row's positions and
        // the other two remain at x 0.
        Assert.Equal(new[] { 5f, 6f, 0f, 0f }, four.Select(static o => o.Transform.Position.X));

        var random = Child("random").AddComponent<RandomPositionUpdaterByCount>();
        random.Objects = Children("r", 2);
        // One row with a single position cannot serve two active objects, so an error is expected.
        random.PositionData = new[] { new RandomPositionUpdaterByCount.RandomPositionRow { RandomSelection = new[] { Vector3.One } } };
        random.ApplyPositions();
        Assert.Contains(_state.Engine.Log.Errors, static e => e.Contains("randomis setup incorrectly"));
    }

    [Fact]
    public void A_child_loader_instantiates_only_the_first_entry_of_the_name_and_reports_a_missing_one()
    {
        var loader = Child("loader").AddComponent<ChildLoader>();
        var template = Resources.Load<Template>("ToolkitFixtures/Star")!;
        // Star appears twice and last, so the search has to pass other names and then stop at its
        // first match.
        loader.Childs = new[]
        {
            new ChildEnty { KeyName = new SpriteLibrary { Name = "Moon" }, Child = template },
            new ChildEnty { KeyName = new SpriteLibrary { Name = "Sun" }, Child = template },
            new ChildEnty { KeyName = new SpriteLibrary { Name = "Star" }, Child = template },
            new ChildEnty { KeyName = new SpriteLibrary { Name = "Star" }, Child = template },
        };
        loader.LoadChild("Star");
        Assert.Equal(1, loader.Transform.ChildCount);
        // Checked before the missing name is requested, so the error counted afterwards can only
        // come from Comet.
        Assert.Empty(_state.Engine.Log.Errors);
        loader.LoadChild("Comet");
        Assert.Single(_state.Engine.Log.Errors, static e => e.Contains("No Child found to be instantiated!"));
    }

    private sealed class RecordingColorReceiver : ColorReceiver
    {
        private List<Color> _received = new();

        public RecordingColorReceiver With(List<Color> received)
        {
            // Swaps in the caller's list, so the test can read the colours without holding the
            // receiver.
            _received = received;
            return this;
        }

        public override void ReceiveColor(Color color) => _received.Add(color);
    }
}
