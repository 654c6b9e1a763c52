using BravikWorld.Core.Effects;

namespace BravikWorld.InputSound;

/// <summary>An effect trigger that carries a sound: it plays with the effect and fades out when the effect stops.</summary>
public class SoundEffectTrigger : EffectTrigger
{
    public bool _onEnable;
    public SoundInfo? _sound;
    private int _soundId = -1;

    public override void TriggerMe()
    {
        base.TriggerMe();
        _soundId = SoundManagerGame.PlaySfx(_sound, Transform);
    }

    public override void StopTrigger()
    {
        base.StopTrigger();
        if (_soundId > 0) SoundManagerGame.StopSfx(_soundId);
    }

    protected override void OnEnable()
    {
        if (_onEnable) TriggerMe();
    }

    protected override void OnDisable()
    {
        if (_onEnable) StopTrigger();
    }
}
