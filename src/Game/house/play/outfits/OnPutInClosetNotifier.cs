using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Sends its message, then its scene event, each time its object is shown.</summary>
public class OnPutInClosetNotifier : Behaviour
{
    public readonly EditorEvent _onEnable = new();
    public MessageID _messageId;

    protected override void OnEnable()
    {
        MessageCenter.Instance.TriggerEvent(_messageId);
        _onEnable.Invoke();
    }
}
