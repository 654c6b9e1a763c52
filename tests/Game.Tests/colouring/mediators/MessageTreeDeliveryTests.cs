/*
 * Pins down how messages travel through a tree of MessageTreeNode objects. DoAction starts at a
 * node and climbs through its parents, while DoCommand starts at a node and goes down through its
 * children; both stop at the first handler that answers true and return whether one did. The tests
 * build small trees with Child, register handlers that count or note their calls, and compare the
 * counts, the order and the returned value.
 */
using BravikWorld.Colouring;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Colouring;

/// <summary>
/// Classes in the same xUnit collection do not run in parallel, which matters because one test here
/// starts an engine.
/// </summary>
[Collection("Engine")]
public sealed class MessageTreeDeliveryTests
{
    private sealed class Node : MessageTreeNode
    {
        public readonly List<string> Seen = new();
        /// <summary>
        /// Answers false unless a test replaces it, so by default an action falls through to the
        /// registered handlers.
        /// </summary>
        public Func<int, bool> ClaimsAction = static _ => false;

        public override bool OnAction(int id, object? parameter) => ClaimsAction(id);
    }

    /// <summary>
    /// Links both ways: actions need the parent link to climb, commands need the child entry to
    /// descend.
    /// </summary>
    private static Node Child(Node parent)
    {
        var child = new Node();
        child.SetTreeParent(parent);
        parent.AddTreeChild(child);
        return child;
    }

    [Fact]
    public void An_action_goes_up_to_the_first_node_that_handles_it_and_not_beyond()
    {
        var root = new Node();
        var middle = Child(root);
        var leaf = Child(middle);
        int rootCalls = 0;
        root.RegisterAction(7, _ => { rootCalls++; return true; });
        middle.RegisterAction(7, _ => true);

        Assert.True(leaf.DoAction(7));
        Assert.Equal(0, rootCalls);
        // No node has a handler for 8, so the action runs off the top of the tree and comes back
        // as not handled.
        Assert.False(leaf.DoAction(8));
    }

    [Fact]
    public void A_node_whose_own_OnAction_answers_true_skips_its_handlers_and_its_parent()
    {
        var root = new Node();
        var leaf = Child(root);
        leaf.ClaimsAction = static id => id == 3;
        bool called = false;
        // An assignment yields its value, so this lambda also answers true, and would both set the
        // flag and claim the action if it were called.
        leaf.RegisterAction(3, _ => called = true);
        root.RegisterAction(3, _ => called = true);

        Assert.True(leaf.DoAction(3));
        Assert.False(called);
    }

    [Theory]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void The_second_handler_of_an_id_runs_only_when_the_first_did_not_handle(bool firstHandles, bool secondCalled)
    {
        var node = new Node();
        bool second = false;
        node.RegisterCommand(1, _ => firstHandles);
        node.RegisterCommand(1, _ => second = true);
        node.DoCommand(1);
        Assert.Equal(secondCalled, second);
    }

    [Fact]
    public void A_command_handled_by_the_first_child_never_reaches_the_second()
    {
        var root = new Node();
        var first = Child(root);
        var firstGrandchild = Child(first);
        var second = Child(root);
        var order = new List<string>();
        // Answering false lets the command go deeper. The walk is depth first: a node's own
        // handlers, then its children, and only then its next sibling, so the grandchild claims
        // the command before the second child is asked.
        first.RegisterCommand(2, _ => { order.Add("first"); return false; });
        firstGrandchild.RegisterCommand(2, _ => { order.Add("grandchild"); return true; });
        second.RegisterCommand(2, _ => { order.Add("second"); return true; });

        Assert.True(root.DoCommand(2));
        Assert.Equal(["first", "grandchild"], order);
    }

    [Fact]
    public void A_child_added_twice_hears_an_unhandled_command_twice()
    {
        var root = new Node();
        var child = new Node();
        // Adding does not filter duplicates, so the child is visited once per entry. Its handler
        // must answer false, because true would end the walk after the first call.
        root.AddTreeChild(child);
        root.AddTreeChild(child);
        int calls = 0;
        child.RegisterCommand(4, _ => { calls++; return false; });
        Assert.False(root.DoCommand(4));
        Assert.Equal(2, calls);
    }

