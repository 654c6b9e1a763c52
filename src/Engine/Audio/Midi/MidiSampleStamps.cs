namespace BravikWorld.Engine;

/// <summary>
/// How every sequencer turns a MIDI file into messages stamped in samples: the tracks merged into one (when there
/// are several, or the only one ends at tick 0), then a running total of each event's ticks at the tempo in force
/// (120 beats per minute until the first tempo event; a tempo event's new tempo applies from the next event on).
/// </summary>
public static class MidiSampleStamps
{
    public const double StartTempo = 120;

    /// <summary>The one track the stamps are counted along.</summary>
    public static MidiTrack SongTrack(MidiFile midi)
    {
        ArgumentNullException.ThrowIfNull(midi);
        if (midi.Tracks.Count == 1 && midi.Tracks[0].EndTime != 0) return midi.Tracks[0];
        return midi.MergeTracks().Tracks[0];
    }

    /// <summary>Every channel and meta event of the song in order, stamped at <paramref name="sampleRate"/>; system-exclusive events are left out.</summary>
    public static List<StampedMidiMessage> ToMessages(MidiFile midi, int sampleRate)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        var track = SongTrack(midi);
        var messages = new List<StampedMidiMessage>(track.Events.Count);
        double total = 0;
        double beatsPerMinute = StartTempo;
        foreach (var e in track.Events)
        {
            total += 60.0 / (beatsPerMinute * midi.Division) * ((double)sampleRate * e.DeltaTime);
            if (total > int.MaxValue) throw new InvalidDataException("Not a readable MIDI file: it is too long to play.");
            if (e.Command != 0xF0) messages.Add(new StampedMidiMessage((int)total, e.Channel, e.Command, e.Data1, e.Data2));
            if (e.IsTempo) beatsPerMinute = Math.Round(60_000_000.0 / e.Tempo, 2, MidpointRounding.ToEven);
        }
        return messages;
    }
}
