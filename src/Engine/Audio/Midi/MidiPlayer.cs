namespace BravikWorld.Engine;

/// <summary>Plays a whole MIDI file through a SoundFont synthesizer and the <see cref="AudioSource"/> on its object.</summary>
public sealed class MidiPlayer : MidiSongPlayer<MidiFileSequencer>
{
    protected override MidiFileSequencer CreateSequencer(SoundFontSynthesizer synth) => new(synth);
}
