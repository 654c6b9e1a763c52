using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.GetHome;

/// <summary>A toy that plays its tweens and sounds when the child plays with it, and is done after its play time.</summary>
public sealed class GetHomeToy_Tween : GetHomeToy
{
    [SerializeField] private Invokable?[] _onPlay = Array.Empty<Invokable?>();
    [SerializeField] private float _playTime = 0.6f;
    private Tween? _finishTimer;

    public float PlayTime => _playTime;

    public override void PlayFinishAnimation()
    {
        _onPlay.InvokeArray();
        _finishTimer?.Kill();
        _finishTimer = Tween.DelayedCall(_playTime, HandleFinishTimelinePlayed);
    }

    protected override void OnDestroy()
    {
        _finishTimer?.Kill();
        _finishTimer = null;
        base.OnDestroy();
    }
}
