using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Minigames.Tracing;

/// <summary>
/// The snowball pointer of a letter stroke: it grows when the stroke starts, rolls as it is dragged along the path
/// and shrinks away when the stroke is done.
/// </summary>
public sealed class Snowball : TracePointerBase
{
    /// <summary>Degrees the picture turns per world unit rolled (negative: clockwise when rolling right).</summary>
    public const float DegreesPerUnit = -100f;
    public const float ExpandDuration = 0.5f;
    public const float ShrinkDuration = 0.25f;

    [SerializeField] private Transform? _snowmanContent = default;
    [SerializeField] private SoundInfo? _crawlSound = default;
    private bool _crawlSoundPlaying;
    private SplinePath? _spline;
    private Tween? _scaleTween;
    private int _crawlSoundId = -1;

    public bool IsInitialized { get; private set; }

    public bool CrawlSoundPlaying => _crawlSoundPlaying;

    public Transform? Content => _snowmanContent;

    public Tween? ScaleTween => _scaleTween;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
    }

    public void Setup(SplinePath? spline) => _spline = spline;

    public void DoRolling(double startPercent, double endPercent)
    {
        if (!_crawlSoundPlaying) StartSound();
        if (_spline == null || _snowmanContent == null) return;
        float from = (float)Math.Min(startPercent, endPercent), to = (float)Math.Max(startPercent, endPercent);
        float distance = to > from ? _spline.CalculateLength(from, to) : 0f;
        var euler = _snowmanContent.LocalEulerAngles;
        _snowmanContent.LocalEulerAngles = new Vector3(euler.X, euler.Y, euler.Z + DegreesPerUnit * distance);
    }

    public void DoExpand(Action? onComplete = null)
    {
        _scaleTween?.Kill();
        _scaleTween = Transform.TweenScale(Vector3.One, ExpandDuration).SetEase(Ease.OutBack);
        _scaleTween.Play();
        onComplete?.Invoke();
    }

    /// <summary>Shrinks the snowball away once it has finished growing; an earlier call does nothing.</summary>
    public void DoShrink(Action? onComplete = null)
    {
        if (_scaleTween == null || _scaleTween is { IsActive: true, IsComplete: false }) return;
        if (_crawlSoundPlaying) StopSound();
        _scaleTween = Transform.TweenScale(Vector3.Zero, ShrinkDuration).SetEase(Ease.InBack);
        if (onComplete != null) _scaleTween.OnComplete(onComplete);
        _scaleTween.Play();
    }

    public void StartSound()
    {
        _crawlSoundId = _crawlSound != null ? SoundManagerGame.PlaySfx(_crawlSound, Transform) : -1;
        _crawlSoundPlaying = true;
    }

    public void StopSound()
    {
        if (_crawlSoundId >= 0) SoundManagerGame.StopSfx(_crawlSoundId, SoundManagerGame.DefaultStopFade);
        _crawlSoundId = -1;
        _crawlSoundPlaying = false;
    }

    /// <summary>A still snowball is silent: the rolling sound stops when the finger is lifted.</summary>
    public override void OnReachEnd() => StopSound();

    protected override void OnDisable() => StopSound();

    protected override void OnDestroy()
    {
        _scaleTween?.Kill();
        StopSound();
    }
}
