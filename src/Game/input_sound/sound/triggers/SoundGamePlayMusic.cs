using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>Plays its music while its object is enabled and goes back to the previous music when disabled.</summary>
public class SoundGamePlayMusic : Behaviour
{
    public SoundInfo? _music;

    protected override void OnEnable() => SoundManagerGame.PlayMusic(_music, false);

    protected override void OnDisable() => SoundManagerGame.StopCurrentMusic();
}
