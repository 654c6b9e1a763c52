/*
 * Plays named sounds for a timeline on one AudioSource, one at a time. PlayClip remembers the name
 * it started, and StopClip acts only on that name.
 */
using BravikWorld.Engine;

namespace BravikWorld.EngineExtend;

/// <summary>Lets an audio track of a timeline play its sounds, loaded by resource name, on this object's audio source.</summary>
public sealed class AudioSourceTimelineOutput : Behaviour, ITimelineAudioOutput
{
    [SerializeField] private AudioSource? _source;

    private string _playing = "";

    public AudioSource? Source { get => _source; set => _source = value; }

    public bool IsPlaying => EngineObject.IsAlive(_source) && _source!.IsPlaying;

    public void PlayClip(string clipName, double offset)
    {
        if (!EngineObject.IsAlive(_source)) return;
        var clip = Resources.Load<AudioClip>(clipName);
        if (clip == null) return;
        _playing = clipName;
        // The sound setting is read here, at each start, and not again while the clip plays.
        _source!.Mute = !BravikWorld.InputSound.SoundPlayer.SfxGameSettingsState;
        _source!.Clip = clip;
        _source.Play();
        if (offset > 0) _source.Time = (float)offset;
    }

    public void StopClip(string clipName)
    {
        // A late stop for an earlier clip is ignored: after PlayClip of A and then B, stopping A
        // leaves B playing.
        if (!EngineObject.IsAlive(_source) || _playing != clipName) return;
        _source!.Stop();
        _playing = "";
    }
}
