/*
 * Checks the state machine that moves a mascot between nested states: the order of exits and
 * entries, requests made in the middle of a change, and the effect of triggers, listeners and
 * messages. The tests share a Tree, except the last, and its states write "-Name" on exit and
 * "+Name" on entry into one Journal. A typical test wires its triggers, calls Rig.Start, which
 * enters Idle, and clears the Journal so that it holds just the change under test. Changes come
 * from ChangeState, or from a trigger made ready before a Step.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Mascots;
using BravikWorld.Shell;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Mascots.Decision;

[Collection("Engine")]
public class ActorDecisionTests
{
    /// <summary>
    /// Home ─┬─ Idle ── Nap
    ///       └─ Play
    /// Away ── Walk
    /// </summary>
    private sealed class Tree : IDisposable
    {
        public readonly MascotRig Rig = new();
        public readonly List<string> Journal = new();
        public readonly Dictionary<string, JournalState> S = new();

        /// <summary>
        /// The bridge makes Idle the state entered at start. Pass false when a test has to add a
        /// bridge tuned in its own way.
        /// </summary>
        public Tree(bool withBridge = true)
        {
            // Parents go in before their children, because Add looks the parent up in S and an
            // absent key throws.
            Add("Home", null);
            Add("Idle", "Home");
            Add("Nap", "Idle");
            Add("Play", "Home");
            Add("Away", null);
            Add("Walk", "Away");
            if (withBridge) Rig.AddBridge(S["Idle"]);
        }

        private void Add(string name, string? parent)
        {
            var state = Rig.State<JournalState>(name, parent == null ? null : S[parent]);
            // One list for all states keeps the order of exits and entries across states, which
            // separate lists would lose.
            state.Journal = Journal;
            S[name] = state;
        }

        public void Dispose() => Rig.Dispose();
    }

    /// <summary>
    /// Exits are listed deepest first and entries topmost first, and the common ancestor is in
    /// neither list. Nap to Play meets at Home, so Nap and Idle exit and Play alone enters. Nap to
    /// Walk has no common ancestor, so the whole old branch exits. When the target is itself an
    /// ancestor, or is the current state, nothing enters.
    /// </summary>
    [Theory]
    [InlineData(null, "Idle", "", "Home,Idle")]
    [InlineData("Nap", "Play", "Nap,Idle", "Play")]
    [InlineData("Nap", "Home", "Nap,Idle", "")]
    [InlineData("Nap", "Walk", "Nap,Idle,Home", "Away,Walk")]
    [InlineData("Idle", "Nap", "", "Nap")]
    [InlineData("Walk", "Walk", "", "")]
    public void The_chain_exits_up_to_the_common_ancestor_and_enters_down_to_the_target(string? current, string next, string exits, string enters)
    {
        using var tree = new Tree();
        var exitList = new List<ActorState>();
        var enterList = new List<ActorState>();
        // A null current state means there is nothing to leave, so the entries begin at the root.
        // The chain is worked out from the parent links alone, so the rig is not started.
        ActorDecision.ResolveStateChain(current == null ? null : tree.S[current], tree.S[next], exitList, enterList);
        Assert.Equal(exits, string.Join(",", exitList.Select(s => s.GameObject.Name)));
        Assert.Equal(enters, string.Join(",", enterList.Select(s => s.GameObject.Name)));
    }

    [Fact]
    public void At_start_the_whole_chain_down_to_idle_is_entered_once_and_one_state_changed_event_is_raised()
    {
        using var tree = new Tree();
        int changed = 0;
        tree.Rig.Decision.OnStateChanged.Add(() => changed++);
        tree.Rig.Start();
        Assert.Equal(["+Home", "+Idle"], tree.Journal);
        Assert.Same(tree.S["Idle"], tree.Rig.Decision.CurrentState);
        Assert.Equal(1, changed);
        // The brackets hold an asterisk here because no trigger led to this entry; otherwise they
        // hold the trigger's instance id.
        Assert.Equal("Idle[*]", tree.S["Idle"].GameObject.Name);
    }

    [Fact]
    public void Moving_to_another_branch_exits_and_enters_in_order_and_names_carry_the_firing_trigger()
    {
        using var tree = new Tree();
        var trigger = tree.Rig.Trigger<FlagTrigger>(tree.S["Idle"], tree.S["Walk"]);
        tree.Rig.Start();
        tree.Journal.Clear();
        // Made ready only after Start, so that the start still settles in Idle and the change
        // happens in the one Step below.
        trigger.Ready = true;
        tree.Rig.Step();
        Assert.Equal(["-Idle", "-Home", "+Away", "+Walk"], tree.Journal);
        Assert.Same(tree.S["Idle"], tree.Rig.Decision.PrevState);
        Assert.Equal("Walk[" + trigger.InstanceId + "]", tree.S["Walk"].GameObject.Name);
        // Leaving a state takes the bracketed suffix off its name again.
        Assert.Equal("Idle", tree.S["Idle"].GameObject.Name);
    }

    [Fact]
    public void Requesting_the_current_state_exits_and_enters_it_again_and_resets_and_restarts_its_triggers()
    {
        using var tree = new Tree();
        var trigger = tree.Rig.Trigger<FlagTrigger>(tree.S["Idle"], tree.S["Play"]);
        tree.Rig.Start();
        tree.Journal.Clear();
        // Start has already entered Idle and started its triggers, so the counts are compared with
        // these values and not with zero.
        int starts = trigger.Starts, resets = trigger.Resets;
        tree.Rig.Decision.ChangeState(tree.S["Idle"]);
        // ResolveStateChain gives two empty lists when current and target are the same, so this
        // exit and entry come from ChangeState's own handling of that case. Home stays entered
        // throughout.
        Assert.Equal(["-Idle", "+Idle"], tree.Journal);
        Assert.Equal(starts + 1, trigger.Starts);
        // One re-entry resets a trigger twice but starts it once.
        Assert.Equal(resets + 2, trigger.Resets);
    }

    [Fact]
    public void Requesting_an_ancestor_exits_the_states_below_and_enters_nothing()
    {
        using var tree = new Tree();
        tree.Rig.Start();
        tree.Rig.Decision.ChangeState(tree.S["Nap"]);
        tree.Journal.Clear();
        tree.Rig.Decision.ChangeState(tree.S["Home"]);
        // Home was entered at start and never left, so it becomes current without a second
        // "+Home".
        Assert.Equal(["-Nap", "-Idle"], tree.Journal);
        Assert.Same(tree.S["Home"], tree.Rig.Decision.CurrentState);
    }

    [Fact]
    public void A_change_asked_for_while_exiting_is_refused_and_the_running_change_completes()
    {
        using var tree = new Tree();
        tree.Rig.Start();
        // The hook runs inside Idle's exit, while the change to Play is under way. A request at
        // that point is dropped and logged as an error, not queued.
        tree.S["Idle"].OnExitDo = () => tree.Rig.Decision.ChangeState(tree.S["Walk"]);
        tree.Journal.Clear();
        tree.Rig.Decision.ChangeState(tree.S["Play"]);
        Assert.Equal(["-Idle", "+Play"], tree.Journal);
        Assert.Same(tree.S["Play"], tree.Rig.Decision.CurrentState);
        Assert.Contains("DisableChangingStateReentering, ignore Walk", tree.Rig.Errors);
    }

    [Fact]
    public void A_change_asked_for_while_a_middle_state_enters_is_queued_and_the_deeper_states_are_skipped()
    {
        using var tree = new Tree();
        int changed = 0;
        tree.Rig.Start();
        tree.Rig.Decision.OnStateChanged.Add(() => changed++);
        // Going to the other branch first makes Home exit, so that the way to Nap enters Home
        // again and runs the hook set below.
        tree.Rig.Decision.ChangeState(tree.S["Walk"]);
        tree.S["Home"].OnEnterDo = () => tree.Rig.Decision.ChangeState(tree.S["Play"]);
        tree.Journal.Clear();
        changed = 0;
        tree.Rig.Decision.ChangeState(tree.S["Nap"]);
        // Home's entry asks for Play, so Idle and Nap are never entered. The queued change then
        // starts from Home, which is already entered, and adds only "+Play".
        Assert.Equal(["-Walk", "-Away", "+Home", "+Play"], tree.Journal);
        Assert.Same(tree.S["Play"], tree.Rig.Decision.CurrentState);
        Assert.Contains("ReenterChangingState Play", tree.Rig.Lines);
        // The interrupted change and the queued one together raise a single event, after both are
        // done.
        Assert.Equal(1, changed);
    }

    [Fact]
    public void A_queued_change_to_an_ancestor_of_the_entering_state_leaves_the_mascot_at_that_ancestor()
    {
        using var tree = new Tree();
        tree.Rig.Start();
        // Here the queued target lies above the state being entered, so the second change has only
        // exits.
        tree.S["Nap"].OnEnterDo = () => tree.Rig.Decision.ChangeState(tree.S["Home"]);
        tree.Rig.Decision.ChangeState(tree.S["Nap"]);
        Assert.Same(tree.S["Home"], tree.Rig.Decision.CurrentState);
    }

    [Fact]
    public void An_entry_that_throws_is_logged_and_the_change_loop_still_raises_state_changed()
    {
        using var tree = new Tree();
        tree.Rig.Start();
        int changed = 0;
        tree.Rig.Decision.OnStateChanged.Add(() => changed++);
        tree.S["Away"].ThrowOnEnter = true;
        tree.Rig.Decision.ChangeState(tree.S["Walk"]);
        Assert.Contains("enter failed", tree.Rig.Errors);
        // The failing state stays current and Walk below it is not entered, which shows that a
        // state becomes current before its entry runs.
        Assert.Same(tree.S["Away"], tree.Rig.Decision.CurrentState);
        Assert.Equal(1, changed);
        tree.S["Away"].ThrowOnEnter = false;
        // A further request shows that the exception did not leave the machine locked in a running
        // change.
        tree.Rig.Decision.ChangeState(tree.S["Idle"]);
        Assert.Same(tree.S["Idle"], tree.Rig.Decision.CurrentState);
    }

    [Fact]
    public void Become_idle_listeners_run_once_when_idle_becomes_current_before_its_entry()
    {
        using var tree = new Tree();
        tree.Rig.Start();
        tree.Rig.Decision.ChangeState(tree.S["Play"]);
        var seen = new List<string>();
        // Notes the latest journal line at the moment of the call. Seeing "-Play" and not "+Idle"
        // proves that listeners run between the exit and the entry.
        tree.Rig.Decision.OnBecomeIdle.Add(() => seen.Add("idle after " + string.Join(",", tree.Journal.TakeLast(1))));
        tree.Rig.Decision.ChangeState(tree.S["Idle"]);
        tree.Rig.Decision.ChangeState(tree.S["Play"]);
        tree.Rig.Decision.ChangeState(tree.S["Idle"]);
        // Idle is reached twice but heard once, because the list is emptied after it has run.
        Assert.Equal(["idle after -Play"], seen);
        Assert.Empty(tree.Rig.Decision.OnBecomeIdle);
    }

    [Fact]
    public void A_null_request_changes_nothing_not_even_the_previous_state()
    {
        using var tree = new Tree();
        tree.Rig.Start();
        tree.Rig.Decision.ChangeState(tree.S["Play"]);
        tree.Rig.Decision.ChangeState(null);
        // Still Idle, from the change to Play; a null request that stored the current state first
        // would show Play here.
        Assert.Same(tree.S["Idle"], tree.Rig.Decision.PrevState);
        Assert.Same(tree.S["Play"], tree.Rig.Decision.CurrentState);
    }

    [Fact]
    public void Of_two_triggers_ready_in_one_frame_only_the_first_fires()
    {
        using var tree = new Tree();
        var first = tree.Rig.Trigger<FlagTrigger>(tree.S["Idle"], tree.S["Play"]);
        var second = tree.Rig.Trigger<FlagTrigger>(tree.S["Idle"], tree.S["Walk"]);
        tree.Rig.Start();
        // With both ready, the trigger added to Idle first wins, so the order of adding is the
        // order of priority.
        first.Ready = second.Ready = true;
        tree.Rig.Step();
        Assert.Same(tree.S["Play"], tree.Rig.Decision.CurrentState);
        // The id of the trigger that fired is kept on the state it was fired from.
        Assert.Equal(first.InstanceId, tree.S["Idle"].LastTriggerInstanceID);
    }

    [Fact]
    public void Disabling_remembers_the_state_and_going_back_returns_to_it_and_the_menu_closing_enables()
    {
        using var tree = new Tree(withBridge: false);
        // The disable state has to be set on the bridge itself, hence the Tree without its usual
        // one.
        tree.Rig.AddBridge(tree.S["Idle"], tune: b => b._disableState = tree.S["Walk"]);
        tree.Rig.Start();
        tree.Rig.Decision.ChangeState(tree.S["Play"]);
        tree.Rig.Decision.DisableActor();
        Assert.True(tree.Rig.Bridge!.IsDisabled);
        tree.Rig.Decision.GoBackToStateBeforeDisable();
        Assert.Same(tree.S["Play"], tree.Rig.Decision.CurrentState);
        tree.Rig.Decision.DisableActor();
        MessageCenter.Instance.TriggerEvent(MessageID.House_HideGameMenu);
        // Closing the menu leads to Idle, unlike GoBackToStateBeforeDisable, which returned to
        // Play.
        Assert.True(tree.Rig.Bridge.IsIdleState);
        tree.Rig.Decision.RemoveHideGameMenuListener();
        tree.Rig.Decision.DisableActor();
        MessageCenter.Instance.TriggerEvent(MessageID.House_HideGameMenu);
        // With the listener removed, the same message leaves the mascot disabled.
        Assert.True(tree.Rig.Bridge.IsDisabled);
    }

    [Fact]
    public void A_trigger_without_a_state_to_enter_fails_its_creation_with_its_name()
    {
        using var tree = new Tree();
        tree.Rig.Trigger<DecisionTrigger>(tree.S["Idle"], null);
        tree.Rig.Start();
        // The failure reaches the test through the error log, since Start itself does not throw.
        Assert.Contains("The State To Enter should assigned on the trigger of DecisionTrigger", tree.Rig.Errors);
    }

    [Theory]
    [InlineData(SwitchSceneStateType.Menu, 1)]
    [InlineData(SwitchSceneStateType.Game, 0)]
    [InlineData(SwitchSceneStateType.SplashScreen, 0)]
    public void Coming_from_the_menu_announces_the_caught_hat_once_at_start(SwitchSceneStateType lastScene, int expected)
    {
        // The last scene type is static and outlives the test, so it is put back in the finally
        // block even when an assertion fails.
        var before = SwitchSceneState.LastSceneType;
        try
        {
            SwitchSceneState.LastSceneType = lastScene;
            using var tree = new Tree();
            int caught = 0;
            MessageCenter.Instance.AddEventListener(MessageID.House_CaughtHatFromSplashScreen, () => caught++);
            tree.Rig.Start();
            // One more frame would reveal a second announcement.
            tree.Rig.Step();
            Assert.Equal(expected, caught);
        }
        finally
        {
            SwitchSceneState.LastSceneType = before;
        }
    }

    [Fact]
    public void Changes_of_state_back_and_forth_after_the_first_make_no_garbage_and_keep_their_names()
    {
        using var rig = new MascotRig();
        // Plain states are used because a JournalState adds to a list on each entry and exit, and
        // that could allocate.
        var idle = rig.State<ActorState>("Idle");
        var play = rig.State<ActorState>("Play");
        // Both triggers are ready whenever they start, so the mascot swaps between Idle and Play
        // without outside help.
        var toPlay = rig.Trigger<FlagTrigger>(idle, play, static t => t.Ready = true);
        var toIdle = rig.Trigger<FlagTrigger>(play, idle, static t => t.Ready = true);
        rig.AddBridge(idle);
        rig.Start();
        // Lets the first changes do their one-time allocations before measuring.
        rig.Step(10);
        int entries = toIdle.Starts;
        long allocated = ThreadGarbage.Measure(() => rig.Step(20));
        Assert.Equal(0, allocated);
        // Guards against a zero that merely means nothing happened: one change per frame gives 20
        // changes, half of them into Play.
        Assert.True(toIdle.Starts - entries >= 10, $"Play entered {toIdle.Starts - entries} times in 20 frames");
        Assert.Equal(rig.Decision.CurrentState == play ? "Play[" + toPlay.InstanceId + "]" : "Idle[" + toIdle.InstanceId + "]",
            rig.Decision.CurrentState!.GameObject.Name);
    }
}
