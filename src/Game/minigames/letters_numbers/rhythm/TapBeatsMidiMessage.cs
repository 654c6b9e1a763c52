using BravikWorld.Engine;

namespace BravikWorld.Minigames.TapBeats;

/// <summary>One message of a song, stamped from the song's start, with the key line it shows on.</summary>
public sealed class TapBeatsMidiMessage
{
    public StampedMidiMessage Msg;
    public bool IsAnimal;
    public int KeyIndex;
    public float YPosition;

    public TapBeatsMidiMessage(StampedMidiMessage message, int keyIndex, bool isAnimal)
    {
        Msg = message;
        KeyIndex = keyIndex;
        IsAnimal = isAnimal;
        YPosition = 0f;
    }

    public int Stamp => Msg.Stamp;

    public override string ToString() => $"{Msg.Stamp}: {Msg.Command:X2} ch{Msg.Channel} {Msg.Data1} {Msg.Data2} key {KeyIndex}";
}
