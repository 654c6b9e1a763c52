namespace BravikWorld.Engine;

/// <summary>A sequencer a <see cref="MidiSongPlayer{TSequencer}"/> drives: a song loaded, played and stopped.</summary>
public interface IMidiSongSequencer
{
    void LoadMidi(MidiFile midi);

    void UnloadMidi();

    void Play();

    void Stop();
}
