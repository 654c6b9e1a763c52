namespace BravikWorld.Engine;

/// <summary>Plays a MIDI file one step per <see cref="NextStep"/> through a SoundFont synthesizer and the <see cref="AudioSource"/> on its object.</summary>
public sealed class MidiPlayerByStep : MidiSongPlayer<MidiStepSequencer>
{
    protected override MidiStepSequencer CreateSequencer(SoundFontSynthesizer synth) => new(synth);

    public void Pause() => Sequencer?.Pause();

    public void Stop()
    {
        Sequencer?.Stop();
        var source = _audioSource;
        if (source != null && !source.IsDestroyed) source.Stop();
    }

    /// <summary>Plays the next step of the song: notes within <paramref name="stepSpan"/> samples of the step's first.</summary>
    public void NextStep(int stepSpan) => Sequencer?.PlayNextStep(stepSpan);
}
