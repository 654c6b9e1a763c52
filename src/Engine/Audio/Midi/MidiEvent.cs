namespace BravikWorld.Engine;

/// <summary>
/// One event of a MIDI track. Channel messages carry the status without the channel in <see cref="Command"/>
/// (0x80, 0x90, …); meta events have command 0xFF and their type in <see cref="Data1"/>; system exclusive 0xF0.
/// </summary>
public sealed class MidiEvent
{
    public const byte TempoMetaType = 0x51;
    public const byte EndOfTrackMetaType = 0x2F;
    public const byte TrackNameMetaType = 0x03;

    /// <summary>Ticks since the previous event of its track.</summary>
    public int DeltaTime { get; internal set; }

    /// <summary>Ticks since the start of the song.</summary>
    public long AbsoluteTime { get; internal set; }

    public byte Command { get; internal init; }

    public byte Channel { get; internal init; }

    public byte Data1 { get; internal init; }

    public byte Data2 { get; internal init; }

    /// <summary>The payload of a meta or system-exclusive event.</summary>
    public byte[] Data { get; internal init; } = [];

    public bool IsMeta => Command == StampedMidiMessage.Meta;

    public bool IsTempo => IsMeta && Data1 == TempoMetaType && Data.Length >= 3;

    /// <summary>Microseconds per quarter note of a tempo event; 0 for other events.</summary>
    public int Tempo => IsTempo ? (Data[0] << 16) | (Data[1] << 8) | Data[2] : 0;

    public override string ToString() => $"{AbsoluteTime}: {Command:X2} ch{Channel} {Data1} {Data2}";
}
