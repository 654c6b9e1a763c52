/*
 * Play starts the sound and remembers its id and start time, which the next Play uses for the
 * cool-down and for stopping the earlier copy.
 */
using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>A sound a game object plays through the sound manager, never overlapping itself, with a cool-down.</summary>
[Serializable]
public class SoundInfoReference
{
    public bool Active;
    public int DatabaseId;
    public int SoundId;
    public float CoolDown;
    public SoundInfo? Sound;
    private int _lastPlayed = -1;
    private float _lastTimePlayed;

    public void Play()
    {
        if (!Active || Sound is null) return;
        float now = Time.TimeSinceLevelLoad;
        // A last time of 0 counts as not played yet. With a cool-down of 2 and a play at 10, calls
        // up to and including 12 are ignored.
        if (CoolDown > 0f && _lastTimePlayed > 0f && now <= _lastTimePlayed + CoolDown) return;
        _lastTimePlayed = now;
        if (SoundManagerGame.IsPlaying(_lastPlayed)) SoundManagerGame.StopSfx(_lastPlayed);
        _lastPlayed = SoundManagerGame.PlaySfx(Sound);
    }

    public void Stop()
    {
        if (Active && Sound is not null) SoundManagerGame.StopSfx(Sound.Name);
    }
}
