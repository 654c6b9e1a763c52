/*
 * Hides the finished picture during colouring and stages its entrance at the end. Initialize
 * records the normal scale and must run before SayHi, which shrinks the picture to nothing and
 * grows it back to that scale. An optional DrawFinishedEffect supplies the growth's duration and
 * easing and the particle burst; without one, fixed defaults apply and there is no burst.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Painting;

/// <summary>The finished picture: hidden while colouring, then popped in with a burst, the finale sound and a voice.</summary>
public sealed class CompletedCanvas : Behaviour, IInitializable
{
    public const string FinalSound = "S_Colors_Finale";
    private const float VoiceDelay = 0.8f;

    [SerializeField] private SoundInfo? _voFinalName;
    private SvgRenderer? _renderer;
    private DrawFinishedEffect? _drawFinishedEffect;
    private ParticleSystem? _particleSystem;
    private Vector3 _originalSize;
    private Tween? _tween;

    public bool IsInitialized { get; private set; }
    public SvgRenderer? Renderer => _renderer;

    public void Initialize()
    {
        if (IsInitialized) return;
        _renderer = GetComponent<SvgRenderer>();
        _originalSize = Transform.LocalScale;
        IsInitialized = true;
    }

    public void Hide()
    {
        // Only the renderer is switched off; the object stays active.
        if (_renderer != null) _renderer.Enabled = false;
    }

    public void SayHi(bool showFinalTexture)
    {
        if (_renderer != null) _renderer.Enabled = showFinalTexture;
        _tween?.Kill();
        Transform.LocalScale = Vector3.Zero;
        float duration = _drawFinishedEffect?.Duration ?? 0.3f;
        var ease = _drawFinishedEffect?.EaseEffect ?? Ease.OutBounce;
        _tween = Transform.TweenScale(_originalSize, duration).SetEase(ease);
        if (_particleSystem is { IsDestroyed: false } particles)
        {
            var place = _drawFinishedEffect?.ParticleEffectPosition;
            if (place != null)
            {
                particles.Transform.Position = place.Position;
                particles.Transform.Rotation = place.Rotation;
            }
            // Stopped first so that a burst still running from an earlier call starts again.
            particles.Stop(true);
            particles.Play(true);
        }
        SoundManagerGame.PlaySfx(FinalSound, Transform);
        // Runs 0.8 seconds later regardless of time scale. The call is not stored, so OnDestroy
        // does not cancel it; PlayVoice checks for destruction itself.
        Tween.DelayedCall(VoiceDelay, PlayVoice, ignoreTimeScale: true);
    }

    private void PlayVoice()
    {
        if (_voFinalName != null && !IsDestroyed) SoundManagerGame.PlaySfx(_voFinalName, Transform);
    }

    public void SetDrawFinishedEffect(DrawFinishedEffect? effect)
    {
        _drawFinishedEffect = effect;
        // Reading this property may instantiate the burst, so the copy is made here and not during
        // the finale.
        _particleSystem = effect?.ParticleSystem;
    }

    public void UpdateSVGAsset(SvgPicture? asset)
    {
        if (_renderer != null) _renderer.Picture = asset;
    }

    protected override void OnDestroy() => _tween?.Kill();
}
