/*
 * Moves the assigned piece to this point and swings it to the end point and back; StopAnim
 * destroys the component, which kills the tween.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.PuffyPinguin;

/// <summary>Rocks the piece between its point and an end point, a second each way, forever.</summary>
public sealed class CookieTweenAnimation : CookieAnimation
{
    public const float MoveTime = 1f;

    [SerializeField] private Transform? _endingPoint;
    private Tween? _cacheTween;

    public override void StartAnim(float delay)
    {
        // A missing end point or piece leaves Started false, so a later call can still start.
        if (Started || _endingPoint == null || Food == null) return;
        base.StartAnim(delay);
        Food.Transform.Position = Transform.Position;
        var tween = Food.Transform.TweenMove(_endingPoint.Position, MoveTime).SetLoops(-1, LoopType.Yoyo);
        if (delay > 0f) tween.SetDelay(delay);
        _cacheTween = tween;
    }

    protected override void OnDisable() => _cacheTween?.Kill();

    protected override void OnDestroy() => _cacheTween?.Kill();
}
