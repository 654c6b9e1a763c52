namespace BravikWorld.Minigames.TapBeats;

/// <summary>A written note of a score: when, its name, its number and its length.</summary>
public sealed class MidiMusicalScoreNoteData
{
    public uint TimeStamp;
    public string Type;
    public byte Note;
    public ushort Length;

    public MidiMusicalScoreNoteData(uint timeStamp, string type, byte note, ushort length)
    {
        TimeStamp = timeStamp;
        Type = type;
        Note = note;
        Length = length;
    }
}
