/*
 * Pins down the rules of MessageCenter: who hears a message, in which order, how arguments are
 * matched, and when entries disappear. Tests register handlers on the shared Hub, trigger a
 * message and read what the handlers wrote to _calls or to locals. Because the hub is one instance
 * for the whole process, it is reset before and after each test, and the "Engine" collection keeps
 * these classes from running in parallel. The hub does not keep a handler's owner alive, so
 * several tests hold their delegates with GC.KeepAlive. The allocation tests depend on warming up
 * before they measure.
 */
using System.Runtime.CompilerServices;
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Messaging;

[Collection("Engine")]
public sealed class MessageCenterTests : IDisposable
{
    private const MessageID M = MessageID.Common_GotoMenu;
    private static MessageCenter Hub => MessageCenter.Instance;

    private readonly TestEngine _engine = new();
    private readonly List<string> _calls = new();

    /// <summary>
    /// Clears entries that earlier users of the shared hub may have left behind, since counts and
    /// call orders below assume an empty start.
    /// </summary>
    public MessageCenterTests() => Hub.ResetForTests();

    public void Dispose()
    {
        // The hub is reset while the engine still exists, and only then is the engine shut down.
        Hub.ResetForTests();
        _engine.Dispose();
    }

    /// <summary>A plain owner whose listeners log under its name.</summary>
    private sealed class Owner(string name, List<string> calls)
    {
        public void Heard() => calls.Add(name);
        public void HeardInt(int value) => calls.Add(name + value);
    }

    /// <summary>
    /// An owner with an engine lifetime: it can be destroyed while the managed object is still
    /// referenced, which a plain Owner cannot. Calls must be set before a message reaches it.
    /// </summary>
    private sealed class Listener : Behaviour
    {
        public List<string>? Calls;
        public void Heard() => Calls!.Add(Name);
    }

    private class MenuEntry;
    private sealed class MinigameEntry : MenuEntry;

    private enum Category { None = 0, Songs = 7 }

    /// <summary>
    /// Shares the number 7 with Category, so the two can be told apart only by type, not by value.
    /// </summary>
    private enum Mood { None = 0, Happy = 7 }

    // Receiver-id rules: (listener ids in registration order, trigger id, the listeners called in call order).
    public static TheoryData<int[], int, string> ReceiverCases => new()
    {
        { [-1, -1], -1, "10" },
        { [5, -1], 5, "0" },
        { [5, -1], -1, "10" },
        { [5, -1], 7, "" },
        { [10000, 20000, 30000, -1], 10000, "0" },
        { [10000, 20000, 30000, -1], 20000, "1" },
        { [10000, 20000, 30000, -1], 30000, "2" },
        { [10000, 20000, 30000, -1], -1, "3210" },
        { [0, 1, -1], 0, "0" },
    };

    /// <summary>
    /// A trigger with -1 reaches every listener, but a listener registered with -1 hears only such
    /// triggers: ids [5, -1] give "0" for trigger 5 and "10" for trigger -1. Id 0 is an ordinary id
    /// and no wildcard.
    /// </summary>
    [Theory]
    [MemberData(nameof(ReceiverCases))]
    public void Receiver_ids_choose_who_hears_and_the_newest_is_called_first(int[] listenerIds, int triggerId, string expected)
    {
        // Owners are named by registration index, so the joined calls show both who heard the
        // message and in what order.
        var owners = listenerIds.Select((id, i) => new Owner(i.ToString(), _calls)).ToList();
        for (int i = 0; i < listenerIds.Length; i++) Hub.AddEventListener(M, owners[i].Heard, listenerIds[i]);

        Hub.TriggerEvent(M, triggerId);

        Assert.Equal(expected, string.Concat(_calls));
    }

    [Fact]
    public void A_handler_added_twice_is_called_twice_until_one_removal_and_unique_keeps_one()
    {
        var owner = new Owner("A", _calls);
        Hub.AddEventListener(M, owner.Heard);
        Hub.AddEventListener(M, owner.Heard);
        Hub.TriggerEvent(M);
        Assert.Equal("AA", string.Concat(_calls));

        // Each use of owner.Heard creates a new delegate, so removal has to match by target and
        // method, not by reference. It takes out one of the two entries.
        Hub.RemoveEventListener(M, owner.Heard);
        // One entry is still there, so the unique add must find it and add nothing.
        Hub.AddUniqueEventListener(M, owner.Heard);
        _calls.Clear();
        Hub.TriggerEvent(M);
        Assert.Equal("A", string.Concat(_calls));
    }