    [Fact]
    public void Unregistering_once_removes_every_equal_record_and_unknown_handlers_change_nothing()
    {
        var node = new Node();
        int calls = 0;
        bool Handler(object? _) { calls++; return false; }
        node.RegisterAction(5, Handler);
        node.RegisterAction(5, Handler);
        // Neither call matches a record: the first has an unknown id, the second a different
        // function under the right id. Both records of Handler therefore remain and give two
        // calls.
        node.UnRegisterAction(99, Handler);
        node.UnRegisterAction(5, static _ => true);
        node.DoAction(5);
        Assert.Equal(2, calls);

        // A single call removes both records, so the count stays at 2 after the next action.
        node.UnRegisterAction(5, Handler);
        node.DoAction(5);
        Assert.Equal(2, calls);
    }

    [Fact]
    public void A_handler_record_without_a_function_is_skipped_as_not_handled()
    {
        var handle = new MessageTreeEventHandle();
        Assert.False(handle.Invoke(1));
        // Records compare by their function, and two delegates made from the same static method
        // are equal. Unregistering relies on this, as the caller passes a newly made delegate.
        Assert.True(new MessageTreeEventHandle(HandledStatic).Equals(new MessageTreeEventHandle(HandledStatic)));
    }

    private static bool HandledStatic(object? _) => true;

    [Fact]
    public void A_handler_that_unregisters_the_next_one_does_not_disturb_the_walk_in_progress()
    {
        var node = new Node();
        int laterCalls = 0;
        bool Later(object? _) { laterCalls++; return false; }
        // The first walk still reaches Later although it has just been removed; the second no
        // longer does, which makes one call in total. Removing it again in the second walk does
        // nothing.
        node.RegisterCommand(6, _ => { node.UnRegisterCommand(6, Later); return false; });
        node.RegisterCommand(6, Later);

        node.DoCommand(6);
        node.DoCommand(6);
        Assert.Equal(1, laterCalls);
    }

    [Fact]
    public void One_number_can_be_an_action_and_a_command_and_a_whole_number_reads_as_a_duration()
    {
        var node = new Node();
        float duration = -1f;
        // The command is sent with the integer 0, which must arrive as 0f. Starting from -1 shows
        // that the handler really ran.
        node.RegisterCommand(2, p => { duration = MessageTreeParameter.AsFloat(p); return true; });
        Assert.False(node.DoAction(2));
        Assert.True(node.DoCommand(2, 0));
        Assert.Equal(0f, duration);
        Assert.Null(MessageTreeParameter.AsText(null));
    }

    /// <summary>
    /// A handler whose target is a component, so that the target can be destroyed while its
    /// registration remains.
    /// </summary>
    private sealed class Listener : Component
    {
        public int Calls;

        public bool Handle(object? _) { Calls++; return true; }
    }

    [Fact]
    public void A_handler_of_a_destroyed_component_is_skipped_and_the_action_goes_on_to_the_parent()
    {
        using var engine = new TestEngine();
        var root = new Node();
        var leaf = Child(root);
        var listener = new GameObject("Listener").AddComponent<Listener>();
        int rootCalls = 0;
        leaf.RegisterAction(9, listener.Handle);
        root.RegisterAction(9, _ => { rootCalls++; return true; });

        Assert.True(leaf.DoAction(9));
        Assert.Equal((1, 0), (listener.Calls, rootCalls));

        // After the step the component is gone but still registered. Its handler would have
        // answered true and kept the action, so the parent's count rising to 1 shows that it was
        // passed over.
        EngineObject.Destroy(listener.GameObject);
        engine.Step(1);
        Assert.True(leaf.DoAction(9));
        Assert.Equal((1, 1), (listener.Calls, rootCalls));
    }
}
