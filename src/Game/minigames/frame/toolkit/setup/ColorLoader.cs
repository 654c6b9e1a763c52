using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Sends the effect colour of a name to its colour receiver.</summary>
public class ColorLoader : PropertyLoader
{
    [SerializeField] private ColorReceiver? _receiver;

    public ColorReceiver? Receiver { get => _receiver; set => _receiver = value; }

    public override void Load(string key)
    {
        var entry = Library?.GetEntry(key);
        if (entry == null || _receiver == null) return;
        _receiver.ReceiveColor(entry.FxColor);
    }
}