    [Fact]
    public void A_destroyed_owner_is_never_called_and_its_entry_goes_at_the_next_trigger_with_any_id()
    {
        var listener = new GameObject("gone").AddComponent<Listener>();
        listener.Calls = _calls;
        // Id 42 differs from the trigger's id 7 below: a dead entry has to be cleared even when
        // its id would not have been called.
        Hub.AddEventListener(M, listener.Heard, 42);
        EngineObject.Destroy(listener.GameObject);
        _engine.Step();

        Hub.TriggerEvent(M, 7);

        Assert.Empty(_calls);
        Assert.False(Hub.HasListeners(M));
    }

    [Fact]
    public void Removal_takes_the_callers_own_entry_never_a_gone_entry_of_another_owner()
    {
        var gone = new GameObject("gone").AddComponent<Listener>();
        var live = new GameObject("live").AddComponent<Listener>();
        gone.Calls = live.Calls = _calls;
        Hub.AddEventListener(M, gone.Heard);
        Hub.AddEventListener(M, live.Heard);
        EngineObject.DestroyImmediate(gone.GameObject);

        Hub.RemoveEventListener(M, live.Heard);
        // The entry left over is the destroyed owner's. It still counts until the next trigger
        // clears it.
        Assert.Equal(1, Hub.ListenerCount(M));
        Hub.TriggerEvent(M);

        Assert.Empty(_calls);
        Assert.False(Hub.HasListeners(M));
    }

    [Fact]
    public void An_engine_object_can_remove_its_own_listener_while_it_is_being_destroyed()
    {
        var listener = new GameObject("self").AddComponent<Listener>();
        listener.Calls = _calls;
        Hub.AddEventListener(M, listener.Heard);
        EngineObject.DestroyImmediate(listener.GameObject);
        // The owner already counts as destroyed here, yet its entry must still be found. No
        // trigger follows, so the removal itself has to empty the list.
        Hub.RemoveEventListener(M, listener.Heard);
        Assert.False(Hub.HasListeners(M));
    }

    [Fact]
    public void Free_functions_are_never_dropped_and_get_the_arguments()
    {
        // A static method has no target object. The hub must not mistake that for an owner that
        // has been collected.
        Hub.AddEventListener<int>(M, StaticSink.Take);
        GC.Collect();
        // The -1 has to be written out: with a single int after the message, that int is taken as
        // the receiver id, not as an argument.
        Hub.TriggerEvent(M, 5, -1);
        Assert.Equal(5, StaticSink.Last);
    }

    private static class StaticSink
    {
        public static int Last;
        public static void Take(int value) => Last = value;
    }

    [Fact]
    public void Enumeration_and_int_arguments_are_interchangeable()
    {
        var owner = new Owner("int", _calls);
        Hub.AddEventListener<int>(M, owner.HeardInt);
        Category? heard = null;
        Action<Category> enumListener = c => heard = c;
        Hub.AddEventListener(M, enumListener);

        // The int listener gets Songs as its number, 7; the trigger below goes the other way and
        // hands the number 7 to the enumeration listener.
        Hub.TriggerEvent(M, Category.Songs, -1);
        Assert.Equal(["int7"], _calls);
        Hub.TriggerEvent(M, 7, -1);

        Assert.Equal(Category.Songs, heard);
        // Keeps the delegate reachable up to this point. Without it the collector could take the
        // handler before the triggers reach it.
        GC.KeepAlive(enumListener);
    }

    [Fact]
    public void An_enumeration_argument_of_another_type_is_a_mismatch_for_an_enumeration_listener()
    {
        Category? heard = null;
        Action<Category> enumListener = c => heard = c;
        Hub.AddEventListener(M, enumListener);

        // Both enumerations use 7, so passing the number through would look right. The hub has to
        // compare types and name both in the message.
        var error = Assert.Throws<ArgumentException>(() => Hub.TriggerEvent(M, Mood.Happy, -1));

        Assert.Contains("Category", error.Message);
        Assert.Contains("Mood", error.Message);
        Assert.Null(heard);
        GC.KeepAlive(enumListener);
    }

    [Fact]
    public void An_object_argument_reaches_listeners_of_its_base_class_and_a_mismatch_throws()
    {
        MenuEntry? heard = null;
        Action<MenuEntry> listener = e => heard = e;
        Hub.AddEventListener(MessageID.Menu_GetInSubMenu, listener);
        var entry = new MinigameEntry();

        // The listener was registered for MenuEntry, so matching must accept a derived type and
        // not demand the same one.
        Hub.TriggerEvent<MinigameEntry>(MessageID.Menu_GetInSubMenu, entry, -1);
        Assert.Same(entry, heard);
        Assert.Throws<ArgumentException>(() => Hub.TriggerEvent(MessageID.Menu_GetInSubMenu, "text", -1));
        GC.KeepAlive(listener);
    }

