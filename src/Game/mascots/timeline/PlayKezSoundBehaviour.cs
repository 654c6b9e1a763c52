using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.House.Tracks;

/// <summary>Plays a sound effect on the bound object once each time the play head enters the clip; stopping the timeline stops it.</summary>
public class PlayKezSoundBehaviour : PlayableBehaviour
{
    public SoundInfo? _soundInfo;
    public bool _donotInvokeWhenDisable;
    private bool _canPlay;
    private int _soundID = -1;

    public int SoundId => _soundID;

    public override void OnBehaviourPlay(TimelineFrame frame) => _canPlay = true;

    public override void ProcessFrame(TimelineFrame frame, object? binding)
    {
        if (!_canPlay) return;
        if (binding is GameObject target && (!_donotInvokeWhenDisable || target.ActiveSelf))
            _soundID = SoundManagerGame.PlaySfx(_soundInfo, target.Transform);
        _canPlay = false;
    }

    public override void OnGraphStop(PlayableDirector director) => Stop();

    public override void OnPlayableDestroy(PlayableDirector director) => Stop();

    private void Stop()
    {
        if (_soundID != -1) SoundManagerGame.StopSfx(_soundID, -1f);
        _canPlay = false;
    }
}
