/*
 * Checks what StackStateMachine tells its mediators when states are pushed, popped or switched,
 * and how it hands out commands. Recorder is a mediator that writes each callback into a list as
 * text, so a test can compare the exact sequence across several mediators sharing that list. The
 * machine is a singleton, so it is destroyed before and after each test to keep mediators and
 * stacked states from carrying over.
 */
using BravikWorld.Colouring;

namespace BravikWorld.Tests.Colouring;

[Collection("Engine")]
public sealed class StackStateMachineTests : IDisposable
{
    private sealed class Recorder : MediatorBase
    {
        private readonly List<string> _states;
        public readonly List<string> Calls;
        public int CommandsHandled;

        public Recorder(List<string> calls, string name, params string[] states)
        {
            Calls = calls;
            Name = name;
            _states = states.ToList();
            // Answers true, so the command test can show that a handled command still goes on to
            // the next mediator.
            RegisterCommand(9, _ => { CommandsHandled++; return true; });
        }

        /// <summary>
        /// Lets RegisterMediator&lt;Recorder&gt;() create one itself. It names no states, so
        /// GetBelongStates falls back to the base list.
        /// </summary>
        public Recorder() : this(new List<string>(), "default") { }

        public string Name { get; }

        public override List<string> GetBelongStates() => _states.Count == 0 ? base.GetBelongStates() : _states;

        /// <summary>
        /// A missing state is written as "none", so "none&gt;A" means that A was entered with no
        /// state before it.
        /// </summary>
        public override void OnStateEnter(string? o, string? n, StateArgument? a) => Calls.Add($"{Name} enter {o ?? "none"}>{n ?? "none"}");

        public override void OnStateLeave(string? o, string? n, StateArgument? a) => Calls.Add($"{Name} leave {o ?? "none"}>{n ?? "none"}");

        public override void OnStateStay(string? o, string? n, StateArgument? a) => Calls.Add($"{Name} stay {o ?? "none"}>{n ?? "none"}");

        public override void OnSwitchState(string? o, string? n, StateArgument? a) => Calls.Add($"{Name} switch {o ?? "none"}>{n ?? "none"}");
    }

    public StackStateMachineTests() => StackStateMachine.DestroySingleton();

    public void Dispose() => StackStateMachine.DestroySingleton();

    /// <summary>
    /// For each change the mediators are told in the order they were registered. One that belongs
    /// to the old or the new state first gets leave, enter or stay, and then all get the switch
    /// call: in B&gt;C, "a" belongs to neither and hears the switch alone. A switch reports its old
    /// state as none, even with C on top.
    /// </summary>
    public static TheoryData<string[], string[]> Changes => new()
    {
        // Pushing B over A, then popping: the mediator of A alone enters again, the one of both stays.
        { ["push A", "push B", "pop"], ["a enter none>A", "a switch none>A", "ab enter none>A", "ab switch none>A",
            "a leave A>B", "a switch A>B", "ab stay A>B", "ab switch A>B",
            "a enter B>A", "a switch B>A", "ab stay B>A", "ab switch B>A"] },
        // A switch discards the stack without leave calls for what was under the top.
        { ["push B", "push C", "switch A"], ["a switch none>B", "ab enter none>B", "ab switch none>B",
            "a switch B>C", "ab leave B>C", "ab switch B>C",
            "a enter none>A", "a switch none>A", "ab enter none>A", "ab switch none>A"] },
        // Popping an empty stack reports nothing.
        { ["pop"], [] },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Each_change_tells_every_mediator_in_order_whether_it_stays_enters_or_leaves(string[] operations, string[] expected)
    {
        var calls = new List<string>();
        var machine = StackStateMachine.Instance;
        machine.RegisterMediator(new Recorder(calls, "a", "A"));
        machine.RegisterMediator(new Recorder(calls, "ab", "A", "B"));
        foreach (var operation in operations)
        {
            var parts = operation.Split(' ');
            if (parts[0] == "push") machine.PushState(parts[1]);
            else if (parts[0] == "switch") machine.SwitchState(parts[1]);
            else machine.PopState();
        }
        // Compares order as well as content, so a switch call arriving before its enter call would
        // fail.
        Assert.Equal(expected, calls);
    }

    [Fact]
    public void A_mediator_with_the_base_states_only_hears_switches_to_the_colouring_states()
    {
        var machine = StackStateMachine.Instance;
        var plain = machine.RegisterMediator<Recorder>();
        machine.SwitchState("ColorWorldMap");
        machine.PushState("ColorWorldPainting");
        // The base states do not match these two names, so there is no enter or leave between the
        // switches.
        Assert.Equal(["default switch none>ColorWorldMap", "default switch ColorWorldMap>ColorWorldPainting"], plain.Calls);
        Assert.True(plain.HasState("All"));
    }

    [Fact]
    public void A_command_reaches_every_mediator_even_when_an_earlier_one_handled_it()
    {
        var calls = new List<string>();
        var first = new Recorder(calls, "a", "A");
        var second = new Recorder(calls, "b", "B");
        StackStateMachine.Instance.RegisterMediator(first);
        StackStateMachine.Instance.RegisterMediator(second);
        // Unlike a command inside a message tree, this one does not stop at the first mediator
        // that answers true.
        StackStateMachine.Instance.DoCommand(9);
        Assert.Equal((1, 1), (first.CommandsHandled, second.CommandsHandled));
    }
}
