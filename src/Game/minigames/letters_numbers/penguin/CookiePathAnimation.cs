/*
 * Puts the assigned piece on this point and runs a looping path tween on it, held in a field so
 * that disabling or destroying the component ends the motion.
 */
using BravikWorld.Engine;

namespace BravikWorld.Minigames.PuffyPinguin;

/// <summary>Floats the piece along a path through its points, forever, one run every <see cref="speed"/> seconds.</summary>
public sealed class CookiePathAnimation : CookieAnimation
{
    public const int PathResolution = 10;

    [SerializeField] private Transform?[] _points = Array.Empty<Transform?>();
    public float speed = 2f;
    public LoopType loopType = LoopType.Yoyo;
    public PathType pathType = PathType.CatmullRom;
    private Tween? _cacheTween;

    public override void StartAnim(float delay)
    {
        var points = _points.Where(static p => p != null).Select(static p => p!.Position).ToArray();
        // Empty slots are already dropped, so a path with no usable point leaves Started false and
        // a later call can still begin the motion.
        if (Started || points.Length == 0 || Food == null) return;
        base.StartAnim(delay);
        Food.Transform.Position = Transform.Position;
        var tween = Food.Transform.TweenPath(points, speed, pathType, PathResolution).SetLoops(-1, loopType).SetEase(Ease.Linear);
        if (delay > 0f) tween.SetDelay(delay);
        _cacheTween = tween;
    }

    protected override void OnDisable() => _cacheTween?.Kill();

    protected override void OnDestroy() => _cacheTween?.Kill();
}
