/*
 * Plays its sound at its own transform and keeps the returned id to stop it without a fade or ask
 * whether it still plays.
 */
using BravikWorld.Playables;

namespace BravikWorld.InputSound;

/// <summary>A toolkit action that plays one sound attached to itself.</summary>
public class InvokeSound : Invokable
{
    public SoundInfo? _sound;
    private int _soundPlayingID;

    public override void InvokeAction()
    {
        if (_sound is null) return;
        // Another invocation overwrites the id, so only the latest play can be stopped.
        _soundPlayingID = SoundManagerGame.PlaySfx(_sound, Transform);
    }

    public void SetSoundInfo(SoundInfo? sound) => _sound = sound;

    public void StopSound() => SoundManagerGame.StopSfx(_soundPlayingID, 0f);

    public bool IsPlaying() => SoundManagerGame.IsPlaying(_soundPlayingID);
}
