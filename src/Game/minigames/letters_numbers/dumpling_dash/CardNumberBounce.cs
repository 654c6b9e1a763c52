using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.Minigames.DumplingDash;

/// <summary>A second after it is asked, the number card bounces; asking again restarts the wait.</summary>
public class CardNumberBounce : Invokable
{
    public const float BounceScale = 1.4f;
    public const float HalfBounceSeconds = 0.15f;
    public const float DelaySeconds = 1f;

    [SerializeField] private int _iterations = 1;
    [SerializeField] private Transform? _transform;
    private Sequence? _bounce;
    private Vector3? _restScale;

    public Sequence? Bounce => _bounce;

    /// <summary>The value tweens one bounce is made of: a grow and a shrink each pass.</summary>
    public int BounceTweens => 2 * Math.Max(0, _iterations);

    public override void InvokeAction()
    {
        TryKillSequence();
        var target = _transform ?? Transform;
        _restScale = target.LocalScale;
        _bounce = TweenerHelper.BounceItem(target, BounceScale, _iterations, HalfBounceSeconds);
        _bounce.SetDelay(DelaySeconds);
    }

    public void TryKillSequence()
    {
        _bounce.SafeKill();
        _bounce = null;
        // A bounce cut short would leave the card grown; it goes back to its size first.
        if (_restScale is { } rest && EngineObject.IsAlive(_transform ?? Transform)) (_transform ?? Transform).LocalScale = rest;
        _restScale = null;
    }

    protected override void OnDestroy() => TryKillSequence();
}