    [Fact]
    public void A_throwing_listener_stops_the_walk_before_older_listeners()
    {
        var owner = new Owner("old", _calls);
        Hub.AddEventListener(M, owner.Heard);
        Action thrower = () => throw new InvalidOperationException("boom");
        // Registered last and therefore called first, so the exception leaves TriggerEvent before
        // the older listener has its turn.
        Hub.AddEventListener(M, thrower);
        Assert.Throws<InvalidOperationException>(() => Hub.TriggerEvent(M));
        Assert.Empty(_calls);
        GC.KeepAlive(thrower);
    }

    [Fact]
    public void Listeners_added_during_a_trigger_hear_the_next_one_and_self_removal_keeps_the_walk()
    {
        var older = new Owner("older", _calls);
        var late = new Owner("late", _calls);
        Hub.AddEventListener(M, older.Heard);
        // Declared before it is assigned so that the lambda can refer to itself when it removes
        // its own entry.
        Action? self = null;
        self = () => { _calls.Add("self"); Hub.RemoveEventListener(M, self!); Hub.AddEventListener(M, late.Heard); };
        Hub.AddEventListener(M, self);

        Hub.TriggerEvent(M);
        // Removing the running entry must not make the walk skip "older", and "late", added during
        // the walk, has to wait for the next trigger.
        Assert.Equal(["self", "older"], _calls);
        _calls.Clear();
        Hub.TriggerEvent(M);
        Assert.Equal(["late", "older"], _calls);
    }

    [Fact]
    public void Triggering_a_message_nobody_registered_does_nothing()
        => Hub.TriggerEvent(MessageID.Jobs_Finished, true, -1);

    [Fact]
    public void A_capturing_handler_that_nobody_holds_is_dropped_once_collected()
    {
        RegisterUnheldClosure();
        // The second collection takes objects that become free only once pending finalizers have
        // run.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Hub.TriggerEvent(M);

        Assert.Empty(_calls);
        Assert.False(Hub.HasListeners(M));
    }

    /// <summary>
    /// Kept out of line so that no local or register in the test's own frame still refers to the
    /// closure when the collector runs.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private void RegisterUnheldClosure()
    {
        // Capturing locals gives the lambda a closure object of its own as target. A lambda that
        // used only fields would have the test instance as target, which stays alive.
        var calls = _calls;
        string name = "closure";
        Hub.AddEventListener(M, () => calls.Add(name));
    }

    [Fact]
    public void Listening_stopping_and_triggering_again_and_again_makes_no_garbage_once_warmed_up()
    {
        var owner = new Owner("owner", _calls);
        // Delegates are created once, outside Round. Writing owner.Heard inside it would allocate
        // a new delegate each time and spoil the measurement.
        Action heard = owner.Heard;
        Action<int> heardInt = _ => { };
        var text = new object();
        Action<object> heardObject = _ => { };
        void Round()
        {
            Hub.AddUniqueEventListener(M, heard, 7);
            Hub.AddEventListener(MessageID.Gameplay_CameraMovingEnds, heardInt);
            Hub.AddEventListener(MessageID.Common_Switch_Menu_Bar, heardObject);
            Hub.TriggerEvent(M, 7);
            Hub.TriggerEvent(MessageID.Gameplay_CameraMovingEnds, 3);
            Hub.TriggerEvent(MessageID.Common_Switch_Menu_Bar, text);
            Hub.RemoveEventListener(M, heard, 7);
            Hub.RemoveEventListener(MessageID.Gameplay_CameraMovingEnds, heardInt);
            Hub.RemoveEventListener(MessageID.Common_Switch_Menu_Bar, heardObject);
            // Clear keeps the list's capacity, so later rounds add to it without growing the
            // array.
            _calls.Clear();
        }
        // Warm-up rounds let the hub create whatever it keeps and reuses, so that the measured
        // rounds show the steady state.
        for (int i = 0; i < 3; i++) Round();

        // The counter covers this thread alone, so allocations on other threads do not disturb the
        // result.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++) Round();
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.False(Hub.HasListeners(M));
    }

    // Heard only in the test below, so its methods have never been called when it listens.
    private class FirstHearer
    {
        public int Heard;
        public object? First;
        public string? Second;
        public virtual void Hear() => Heard++;
        public void HearPair(object first, string second) => (First, Second) = (first, second);
        public bool? Flag;
        public void HearFlag(bool flag) => Flag = flag;
    }

    /// <summary>
    /// Adds 10 where the base adds 1, so the final count tells whether the override was called.
    /// </summary>
    private sealed class LoudHearer : FirstHearer
    {
        public override void Hear() => Heard += 10;
    }

