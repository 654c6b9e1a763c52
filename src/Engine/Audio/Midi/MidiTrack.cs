namespace BravikWorld.Engine;

/// <summary>A track of a MIDI file: its events in order.</summary>
public sealed class MidiTrack
{
    internal MidiTrack(List<MidiEvent> events) => Events = events;

    public IReadOnlyList<MidiEvent> Events { get; }

    /// <summary>Tick of the last event.</summary>
    public long EndTime => Events.Count == 0 ? 0 : Events[^1].AbsoluteTime;

    /// <summary>The track-name meta event's text, or "".</summary>
    public string Name
    {
        get
        {
            var e = Events.FirstOrDefault(static e => e.IsMeta && e.Data1 == MidiEvent.TrackNameMetaType);
            return e == null ? "" : System.Text.Encoding.Latin1.GetString(e.Data);
        }
    }
}
