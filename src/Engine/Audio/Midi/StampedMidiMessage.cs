namespace BravikWorld.Engine;

/// <summary>A MIDI message that takes effect at a sample stamp of the synthesizer's clock.</summary>
public readonly record struct StampedMidiMessage(int Stamp, byte Channel, byte Command, byte Data1, byte Data2)
{
    public const byte NoteOff = 0x80;
    public const byte NoteOn = 0x90;
    public const byte ControlChange = 0xB0;
    public const byte ProgramChange = 0xC0;
    public const byte PitchBend = 0xE0;
    public const byte Meta = 0xFF;

    /// <summary>A note on with velocity 0 counts as a note off.</summary>
    public bool IsNoteOff => Command == NoteOff || (Command == NoteOn && Data2 == 0);

    public bool IsNoteOn => Command == NoteOn && Data2 > 0;
}
