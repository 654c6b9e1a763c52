using BravikWorld.Core;

namespace BravikWorld.Mascots;

/// <summary>A trigger's listener for one message addressed to its mascot, added at start and removed at reset or destruction.</summary>
internal sealed class ActorMessageListener<T>(MessageID message, Action<T> handler, bool unique = false)
{
    private int _receiver = int.MinValue;

    public void Listen(int receiver)
    {
        Stop();
        _receiver = receiver;
        if (unique) MessageCenter.Instance.AddUniqueEventListener(message, handler, receiver);
        else MessageCenter.Instance.AddEventListener(message, handler, receiver);
    }

    public void Stop()
    {
        if (_receiver == int.MinValue) return;
        MessageCenter.Instance.RemoveEventListener(message, handler, _receiver);
        _receiver = int.MinValue;
    }
}
