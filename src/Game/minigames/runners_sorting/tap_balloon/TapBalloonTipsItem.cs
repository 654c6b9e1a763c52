using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.RunnersSorting;

/// <summary>One tip of the row: shows which balloon to find, and lights up when it is found.</summary>
public sealed class TapBalloonTipsItem : Behaviour
{
    public const float ANIMATION_DURATION = 0.3f;

    // It grows in from nothing and shrinks away again: every raster size between is drawn once.
    private static readonly float[] GrowScales = FirstUseWarmUp.ShrinkingFrom(1f);

    public int TeamId = -1;
    [SerializeField] private GameObject? _appearTipsObject;
    [SerializeField] private SvgRenderer? _appearSVG;
    [SerializeField] private bool _needChangeColor = true;
    [SerializeField] private Invokable?[] _onAppearTips = Array.Empty<Invokable?>();
    private Tween? _createDelayTween;
    private Tween? _destroyDelayTween;

    public bool IsLit => _appearTipsObject != null && _appearTipsObject.ActiveSelf;

    public SvgRenderer? AppearSvg => _appearSVG;

    /// <summary>Hidden light, scale 0, growing to full size after the delay.</summary>
    public void Initialize(float delay)
    {
        _appearTipsObject?.SetActive(false);
        Transform.LocalScale = Vector3.Zero;
        KillTweens();
        _createDelayTween = Transform.TweenScale(Vector3.One, ANIMATION_DURATION).SetDelay(delay).SetTarget(this);
    }

    /// <summary>
    /// Readies its pictures, the hidden light's too, at each size it is drawn at as it grows in and shrinks away:
    /// under the loader's cover on workers, so the first frames it shows in rasterise none of them.
    /// </summary>
    public void PrepareGrowth()
    {
        var own = Transform.LocalScale;
        Transform.LocalScale = Vector3.One;
        FirstUseWarmUp.FigureAhead(GameObject, GrowScales);
        Transform.LocalScale = own;
    }

    public void SetColor(Color color)
    {
        if (_needChangeColor && _appearSVG != null) _appearSVG.Color = color;
    }

    public void AppearTips()
    {
        _appearTipsObject?.SetActive(true);
        _onAppearTips.InvokeArray();
    }

    /// <summary>Shrinks away after the delay.</summary>
    public void Dispose(float delay)
    {
        KillTweens();
        _destroyDelayTween = Transform.TweenScale(Vector3.Zero, ANIMATION_DURATION).SetDelay(delay).SetTarget(this);
    }

    private void KillTweens()
    {
        _createDelayTween?.Kill();
        _destroyDelayTween?.Kill();
        _createDelayTween = _destroyDelayTween = null;
    }

    protected override void OnDestroy() => KillTweens();
}