    [Fact]
    public void The_first_message_a_new_listener_hears_makes_no_garbage_and_reaches_the_same_method()
    {
        // The centre's own entries and argument arrays are warmed by other listeners first.
        var warm = new Owner("warm", _calls);
        Action<object, string> warmPair = (_, _) => { };
        Hub.AddEventListener(MessageID.Common_Switch_Menu_Bar, warm.Heard);
        Hub.AddEventListener(MessageID.Menu_GetInSubMenu, warmPair);
        Hub.TriggerEvent(MessageID.Common_Switch_Menu_Bar);
        Hub.TriggerEvent<object, string>(MessageID.Menu_GetInSubMenu, warm, "warm");

        // Held through the base type, so the call must still dispatch to LoudHearer.
        FirstHearer hearer = new LoudHearer();
        Hub.AddEventListener(M, hearer.Hear);
        Hub.AddEventListener<object, string>(MessageID.Gameplay_CameraMovingEnds, hearer.HearPair);
        Hub.AddEventListener<bool>(MessageID.ColorWorld_Move_Camera_Complete, hearer.HearFlag);
        // Arguments are created before the baseline is read, so they do not count as garbage from
        // the triggers.
        var first = new object();
        const string second = "second";

        long before = GC.GetAllocatedBytesForCurrentThread();
        Hub.TriggerEvent(M);
        Hub.TriggerEvent(MessageID.Gameplay_CameraMovingEnds, first, second);
        Hub.TriggerEvent(MessageID.ColorWorld_Move_Camera_Complete, true);
        // Read between the two triggers, because the second one overwrites it with false. The flag
        // starts as null, so a call that did not arrive would also be noticed.
        bool heardTrue = hearer.Flag == true;
        Hub.TriggerEvent(MessageID.ColorWorld_Move_Camera_Complete, false);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        Assert.Equal(10, hearer.Heard);
        Assert.Same(first, hearer.First);
        Assert.Same(second, hearer.Second);
        Assert.True(heardTrue);
        Assert.False(hearer.Flag);
        GC.KeepAlive(warmPair);
    }

    [Fact]
    public void A_listener_that_swaps_another_for_a_new_one_during_a_trigger_reaches_only_the_new_one_later()
    {
        var first = new Owner("first", _calls);
        var third = new Owner("third", _calls);
        bool swapped = false;
        Hub.AddEventListener(M, first.Heard);
        Hub.AddEventListener(M, () =>
        {
            // Makes the swap happen once; on the second trigger the entry is still called but
            // records nothing.
            if (swapped) return;
            swapped = true;
            _calls.Add("swap");
            Hub.RemoveEventListener(M, first.Heard);
            Hub.AddEventListener(M, third.Heard);
        });

        Hub.TriggerEvent(M);
        // "first" is older and so would come after the swapper, but it was removed before its turn
        // and must be skipped. "third" was added during the walk and has to wait.
        Assert.Equal(["swap"], _calls);

        _calls.Clear();
        Hub.TriggerEvent(M);
        Assert.Equal(["third"], _calls);
        // The swapper itself and "third" remain.
        Assert.Equal(2, Hub.ListenerCount(M));
    }

    [Fact]
    public void A_removed_entry_no_longer_holds_its_owner_weakly_or_otherwise()
    {
        var reference = ListenAndStop();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        // The target can be gone only if no strong reference is left, in the hub's lists or in
        // anything it keeps for reuse.
        Assert.False(reference.TryGetTarget(out _));
        Assert.False(Hub.HasListeners(M));
    }

    /// <summary>
    /// Not inlined, so the owner's local ends with this frame and cannot keep it alive in the
    /// caller.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference<Owner> ListenAndStop()
    {
        var owner = new Owner("gone", _calls);
        Hub.AddEventListener(M, owner.Heard);
        Hub.RemoveEventListener(M, owner.Heard);
        return new WeakReference<Owner>(owner);
    }

    /// <summary>
    /// These numbers are stored outside the enumeration, so inserting or renumbering members would
    /// make saved values name other messages. The samples come from different number ranges to
    /// catch such a shift.
    /// </summary>
    [Theory]
    [InlineData(3019, MessageID.Gameplay_DraggableTriggerSlotCorrect)]
    [InlineData(1015, MessageID.Common_Switch_Menu_Bar)]
    [InlineData(6021, MessageID.Menu_Switch_Video_State)]
    [InlineData(10017, MessageID.DES_CharacterSoundMute)]
    [InlineData(20002, MessageID.DES_ShowBackButton)]
    public void Stored_numbers_keep_naming_their_messages(int stored, MessageID expected)
        => Assert.Equal(expected, (MessageID)stored);
}
