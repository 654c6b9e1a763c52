/*
 * Checks the components that connect scene objects to MessageCenter: the receiver, which queues
 * arrivals and raises its events in a later update, the reporter, which sends when its object is
 * enabled, and RaiseEvent, which defers events. Receiver builds a configured component, tests
 * trigger messages on the hub, and _engine.Step runs the update that raises them into _raised. The
 * hub is shared by the whole process, so it is reset on both sides of each test.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Testing;

namespace BravikWorld.Tests.Core.Messaging;

[Collection("Engine")]
public sealed class MessageComponentTests : IDisposable
{
    private readonly TestEngine _engine = new();
    private readonly List<string> _raised = new();

    public MessageComponentTests() => MessageCenter.Instance.ResetForTests();

    public void Dispose()
    {
        MessageCenter.Instance.ResetForTests();
        _engine.Dispose();
    }

    /// <summary>
    /// Builds the two parallel arrays from the pairs: the message at index i belongs to the event
    /// at index i, so they must have the same length and order.
    /// </summary>
    private MessageReceiver Receiver(params (MessageID Id, Action<EngineObject?> Handler)[] entries)
    {
        var go = new GameObject("receiver");
        // The object is inactive while the component is added and filled, so that enabling finds
        // both arrays already set.
        go.SetActive(false);
        var receiver = go.AddComponent<MessageReceiver>();
        receiver.MessageIDs = entries.Select(e => e.Id).ToArray();
        receiver.OnMessageReceivedEvents = entries.Select(e =>
        {
            var evt = new OnMessageReceivedEvent();
            evt.AddListener(e.Handler);
            return evt;
        }).ToArray();
        go.SetActive(true);
        return receiver;
    }

    [Theory]
    [InlineData(MessageReceiverID.DES_MESSAGE, true)]
    [InlineData(MessageReceiverID.UNLINKED, true)]
    [InlineData(MessageReceiverID.JOB, false)]
    public void A_receiver_hears_its_id_or_broadcasts_and_raises_in_its_next_update(int receiverId, bool heard)
    {
        Receiver((MessageID.DES_CharacterSoundMute, _ => _raised.Add("mute")));

        MessageCenter.Instance.TriggerEvent<EngineObject?>(MessageID.DES_CharacterSoundMute, null, receiverId);
        // Triggering only queues the arrival; a handler called during the trigger itself would
        // fail here.
        Assert.Empty(_raised);
        _engine.Step();

        Assert.Equal(heard, _raised.Contains("mute"));
    }

    [Fact]
    public void A_failing_handler_is_logged_with_the_message_name_and_later_arrivals_still_run()
    {
        Receiver((MessageID.DES_PopUp, _ => throw new InvalidOperationException("broken")),
                 (MessageID.DES_DestroyPopUp, _ => _raised.Add("destroy")));

        MessageCenter.Instance.TriggerEvent<EngineObject?>(MessageID.DES_PopUp, null, MessageReceiverID.DES_MESSAGE);
        MessageCenter.Instance.TriggerEvent<EngineObject?>(MessageID.DES_DestroyPopUp, null, MessageReceiverID.DES_MESSAGE);
        _engine.Step();
        _engine.Step();

        Assert.Equal(["destroy"], _raised);
        // The failure is logged once even after two steps, so the failed arrival is dropped and
        // not tried again, and the one behind it still runs.
        Assert.Single(_engine.Log.Errors, e => e == "Exception happens when handling message DES_PopUp\nbroken");
    }

    [Fact]
    public void Arrivals_queued_before_a_disable_are_raised_after_re_enabling_and_none_are_heard_while_disabled()
    {
        var receiver = Receiver((MessageID.DES_ShowBackButton, o => _raised.Add(o?.Name ?? "none")));
        var first = new GameObject("first");
        MessageCenter.Instance.TriggerEvent<EngineObject?>(MessageID.DES_ShowBackButton, first, -1);
        // The first arrival is already queued and must survive the disabled time. The null sent
        // next would show up as "none" if it were heard.
        receiver.Enabled = false;
        MessageCenter.Instance.TriggerEvent<EngineObject?>(MessageID.DES_ShowBackButton, null, -1);
        _engine.Step();
        Assert.Empty(_raised);

        receiver.Enabled = true;
        _engine.Step();

        Assert.Equal(["first"], _raised);
    }

    [Fact]
    public void A_reporter_with_a_none_message_sends_nothing_and_a_set_one_sends_on_enable()
    {
        int heard = 0;
        Action<EngineObject?> listener = _ => heard++;
        MessageCenter.Instance.AddEventListener(MessageID.Common_PausePopUp, listener);
        var go = new GameObject("reporter");
        go.SetActive(false);
        var reporter = go.AddComponent<MessageSenderObjectStateReporter>();
        reporter.OnEnableMessage = new MessageBundle { MessageID = MessageID.None };
        go.SetActive(true);
        Assert.Equal(0, heard);

        // Switched off again so that the next activation is a fresh enable, which sees the new
        // message.
        go.SetActive(false);
        reporter.OnEnableMessage = new MessageBundle { MessageID = MessageID.Common_PausePopUp };
        go.SetActive(true);
        Assert.Equal(1, heard);
        // Keeps the handler reachable until the last trigger, since the hub does not hold it.
        GC.KeepAlive(listener);
    }

    [Fact]
    public void Raise_defers_events_to_the_next_update_in_call_order()
    {
        var host = new GameObject("host").AddComponent<MessageSender>();
        var a = new GameEvent();
        a.AddListener(() => _raised.Add("a"));
        var b = new GameEvent();
        b.AddListener(() => _raised.Add("b"));
        RaiseEvent.Raise(host, a);
        RaiseEvent.Raise(host, b);
        Assert.Empty(_raised);
        _engine.Step();
        Assert.Equal(["a", "b"], _raised);
        // A further step must not raise the events again, so the count stays at two.
        _engine.Step();
        Assert.Equal(2, _raised.Count);
    }
}
