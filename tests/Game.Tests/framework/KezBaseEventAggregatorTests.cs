/*
 * Pins the calling order and the re-entrancy rules of the events that the static aggregator hands
 * out by type. The tests subscribe handlers that append to a list, publish, and compare what the
 * list then holds. Because the aggregator's state is static, the constructor and Dispose both
 * reset it, so subscriptions cannot leak from one test into the next.
 */
using BravikWorld.Framework;

namespace BravikWorld.Tests.Framework;

[Collection("Engine")]
public sealed class KezBaseEventAggregatorTests : IDisposable
{
    private sealed class Plain : KezBaseEventBase;
    private sealed class Other : KezBaseEventBase;
    private sealed class Pair : KezBaseEventBase<string, int>;

    private readonly List<string> _calls = new();

    public KezBaseEventAggregatorTests() => KezBaseEventAggregator.ResetForTests();

    public void Dispose() => KezBaseEventAggregator.ResetForTests();

    private void A() => _calls.Add("A");
    private void B() => _calls.Add("B");
    private void C() => _calls.Add("C");

    [Fact]
    public void One_object_per_event_type()
    {
        Assert.Same(KezBaseEventAggregator.GetEvent<Plain>(), KezBaseEventAggregator.GetEvent<Plain>());
        Assert.NotSame((object)KezBaseEventAggregator.GetEvent<Plain>(), KezBaseEventAggregator.GetEvent<Other>());
    }

    [Fact]
    public void Newest_subscriber_is_called_first_and_resubscribing_moves_a_handler_to_the_end()
    {
        var evt = KezBaseEventAggregator.GetEvent<Plain>();
        evt.Subscribe(A);
        evt.Subscribe(B);
        evt.Subscribe(C);
        evt.Publish();
        Assert.Equal("CBA", string.Concat(_calls));

        _calls.Clear();
        // A is already held, so it moves instead of being added twice: A, B, C becomes B, C, A,
        // and calling from the newest end gives A, C, B.
        evt.Subscribe(A);
        evt.Publish();
        Assert.Equal("ACB", string.Concat(_calls));
    }

    [Fact]
    public void Multi_argument_events_hold_a_handler_as_often_as_it_was_subscribed()
    {
        var evt = KezBaseEventAggregator.GetEvent<Pair>();
        void Handler(string text, int number) => _calls.Add(text + number);
        evt.Subscribe(Handler);
        evt.Subscribe(Handler);
        evt.Publish("x", 1);
        Assert.Equal(["x1", "x1"], _calls);

        _calls.Clear();
        // Removes one of the two entries, so the next publish still reaches the handler once.
        evt.Unsubscribe(Handler);
        evt.Publish("y", 2);
        Assert.Equal(["y2"], _calls);
    }

    [Fact]
    public void A_handler_added_during_a_publish_is_called_first_by_the_next_publish()
    {
        var evt = KezBaseEventAggregator.GetEvent<Plain>();
        evt.Subscribe(A);
        // The adder is newest and runs first. C then lands behind the point the walk has reached,
        // so the running publish goes on to A without calling it.
        evt.Subscribe(() => { _calls.Add("adder"); evt.Subscribe(C); });
        evt.Publish();
        Assert.Equal(["adder", "A"], _calls);

        _calls.Clear();
        evt.Publish();
        Assert.Equal("C", _calls[0]);
    }

    [Fact]
    public void Handlers_removed_during_a_publish_are_skipped_and_the_walk_stays_in_the_list()
    {
        var evt = KezBaseEventAggregator.GetEvent<Plain>();
        evt.Subscribe(A);
        evt.Subscribe(B);
        // Declared before the lambda is assigned, because the lambda must name itself to
        // unsubscribe.
        KezBaseEventBase.EventAction? self = null;
        // Empties the list while the walk stands on its last entry, so a walk that kept counting
        // down from there would index past the end.
        self = () => { _calls.Add("remover"); evt.Unsubscribe(self!); evt.Unsubscribe(A); evt.Unsubscribe(B); };
        evt.Subscribe(self);

        evt.Publish();

        Assert.Equal(["remover"], _calls);
        Assert.Equal(0, evt.SubscriberCount);
    }

    [Fact]
    public void A_throwing_handler_stops_the_publish_before_older_handlers()
    {
        var evt = KezBaseEventAggregator.GetEvent<Plain>();
        evt.Subscribe(A);
        evt.Subscribe(() => throw new InvalidOperationException("boom"));
        // The throwing handler is newer than A, so it runs first and its exception reaches the
        // publisher before A gets a turn.
        Assert.Throws<InvalidOperationException>(() => evt.Publish());
        Assert.Empty(_calls);
    }

    [Fact]
    public void Publishing_with_no_handlers_does_nothing()
        => KezBaseEventAggregator.GetEvent<Other>().Publish();
}
