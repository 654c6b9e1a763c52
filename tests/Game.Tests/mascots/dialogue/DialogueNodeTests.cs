/*
 * Tests the nodes of a dialogue graph one by one and the loader that builds a graph from JSON.
 * Flow is pushed: Trigger on a node passes control through one of its outputs, while values are
 * pulled from the connected node by GetValue. The nested rig uses this by feeding inputs from
 * constant nodes and ending outputs in mark nodes, whose names in the journal show the branch
 * taken. Several tests replace static hooks or set shared state such as the language and the last
 * game, and the hooks are put back in a finally block.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.House;
using BravikWorld.Mascots;
using BravikWorld.Mascots.Dialogue;
using BravikWorld.Shell;
using BravikWorld.Testing;
using ValueType = BravikWorld.Mascots.Dialogue.ValueType;

namespace BravikWorld.Tests.Mascots.Dialogue;

using Chat = BravikWorld.Mascots.Dialogue.Chat;

/// <summary>Gives a constant to whatever reads it.</summary>
public sealed class ConstantNode : DialogueBaseNode
{
    public object? Constant;

    protected override void DeclarePorts() => Output("out");

    /// <summary>
    /// Flow has no business here: the node has no input and serves only readers that pull its
    /// value.
    /// </summary>
    public override void Trigger() { }

    /// <summary>
    /// Answers with the constant whichever port is asked, without a check of the port.
    /// </summary>
    public override object? GetValue(NodePort port) => Constant;
}

/// <summary>Writes its name into the journal when flow reaches it.</summary>
public sealed class MarkNode : DialogueBaseNode
{
    public List<string>? Journal;

    protected override void DeclarePorts() => Input("in");

    /// <summary>
    /// Flow ends here, since nothing is triggered further; without a journal the call does nothing.
    /// </summary>
    public override void Trigger() => Journal?.Add(Name);
}

[Collection("Engine")]
public class DialogueNodeTests
{
    /// <summary>
    /// Holds one engine, one graph and one journal per test. Marks made through it share the
    /// journal, so its order is the order in which flow arrived.
    /// </summary>
    private sealed class Rig : IDisposable
    {
        public readonly TestEngine Engine = new();
        public readonly DialogueGraph Graph = new() { Name = "test" };
        public readonly List<string> Journal = new();

        public MarkNode Mark(string name) => Graph.Add(new MarkNode { Journal = Journal }, name);

        /// <summary>Wires each named output of the node to a mark of the same name.</summary>
        public void MarkOutputs(DialogueBaseNode node, params string[] outputs)
        {
            // The mark carries the output's name, so a journal entry reads as the branch taken. An
            // output left out of the list leaves no trace when flow goes through it.
            foreach (var output in outputs) Graph.Connect(node, output, Mark(output), "in");
        }

        public ConstantNode Constant(object? value) => Graph.Add(new ConstantNode { Constant = value }, "constant");

        public IEnumerable<string> Errors => Engine.Log.Errors;

        public void Dispose() => Engine.Dispose();
    }

    /// <summary>
    /// Columns are type, reference, input, expected branch and whether a mismatch is logged. The
    /// branch describes the input as seen from the reference: reference 5 with input 7 gives
    /// greaterThan. Numbers and numeric text are converted first, so 5.0f and "5" equal 5, while
    /// the rows that log a mismatch end in lessThan.
    /// </summary>
    public static TheoryData<ValueType, object?, object?, string, bool> ComparerCases => new()
    {
        { ValueType.Integer, 5, null, "nullValue", false },
        { ValueType.Integer, 5, 7, "greaterThan", false },
        { ValueType.Integer, 5, 5.0f, "equalTo", false },
        { ValueType.Integer, 5, 3, "lessThan", false },
        { ValueType.Integer, 5, "5", "equalTo", false },
        { ValueType.Float, 0.1f, 0.1000000001, "equalTo", false },
        { ValueType.Boolean, true, false, "lessThan", true },
        { ValueType.String, "b", "c", "greaterThan", false },
        { ValueType.String, "", "", "equalTo", false },
        { ValueType.Integer, 5, "five", "lessThan", true },
    };

    [Theory]
    [MemberData(nameof(ComparerCases))]
    public void The_comparer_takes_the_branch_the_reference_and_the_input_give(ValueType type, object? reference, object? input, string expected, bool mismatch)
    {
        using var rig = new Rig();
        var value = new Value { type = type };
        // Fills only the field that belongs to the reference's type; the other fields keep their
        // defaults.
        switch (reference)
        {
            case int i: value.intValue = i; break;
            case float f: value.floatValue = f; break;
            case bool b: value.booleanValue = b; break;
            case string s: value.stringValue = s; break;
        }
        var comparer = rig.Graph.Add(new Comparer { reference = value }, "compare");
        // A null input is tested as an unconnected port, not as a connected node that gives null.
        if (input != null) rig.Graph.Connect(rig.Constant(input), "out", comparer, "value");
        rig.MarkOutputs(comparer, "lessThan", "equalTo", "greaterThan", "ELSE", "nullValue");
        comparer.Trigger();
        // Comparing the whole journal also proves that no second branch was taken. ELSE is wired
        // for that reason, though no case expects it.
        Assert.Equal([expected], rig.Journal);
        Assert.Equal(mismatch, rig.Errors.Contains("Type mismatch"));
    }

    [Fact]
    public void A_string_reference_that_is_empty_equals_a_missing_input_and_other_types_log_a_mismatch()
    {
        using var rig = new Rig();
        Assert.True(new Value { type = ValueType.String }.EqualTo(null));
        // Null matches only the unset string reference above; against an integer it gives false
        // and logs the mismatch.
        Assert.False(new Value { type = ValueType.Integer }.EqualTo(null));
        Assert.Contains("Type mismatch", rig.Errors);
        // The value 9 lies outside the types tested here and is reported with a message of its
        // own, so the mismatch already in the log cannot satisfy the next check.
        Assert.False(new Value { type = (ValueType)9 }.EqualTo(1));
        Assert.Contains("Unsupported ValueType", rig.Errors);
    }

    /// <summary>
    /// Text fails and logs an error, whereas a missing input fails silently. Integers of other
    /// widths count too, as the byte 1 shows.
    /// </summary>
    [Theory]
    [InlineData(0, "fail", false)]
    [InlineData(2, "pass", false)]
    [InlineData(true, "pass", false)]
    [InlineData(false, "fail", false)]
    [InlineData((byte)1, "pass", false)]
    [InlineData("yes", "fail", true)]
    [InlineData(null, "fail", false)]
    public void The_predicator_passes_on_true_or_non_zero_integers(object? input, string expected, bool error)
    {
        using var rig = new Rig();
        var predicator = rig.Graph.Add(new Predicator(), "predicate");
        if (input != null) rig.Graph.Connect(rig.Constant(input), "out", predicator, "value");
        rig.MarkOutputs(predicator, "pass", "fail");
        predicator.Trigger();
        Assert.Equal([expected], rig.Journal);
        Assert.Equal(error, rig.Errors.Contains("Type of input value is not Boolean of Integer"));
    }

    /// <summary>
    /// The first two checks fail even with a true predicate, so they do not consult it. The
    /// undefined check 7 takes neither output.
    /// </summary>
    [Theory]
    [InlineData(ConditionSelection.GameCheck.FirstTimeOpenApp, true, "fail")]
    [InlineData(ConditionSelection.GameCheck.IsKidSkillVeryLow, true, "fail")]
    [InlineData(ConditionSelection.GameCheck.Predicate, true, "pass")]
    [InlineData(ConditionSelection.GameCheck.Predicate, false, "fail")]
    [InlineData((ConditionSelection.GameCheck)7, true, "")]
    public void The_condition_selection_fails_the_fixed_checks_and_follows_its_predicate(ConditionSelection.GameCheck check, bool predicate, string expected)
    {
        using var rig = new Rig();
        var node = rig.Graph.Add(new ConditionSelection { Condition = check }, "check");
        rig.Graph.Connect(rig.Constant(predicate), "out", node, "predicate");
        rig.MarkOutputs(node, "pass", "fail");
        node.Trigger();
        // Joining turns an untouched journal into an empty text, which lets the undefined check
        // share this assertion.
        Assert.Equal(expected, string.Join(",", rig.Journal));
    }

    /// <summary>
    /// The output number is not simply the game's number: 17 leads to instanceInput_17, but 19
    /// leads to instanceInput_18.
    /// </summary>
    [Theory]
    [InlineData((MinigameType)0, "instanceInput_0")]
    [InlineData((MinigameType)19, "instanceInput_18")]
    [InlineData((MinigameType)17, "instanceInput_17")]
    public void The_game_switch_follows_the_last_game_once_then_takes_no_session(MinigameType last, string expected)
    {
        using var rig = new Rig();
        var node = rig.Graph.Add(new GameSwitch(), "switch");
        rig.MarkOutputs(node, "NoSession", "instanceInput_0", "instanceInput_17", "instanceInput_18");
        GameSession.LastMiniGamePlayed = new PlayMinigameData("", last, null);
        node.Trigger();
        // The first trigger used up the last game, so the second finds none, although the test
        // itself cleared nothing.
        node.Trigger();
        Assert.Equal([expected, "NoSession"], rig.Journal);
    }

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    public void The_random_selector_never_picks_the_same_option_twice_in_a_row_and_alternates_two(int options)
    {
        using var rig = new Rig();
        var node = rig.Graph.Add(new RandomSelector { Options = Enumerable.Range(0, options).Select(i => new RandomSelector.Option { PortName = "o" + i }).ToList() }, "random");
        rig.MarkOutputs(node, Enumerable.Range(0, options).Select(i => "o" + i).ToArray());
        // Sixty draws give enough neighbouring pairs to catch a repeat and make it very unlikely
        // that an option is missed by chance.
        for (int i = 0; i < 60; i++) node.Trigger();
        for (int i = 1; i < rig.Journal.Count; i++) Assert.NotEqual(rig.Journal[i - 1], rig.Journal[i]);
        // With two options, a ban on repeats leaves only the other one, so the order is fixed as
        // o0, o1, o0 or the reverse, and each entry equals the one two places before.
        if (options == 2) for (int i = 2; i < rig.Journal.Count; i++) Assert.Equal(rig.Journal[i - 2], rig.Journal[i]);
        Assert.Equal(options, rig.Journal.Distinct().Count());
    }

    [Fact]
    public void The_event_trigger_fires_each_selection_once_before_any_repeats()
    {
        using var rig = new Rig();
        var fired = new List<int>();
        MessageCenter.Instance.AddEventListener<int>(MessageID.Gameplay_Bark, fired.Add, 0);
        for (int i = 0; i < 3; i++)
        {
            TestContent.SetBark(10 + i, new Bark { ActorId = 0 });
            // The index in list 5 is the EventId used below, so selections 0, 1 and 2 stand for
            // barks 10, 11 and 12. This relies on the list being empty at the start.
            TestContent.EventList(5).Entries.Add(new PeriodicEvent { EventType = PeriodicEventType.Bark, BarkId = 10 + i });
        }
        var node = rig.Graph.Add(new TriggerEvent { Events = Enumerable.Range(0, 3).Select(i => new EventSelection { CategoryId = 5, EventId = i }).ToList() }, "events");
        for (int round = 0; round < 4; round++)
        {
            // Clearing per round makes three triggers one full pass. The barks are sorted before
            // the comparison because their order within a pass is free.
            fired.Clear();
            for (int i = 0; i < 3; i++) node.Trigger();
            Assert.Equal([10, 11, 12], fired.Order());
        }
    }

    [Fact]
    public void Only_other_answers_and_offered_playable_answers_are_available()
    {
        var chat = new Chat
        {
            answers =
            [
                new Chat.Answer { portName = "a", answerType = Chat.AnswerType.Other },
                new Chat.Answer { portName = "b", answerType = Chat.AnswerType.Playable, minigameType = (MinigameType)3 },
                new Chat.Answer { portName = "c", answerType = Chat.AnswerType.Playable, minigameType = (MinigameType)4 },
                new Chat.Answer { portName = "d", answerType = (Chat.AnswerType)5 },
            ],
        };
        var previous = Chat.IsPlayableOffered;
        try
        {
            // Offers only game 4: answer "b" with game 3 drops out and "c" stays. Answer "a" needs
            // no offer, and "d" has an answer type that is neither of the two.
            Chat.IsPlayableOffered = type => type == (MinigameType)4;
            Assert.Equal(["a", "c"], chat.AvailableAnswers.Select(a => a.portName));
        }
        finally
        {
            Chat.IsPlayableOffered = previous;
        }
    }

    [Theory]
    [InlineData(KezBaseLanguage.ChineseSimplified, 2.0, 2.5)]
    [InlineData(KezBaseLanguage.ChineseTraditional, 2.0, 2.5)]
    [InlineData(KezBaseLanguage.German, 1.0, 1.5)]
    public void A_chat_plays_the_timeline_of_the_language_else_of_the_fallback_and_its_play_time_adds_its_length(KezBaseLanguage language, double timeline, double playTime)
    {
        using var rig = new Rig();
        var english = new TimelineAsset { FixedDuration = 1.0 };
        var chinese = new TimelineAsset { FixedDuration = 2.0 };
        // The second English entry holds the 2-second asset, so a fallback that took the last
        // match instead of the first would give German 2.0 instead of 1.0. Traditional Chinese has
        // no entry of its own and gets the simplified one.
        var chat = new Chat { Timeline = [new() { Language = KezBaseLanguage.English, TimelineAsset = english }, new() { Language = KezBaseLanguage.ChineseSimplified, TimelineAsset = chinese }, new() { Language = KezBaseLanguage.English, TimelineAsset = chinese }] };
        LanguageUtility.SetLanguage(language);
        Assert.Equal(timeline, chat.GetLocalizedPlayable()!.Duration);
        // The chat's unset Length accounts for the extra 0.5: 2.0 becomes 2.5 and 1.0 becomes 1.5.
        Assert.Equal(playTime, chat.GetNodePlayTime, 3);
    }

    [Fact]
    public void A_chat_without_the_language_or_the_fallback_plays_nothing_for_its_length()
    {
        using var rig = new Rig();
        LanguageUtility.SetLanguage(KezBaseLanguage.English);
        // Only Japanese is present, so neither English nor a fallback can be found; the 3 seconds
        // of that timeline must not enter the play time.
        var chat = new Chat { Length = 0.8f, Timeline = [new() { Language = KezBaseLanguage.Japanese, TimelineAsset = new TimelineAsset { FixedDuration = 3 } }] };
        Assert.Null(chat.GetLocalizedPlayable());
        Assert.Equal(0.8f, chat.GetNodePlayTime);
    }

    [Fact]
    public void Variables_are_written_by_name_read_by_nodes_and_an_empty_name_stores_nothing_but_flows_on()
    {
        using var rig = new Rig();
        var set = rig.Graph.Add(new SetGlobalVariable { variableName = "floorIndex", value = new Value { type = ValueType.Integer, intValue = 2 } }, "set");
        // Has no variable name, so its 9 is not stored, yet flow must still leave through the
        // output.
        var empty = rig.Graph.Add(new SetGlobalVariable { value = new Value { type = ValueType.Integer, intValue = 9 } }, "empty");
        rig.MarkOutputs(set, "output");
        rig.Graph.Connect(empty, "output", rig.Mark("after empty"), "in");
        set.Trigger();
        empty.Trigger();
        Assert.Equal(["output", "after empty"], rig.Journal);
        var read = rig.Graph.Add(new GlobalVariables { variableName = "floorIndex" }, "read");
        var compare = rig.Graph.Add(new Comparer { reference = new Value { type = ValueType.Integer, intValue = 2 } }, "compare");
        // The comparer pulls the stored 2 through the reading node, which ties the write, the
        // lookup by name and the comparison together.
        rig.Graph.Connect(read, "output", compare, "value");
        rig.MarkOutputs(compare, "equalTo");
        compare.Trigger();
        Assert.Equal("equalTo", rig.Journal[^1]);
        Assert.False(GlobalVariables.Get("", out _));
    }

    [Fact]
    public void A_graph_without_an_entry_says_nothing_and_one_with_an_entry_reaches_its_first_chat()
    {
        using var rig = new Rig();
        // Without an entry node a restart has nowhere to begin; it does not throw and leaves
        // Current null.
        rig.Graph.Restart();
        Assert.Null(rig.Graph.Current);
        var entry = rig.Graph.Add(new Entry(), "entry");
        var chat = rig.Graph.Add(new Chat { text = "Hi" }, "hi");
        rig.Graph.Connect(entry, "EntryNode", chat, "input");
        rig.Graph.Restart();
        Assert.Same(chat, rig.Graph.Current);
    }

    [Fact]
    public void A_graph_file_is_read_with_its_nodes_answers_and_connections_and_a_bad_port_is_named()
    {
        using var rig = new Rig();
        // A connection joins two "id.port" texts. Each answer's portName becomes an output of the
        // chat, which is why "ask.yes" can be wired.
        var graph = DialogueGraphLoader.Parse("hello", """
        {
          "nodes": [
            { "id": "start", "type": "Entry" },
            { "id": "ask", "type": "Chat", "text": "Hungry?", "Length": 1.5, "answers": [ { "portName": "yes" }, { "portName": "no" } ] },
            { "id": "bye", "type": "Exit" }
          ],
          "connections": [ [ "start.EntryNode", "ask.input" ], [ "ask.yes", "bye.PreviousNode" ] ]
        }
        """);
        graph.Restart();
        var chat = Assert.IsType<Chat>(graph.Current);
        Assert.Equal(1.5f, chat.Length);
        Assert.Equal(["yes", "no"], chat.AvailableAnswers.Select(a => a.portName));
        // A wrong port stops the parse itself, so a broken file is found on loading and not when a
        // dialogue reaches the node. The message names both the node and the port.
        var error = Assert.Throws<InvalidOperationException>(() => DialogueGraphLoader.Parse("bad", """
        { "nodes": [ { "id": "start", "type": "Entry" }, { "id": "x", "type": "Exit" } ], "connections": [ [ "start.Nowhere", "x.PreviousNode" ] ] }
        """));
        Assert.Contains("node start has no port Nowhere", error.Message);
    }

    [Fact]
    public void Spawning_copies_one_set_template_drawn_at_random_and_hands_it_to_the_spawn_animation_and_an_empty_draw_copies_nothing()
    {
        using var rig = new Rig();
        var graph = DialogueGraphLoader.Parse("spawn", """
        {
          "nodes": [ { "id": "start", "type": "Entry" }, { "id": "spawn", "type": "SpawnObject", "ObjectToSpawn": [ "MascotFixtures/Treat" ] } ],
          "connections": [ [ "start.EntryNode", "spawn.EntryNode" ] ]
        }
        """);
        var spawned = new List<GameObject>();
        var before = SpawnObject.SpawnAnimation;
        // Replaces the static spawn animation with a collector, so the test sees the copies handed
        // over without playing anything.
        SpawnObject.SpawnAnimation = spawned.Add;
        try
        {
            graph.Restart();
            // A second restart spawns again from the same template, giving a new object under the
            // same "(Clone)" name.
            graph.Restart();
            Assert.Equal(2, spawned.Count);
            Assert.All(spawned, copy => Assert.Equal("Treat(Clone)", copy.Name));
            Assert.NotSame(spawned[0], spawned[1]);

            // The only entry is null, so the draw succeeds but yields no template; the node after
            // it has no entries to draw from. Neither may spawn or log an error.
            var empty = rig.Graph.Add(new SpawnObject { ObjectToSpawn = [null] }, "empty");
            empty.Trigger();
            rig.Graph.Add(new SpawnObject(), "none").Trigger();
            Assert.Equal(2, spawned.Count);
        }
        finally
        {
            SpawnObject.SpawnAnimation = before;
        }
        Assert.Empty(rig.Errors);
    }

    [Fact]
    public void Without_the_house_a_spawned_copy_appears_where_no_bubble_was_tapped()
    {
        using var rig = new Rig();
        var graph = DialogueGraphLoader.Parse("spawn", """
        { "nodes": [ { "id": "start", "type": "Entry" }, { "id": "spawn", "type": "SpawnObject", "ObjectToSpawn": [ "MascotFixtures/Treat" ] } ],
          "connections": [ [ "start.EntryNode", "spawn.EntryNode" ] ] }
        """);
        // The spawn animation is left as it stands here, so the copy's position comes from the
        // standard handling.
        graph.Restart();
        var copy = GameObject.Find("Treat(Clone)");
        Assert.NotNull(copy);
        Assert.Equal(RuntimeDialoguePlayer.LastTappedBubblePosition, copy!.Transform.Position);
    }

    [Fact]
    public void A_scene_animation_plays_the_timeline_of_the_prop_its_id_names_and_an_unknown_prop_is_an_error()
    {
        using var rig = new Rig();
        var guid = Guid.NewGuid();
        var props = BravikWorld.House.Database.Resource.PropsDatabase!;
        props.Database.Add(new PropsData("Radio", guid.ToByteArray()));
        // Added last, so "Gone" sits at Count() - 1 and "Radio" at Count() - 2. No object in the
        // scene carries the id of "Gone".
        props.Database.Add(new PropsData("Gone", Guid.NewGuid().ToByteArray()));
        var radio = new GameObject("Radio");
        // Kept inactive so that the id and the director's timeline are in place before the
        // components wake.
        radio.SetActive(false);
        radio.AddComponent<PersistentId>().Id = guid.ToString();
        var director = radio.AddComponent<PlayableDirector>();
        director.Asset = new TimelineAsset { FixedDuration = 2 };
        radio.SetActive(true);

        // A known entry whose object is missing plays nothing and logs nothing, which differs from
        // an unknown entry.
        rig.Graph.Add(new SceneAnimation { PropsId = props.Count() - 1 }, "gone").Trigger();
        Assert.NotEqual(PlayState.Playing, director.State);
        rig.Graph.Add(new SceneAnimation { PropsId = props.Count() - 2 }, "radio").Trigger();
        Assert.Equal(PlayState.Playing, director.State);
        Assert.Empty(rig.Errors);

        // Count() is one past the last index, so no entry exists. This case comes last because the
        // check above needs an empty error log.
        rig.Graph.Add(new SceneAnimation { PropsId = props.Count() }, "unknown").Trigger();
        Assert.Contains("SceneAnimation names the unknown props entry " + props.Count() + ".", rig.Errors);
    }

    [Fact]
    public void A_plain_condition_is_true()
    {
        using var rig = new Rig();
        // The base class gives true, so a bare condition blocks nothing.
        Assert.True(new GameObject("Door").AddComponent<Condition>().Value());
    }
}
