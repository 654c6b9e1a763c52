/*
 * Separates hearing a message from reacting to it. Enabling registers one handler per entry of
 * messageIDs; a handler only queues its index and the user data, and Update drains that queue
 * through OnMessageReceived. The index pairs the two arrays, so entry 2 of messageIDs raises entry
 * 2 of onMessageReceivedEvents. Disabling removes the handlers but leaves queued entries in place.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>
/// Hears its messages (receiver id <see cref="MessageReceiverID.DES_MESSAGE"/>) while enabled and raises the
/// paired events from its next per-frame update, in arrival order.
/// </summary>
public sealed class MessageReceiver : Behaviour
{
    [SerializeField] private MessageID[] messageIDs = [];
    [SerializeField] private OnMessageReceivedEvent[] onMessageReceivedEvents = [];

    private readonly Queue<PendingEvent> _pendingEvents = new();
    private readonly List<Receiver> receivers = new();

    /// <summary>
    /// Handlers already registered keep their old ids; a new array takes effect at the next enable.
    /// </summary>
    public MessageID[] MessageIDs { get => messageIDs; set => messageIDs = value ?? []; }

    public OnMessageReceivedEvent[] OnMessageReceivedEvents { get => onMessageReceivedEvents; set => onMessageReceivedEvents = value ?? []; }

    public int PendingCount => _pendingEvents.Count;

    public Receiver AddReceiver(int index)
    {
        // The list keeps the handler alive: the centre holds it only weakly.
        var receiver = new Receiver(messageIDs[index], userData => _pendingEvents.Enqueue(new PendingEvent(index, userData)));
        receivers.Add(receiver);
        MessageCenter.Instance.AddEventListener(receiver.MessageID, receiver.Handler, MessageReceiverID.DES_MESSAGE);
        return receiver;
    }

    public void OnMessageReceived(int index, EngineObject? userData)
    {
        // With three ids but two events, index 2 lands here; Update logs the exception and goes
        // on.
        if (index < 0 || index >= onMessageReceivedEvents.Length || onMessageReceivedEvents[index] == null)
            throw new InvalidOperationException($"No event is set for entry {index}.");
        onMessageReceivedEvents[index].Invoke(userData);
    }

    protected override void OnEnable()
    {
        for (int i = 0; i < messageIDs.Length; i++) AddReceiver(i);
    }

    protected override void OnDisable()
    {
        // Removal passes the stored delegate, since a newly made lambda would not equal the
        // registered one.
        foreach (var receiver in receivers)
            MessageCenter.Instance.RemoveEventListener(receiver.MessageID, receiver.Handler, MessageReceiverID.DES_MESSAGE);
        receivers.Clear();
    }

    protected override void Update()
    {
        // Entries added while an event runs are handled by this same loop.
        while (_pendingEvents.Count > 0)
        {
            var pending = _pendingEvents.Peek();
            try
            {
                OnMessageReceived(pending.Index, pending.UserData);
            }
            catch (Exception e)
            {
                // The id array may have been replaced by a shorter one since the entry was queued;
                // then the bare index is logged.
                string name = pending.Index < messageIDs.Length ? messageIDs[pending.Index].ToString() : pending.Index.ToString();
                EngineLog.Error($"Exception happens when handling message {name}\n{e.Message}", this);
            }
            // Removed only after its event ran, so PendingCount still includes the running entry;
            // a failed entry is dropped too, not retried.
            _pendingEvents.Dequeue();
        }
    }

    public sealed class Receiver(MessageID messageID, Action<EngineObject?> handler)
    {
        public MessageID MessageID { get; } = messageID;

        public Action<EngineObject?> Handler { get; } = handler;
    }

    private readonly record struct PendingEvent(int Index, EngineObject? UserData);
}
