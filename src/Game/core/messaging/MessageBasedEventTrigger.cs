/*
 * Awake registers OnMessageReceived under _messageToListen and OnDestroy removes it by the same
 * id, so set MessageToListen before Awake and keep it unchanged afterwards.
 */
using BravikWorld.Engine;

namespace BravikWorld.Core;

/// <summary>Raises its event when its message is sent without arguments to every receiver.</summary>
public sealed class MessageBasedEventTrigger : Behaviour
{
    [SerializeField] private MessageID _messageToListen;
    [SerializeField] private EditorEvent? _onMessageReceived;

    public MessageID MessageToListen { get => _messageToListen; set => _messageToListen = value; }

    /// <summary>
    /// Created on first access; until then the field may be null and a message raises nothing.
    /// </summary>
    public EditorEvent OnMessageReceivedEvent => _onMessageReceived ??= new EditorEvent();

    public void OnMessageReceived() => _onMessageReceived?.Invoke();

    protected override void Awake() => MessageCenter.Instance.AddUniqueEventListener(_messageToListen, OnMessageReceived);

    protected override void OnDestroy() => MessageCenter.Instance.RemoveEventListener(_messageToListen, OnMessageReceived);
}
