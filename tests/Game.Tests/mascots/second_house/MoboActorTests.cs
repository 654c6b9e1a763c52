/*
 * Tests the state machine of the second house's mascots: which states are left and entered on a
 * change, what happens to requests made during a change, disabling, triggers, dragging, model
 * switching and lookup by actor id. Most state tests use Tree, a mascot wired by hand whose
 * JournalMoboState nodes write their entries and exits into one shared list, so order across
 * states can be checked. The later tests place mascots through the factories instead, some beside
 * a mascot of the first house, to show where the two kinds differ.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.House;
using BravikWorld.Mascots;
using BravikWorld.Mascots.Dialogue;
using BravikWorld.MoboHouse;
using BravikWorld.Testing;
using BravikWorld.Tests.HouseWorld;

namespace BravikWorld.Tests.MoboHouse;

/// <summary>The second house's mascot machinery: its own registry, no walking states, dialogues left alone, the change queue.</summary>
[Collection("Engine")]
public class MoboActorTests
{
    /// <summary>A second-house mascot with a tree of journaling states: Home > Idle > Nap, Home > Play, Away > Walk.</summary>
    private sealed class Tree : IDisposable
    {
        public readonly TestEngine Engine;
        public readonly GameObject Root;
        public readonly MoboActorDecision Decision;
        public readonly MoboActorBridge Bridge;
        public readonly List<string> Journal = new();
        /// <summary>
        /// Finds a state by the name it was created with. The key keeps working after the state is
        /// entered, when its game object is renamed to something like Idle[*].
        /// </summary>
        public readonly Dictionary<string, JournalMoboState> S = new();

        public Tree()
        {
            MessageCenter.Instance.ResetForTests();
            DraggingItemManager.ResetForTests();
            Engine = new TestEngine();
            Root = new GameObject("Mobo");
            // The object stays inactive until Start, so the bridge and the decision can be linked
            // first. A bridge created on an active object without its decision is reported as an
            // error.
            Root.SetActive(false);
            Decision = Root.AddComponent<MoboActorDecision>();
            // Parents come before their children in this list, because a child looks its parent up
            // in S while the loop is still filling it; another order would throw.
            foreach (var (name, parent) in new[] { ("Home", ""), ("Idle", "Home"), ("Nap", "Idle"), ("Play", "Home"), ("Away", ""), ("Walk", "Away") })
            {
                var go = new GameObject(name);
                go.Transform.SetParent(parent == "" ? Root.Transform : S[parent].Transform, false);
                var state = go.AddComponent<JournalMoboState>();
                state._parentState = parent == "" ? null : S[parent];
                state.Journal = Journal;
                S[name] = state;
            }
            Bridge = Root.AddComponent<MoboActorBridge>();
            Bridge._actorId = 1;
            Bridge._actor = Decision;
            Bridge._idleState = S["Idle"];
            // Walk sits under Away, outside Home, so disabling a mascot that is in Idle, Nap or
            // Play crosses between the two roots.
            Bridge._disableState = S["Walk"];
            Decision._bridge = Bridge;
        }

        public IEnumerable<string> Errors => Engine.Log.Errors;

        public void Start()
        {
            Root.SetActive(true);
            Step();
        }

        public void Step(int frames = 1) => Engine.Step(frames, 1 / 60.0);

        public void Dispose() => Engine.Dispose();
    }

    /// <summary>
    /// Exits run from the deepest state up and entries from the outermost down, and the common
    /// ancestor is in neither list. From Nap to Play that ancestor is Home, which stays entered.
    /// From Nap to Home the target is itself the ancestor, so nothing is entered. With no current
    /// state the whole path to the target is entered.
    /// </summary>
    [Theory]
    [InlineData(null, "Idle", "", "Home,Idle")]
    [InlineData("Nap", "Play", "Nap,Idle", "Play")]
    [InlineData("Nap", "Home", "Nap,Idle", "")]
    [InlineData("Nap", "Walk", "Nap,Idle,Home", "Away,Walk")]
    public void The_chain_exits_up_to_the_common_ancestor_and_enters_down_to_the_target(string? current, string next, string exits, string enters)
    {
        using var tree = new Tree();
        var exitList = new List<MoboActorState>();
        var enterList = new List<MoboActorState>();
        // The chain is worked out without starting the tree, so the objects still have their plain
        // names and can be compared by them.
        MoboActorDecision.ResolveStateChain(current == null ? null : tree.S[current], tree.S[next], exitList, enterList);
        Assert.Equal(exits, string.Join(",", exitList.Select(s => s.GameObject.Name)));
        Assert.Equal(enters, string.Join(",", enterList.Select(s => s.GameObject.Name)));
    }

    [Fact]
    public void A_mascot_starts_idle_and_requests_while_exiting_are_refused_while_entering_queued()
    {
        using var tree = new Tree();
        tree.Start();
        Assert.Equal(["+Home", "+Idle"], tree.Journal);
        Assert.True(tree.Bridge.IsIdleState);
        // The entered state wears the id of the trigger that fired before it ("*" for none).
        Assert.Equal("Idle[*]", tree.S["Idle"].GameObject.Name);

        // This request arrives while Idle is being left for Play. It must be dropped with an
        // error, and the change to Play must finish as if it had not been made.
        tree.S["Idle"].OnExitDo = () => tree.Decision.ChangeState(tree.S["Walk"]);
        tree.Journal.Clear();
        tree.Decision.ChangeState(tree.S["Play"]);
        Assert.Equal(["-Idle", "+Play"], tree.Journal);
        Assert.Contains("DisableChangingStateReentering, ignore Walk", tree.Errors);

        // This request arrives while Away is being entered on the way to Walk. Walk is then not
        // entered at all: the journal shows Away left again straight after its entry, and the path
        // Home, Idle, Nap entered from the top.
        tree.S["Away"].OnEnterDo = () => tree.Decision.ChangeState(tree.S["Nap"]);
        tree.Journal.Clear();
        tree.Decision.ChangeState(tree.S["Walk"]);
        Assert.Equal(["-Play", "-Home", "+Away", "-Away", "+Home", "+Idle", "+Nap"], tree.Journal);
        Assert.Same(tree.S["Nap"], tree.Decision.CurrentState);
        Assert.Contains(tree.Engine.Log.Entries, e => e.Text == "ReenterChangingState Nap");

        // A change to null must leave the remembered previous state as it was.
        var before = tree.Decision.PrevState;
        tree.Decision.ChangeState(null);
        Assert.Same(before, tree.Decision.PrevState);
    }

    /// <summary>
    /// There are two ways back from the disabled state. GoBackToStateBeforeDisable returns to Play,
    /// the state held before, while the message that the game menu was hidden leads to the idle
    /// state, although Play was again the state before.
    /// </summary>
    [Fact]
    public void Disabling_goes_to_the_disabled_state_and_back_to_the_state_before_and_the_menu_closing_enables()
    {
        using var tree = new Tree();
        tree.Start();
        tree.Decision.ChangeState(tree.S["Play"]);
        tree.Decision.DisableActor();
        Assert.True(tree.Bridge.IsDisabled);
        tree.Decision.GoBackToStateBeforeDisable();
        Assert.Same(tree.S["Play"], tree.Decision.CurrentState);
        tree.Decision.DisableActor();
        MessageCenter.Instance.TriggerEvent(MessageID.House_HideGameMenu);
        Assert.True(tree.Bridge.IsIdleState);
    }

    [Fact]
    public void A_plain_trigger_fires_at_its_first_poll_and_one_without_a_state_fails_its_creation_with_its_name()
    {
        using var tree = new Tree();
        var go = new GameObject("To Play");
        go.SetActive(false);
        go.Transform.SetParent(tree.S["Idle"].Transform, false);
        var trigger = go.AddComponent<MoboDecisionTrigger>();
        // The target is set while the trigger's object is inactive. The Broken trigger below is
        // created on an active object with no target, and its creation is reported at once.
        trigger.StateToEnter = tree.S["Play"];
        go.SetActive(true);
        // The trigger was added after the state was built, so the state has to refresh its
        // triggers before it can poll this one.
        tree.S["Idle"].UpdateTriggers();
        var broken = new GameObject("Broken").AddComponent<MoboDecisionTrigger>();
        Assert.Contains("The State To Enter should assigned on the trigger of Broken", tree.Errors);

        // Within this one frame the mascot enters Idle, polls the trigger and moves on to Play.
        // The trigger's id is then kept by Idle, the state that was left, and worn in the name of
        // Play, the state that was entered.
        tree.Start();
        Assert.Same(tree.S["Play"], tree.Decision.CurrentState);
        Assert.Equal(trigger.InstanceId, tree.S["Idle"].LastTriggerInstanceID);
        Assert.Equal("Play[" + trigger.InstanceId + "]", tree.S["Play"].GameObject.Name);
        Assert.NotNull(broken);
    }

    /// <summary>
    /// A state that forbids dragging first stops a drag in progress and then turns dragging off;
    /// one that allows it makes a single call to turn it on.
    /// </summary>
    [Theory]
    [InlineData(true, "stop,enable:False")]
    [InlineData(false, "enable:True")]
    public void Entering_a_state_switches_dragging_through_the_delegates(bool doNotAllowDragging, string calls)
    {
        using var tree = new Tree();
        tree.Start();
        var seen = new List<string>();
        // The delegates are set after Start, so the entry into Idle is not in the list. The first
        // one answers that dragging is on; the other two record their calls in order.
        tree.Bridge.SetDraggableDelegate(() => true, on => seen.Add("enable:" + on), () => seen.Add("stop"));
        tree.S["Play"]._doNotAllowDragging = doNotAllowDragging;
        tree.Decision.ChangeState(tree.S["Play"]);
        Assert.Equal(calls, string.Join(",", seen));
    }

    [Fact]
    public void Entering_a_state_with_a_model_switcher_makes_its_model_current()
    {
        using var tree = new Tree();
        var models = new[] { "Plain", "Party" }.Select(n =>
        {
            var go = new GameObject(n);
            go.Transform.SetParent(tree.Root.Transform, false);
            return go.AddComponent<ModelInfo>();
        }).ToArray();
        tree.Bridge.ModelInfo = models[0];
        // The switcher sits on the state's own object, so entering Play is what swaps the models:
        // the old model's object is switched off and the new one's on.
        tree.S["Play"].GameObject.AddComponent<MoboActorModelSwitcher>()._modelInfo = models[1];
        tree.Start();
        tree.Decision.ChangeState(tree.S["Play"]);
        Assert.Same(models[1], tree.Bridge.ModelInfo);
        Assert.False(models[0].GameObject.ActiveSelf);
        Assert.True(models[1].GameObject.ActiveSelf);
    }

    [Fact]
    public void A_second_house_mascot_and_a_house_mascot_with_one_actor_id_live_side_by_side_in_their_own_registries()
    {
        using var engine = new TestEngine();
        MessageCenter.Instance.ResetForTests();
        var house = MascotFactory.Create(MascotKind.Mobo, 1, Vector3.Zero);
        house.GameObject.SetActive(true);
        var mobo = SecondHouseMascots.Place(MascotKind.Mobo, 1, new Vector3(4f, 0f, 0f));
        engine.Step();
        Assert.Same(house.Bridge, ActorBridge.GetActor(1));
        Assert.Same(mobo.Bridge, MoboActorBridge.GetActor(1));
        Assert.Same(mobo, mobo.Bridge!.ModelInfo!.GetComponent<MoboActorReference>()!.ActorDecision);

        // A second mascot with an id already in use is reported, and the first keeps its place in
        // the registry.
        SecondHouseMascots.Place(MascotKind.Mobo, 1, Vector3.Zero);
        Assert.Contains(engine.Log.Errors, e => e.Contains("More than a single actor with the actor ID 1 is in the scene"));
        Assert.Same(mobo.Bridge, MoboActorBridge.GetActor(1));

        // Once the registered mascot is destroyed and a frame has passed, the id leads to nothing:
        // the duplicate does not take its place. The first house's mascot with the same id is not
        // affected.
        EngineObject.Destroy(mobo.GameObject);
        engine.Step();
        Assert.Null(MoboActorBridge.GetActor(1));
        Assert.Same(house.Bridge, ActorBridge.GetActor(1));
    }

    [Fact]
    public void A_bridge_without_its_decision_fails_its_creation_with_the_house_words()
    {
        using var engine = new TestEngine();
        new GameObject("Lonely").AddComponent<MoboActorBridge>();
        Assert.Contains(engine.Log.Errors, e => e.Contains("ActorDecision instance was not assigned to the ActorBridge component of Lonely"));
    }

    /// <summary>
    /// The value written to GoingTo is not what is read back; the getter gives the current
    /// position. At speed 2, 30 frames of 1/60 s cover about 1 unit, well short of the target at 6,
    /// so the bridge is still walking while the decision reports no walking state.
    /// </summary>
    [Fact]
    public void Going_to_is_the_mascots_position_even_while_its_bridge_walks()
    {
        using var engine = new TestEngine();
        MessageCenter.Instance.ResetForTests();
        var mobo = SecondHouseMascots.Place(MascotKind.Mobo, 1, Vector3.Zero);
        engine.Step();
        mobo.Bridge!.WalkingSpeed = 2f;
        mobo.GoingTo = new Vector3(9f, 0f, 0f);
        mobo.Bridge.WalkToX(6f);
        engine.Step(30, 1 / 60.0);
        Assert.True(mobo.Bridge.IsWalking);
        Assert.False(mobo.IsInWalkingState);
        Assert.InRange(mobo.Transform.Position.X, 0.9f, 1.1f);
        Assert.Equal(mobo.Transform.Position, mobo.GoingTo);
    }

    [Fact]
    public void A_change_of_state_in_the_second_house_leaves_a_running_dialogue_alone_where_the_house_would_end_it()
    {
        using var engine = new TestEngine();
        MessageCenter.Instance.ResetForTests();
        DraggingItemManager.ResetForTests();
        var camera = new GameObject("Main Camera") { Tag = Camera.MainCameraTag }.AddComponent<Camera>();
        camera.Orthographic = true;
        camera.OrthographicSize = 5.4f;
        camera.Transform.Position = new Vector3(0, 0, -10);
        HouseCameraFixture.Rig(camera, HouseCameraFixture.Floors(0f));
        var talker = MascotFactory.Create(MascotKind.Bravik, 0, new Vector3(0, -3, 0));
        var houseIdle = new GameObject("Idle").AddComponent<ActorState>();
        houseIdle.Transform.SetParent(talker.Transform, false);
        talker._bridge!._idleState = houseIdle;
        talker.GameObject.SetActive(true);
        var mobo = SecondHouseMascots.Place(MascotKind.Mobo, 1, new Vector3(3, -3, 0));
        var player = DialoguePlayerFactory.Create();
        engine.Step();
        var graph = new DialogueGraph { Name = "hello" };
        // The line lasts 5 s and one frame is run, so the talk can't end by itself during the
        // checks. Chat is written in full because the plain name would bind to the
        // BravikWorld.Chat namespace.
        graph.Connect(graph.Add(new Entry(), "entry"), "EntryNode", graph.Add(new BravikWorld.Mascots.Dialogue.Chat { text = "Hello!", Length = 5f }, "hello"), "input");
        player.LoadDialogueGraph(graph, talker);
        engine.Step();
        Assert.True(RuntimeDialoguePlayer.IsTalking);

        mobo.DisableActor();
        mobo.EnableActor();
        Assert.True(RuntimeDialoguePlayer.IsTalking);
        // The same kind of change, made by the talking mascot of the first house, ends the talk
        // within the call.
        talker.ChangeState(houseIdle);
        Assert.False(RuntimeDialoguePlayer.IsTalking);
    }
}

/// <summary>A second-house state that writes what happens to it into a shared journal, and can act on enter or exit.</summary>
public class JournalMoboState : MoboActorState
{
    /// <summary>
    /// Tree gives its states one common list. When it is null, nothing is written, but the actions
    /// still run.
    /// </summary>
    public List<string>? Journal;
    public Action? OnEnterDo;
    public Action? OnExitDo;

    public override void OnEnter()
    {
        // The entry is written before the action runs, so changes requested by the action come
        // later in the journal. Swapping the two would upset the order the tests expect.
        Journal?.Add("+" + StateName);
        OnEnterDo?.Invoke();
    }

    public override void OnExit()
    {
        Journal?.Add("-" + StateName);
        OnExitDo?.Invoke();
    }
}
