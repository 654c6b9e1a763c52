/*
 * Plays the picture's entrance as a chain of tweens, each started by the completion of the one
 * before: scale up to one, then a shake and a snow fade side by side, then the caller's callback.
 * The scale tween runs from the current scale, so the caller shrinks the node before calling Play.
 */
using BravikWorld.Core.Effects;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Minigames.Tracing;

/// <summary>The word's picture: it bounces up, shakes off its layer of snow and then lets the game move on.</summary>
public sealed class TracingLettersEntity : Behaviour
{
    public const float SCALE_UP_DURATION = 0.5f;
    public const float SHAKE_DURATION = 0.85f;

    [SerializeField] private SoundInfo? _disableSound;
    [SerializeField] private SvgRenderer? _snow;
    [SerializeField] private EffectData? _effectController;
    private Tween? _fadeTween;
    private Tween? _scaleTween;
    private Tween? _quickShake;
    /// <summary>
    /// -1 means no sound was started, in which case the end of Play has nothing to stop.
    /// </summary>
    private int _disableSoundId = -1;

    public bool IsInitialized { get; private set; }

    public SvgRenderer? Snow => _snow;

    public bool Finished { get; private set; }

    public void Initialize() => IsInitialized = true;

    public void Play(Action? onComplete)
    {
        if (_disableSound != null) _disableSoundId = SoundManagerGame.PlaySfx(_disableSound, Transform);
        _scaleTween?.Kill();
        _scaleTween = Transform.TweenScale(Vector3.One, SCALE_UP_DURATION).SetEase(Ease.OutBounce).OnComplete(() =>
        {
            _effectController?.PlayEffects();
            // Runs as long as the shake, so the snow has faded out by the time the callback lets
            // the game go on.
            FadeOut(0f, SHAKE_DURATION);
            _quickShake?.Kill();
            _quickShake = Transform.TweenShakePosition(SHAKE_DURATION, new Vector3(1f, 0f, 0f), 35, 90f, false, true).SetEase(Ease.OutBounce).OnComplete(() =>
            {
                if (_disableSoundId >= 0) SoundManagerGame.StopSfx(_disableSoundId);
                Finished = true;
                onComplete?.Invoke();
            });
        });
    }

    public void FadeOut(float alpha, float duration)
    {
        if (_snow == null) return;
        var snow = _snow;
        _fadeTween?.Kill();
        // Only the alpha is tweened; red, green and blue are read back from the snow at each step.
        _fadeTween = Tween.To(() => snow.Color.A, a => snow.Color = new Color(snow.Color.R, snow.Color.G, snow.Color.B, a), alpha, duration);
    }

    protected override void OnDestroy()
    {
        _fadeTween?.Kill();
        _scaleTween?.Kill();
        _quickShake?.Kill();
    }
}
