/*
 * Runs two tweens of equal length side by side: SetDissolve drives the material's dissolve values,
 * and SetEffectPos moves the snow effect down through the collider's box. Initialize comes first,
 * since it finds a material when none is assigned, hands it the snow texture and sets the
 * undissolved state.
 */
using BravikWorld.Core.Effects;
using BravikWorld.Engine;

namespace BravikWorld.Minigames.Tracing;

/// <summary>Melts a picture away under snow through the snow-dissolve shader; templates call it from their events.</summary>
public sealed class Dissolve : Behaviour
{
    public const string SnowTexture = "_SnowTex";
    public const string DissolveFactor = "_DissolveFactor";
    public const string DissolveProgress = "_DissolveProgress";
    public const string DissolveRim = "_DissolveRim";
    public const float Duration = 0.75f;

    [SerializeField] private Texture2D? _snowTexture;
    [SerializeField] private Material? mat;
    [SerializeField] private BoxCollider2D? _bounds;
    [SerializeField] private EffectData? _effect;
    [SerializeField] private float _rimWidth = 0.1f;
    private Tween? _tween;
    private Tween? _effectTween;

    public bool IsInitialized { get; private set; }

    public Material? Material => mat;

    public void Initialize()
    {
        if (IsInitialized) return;
        IsInitialized = true;
        mat ??= GetComponent<Renderer>()?.Material;
        _effect?.StopEffects();
        mat?.SetTexture(SnowTexture, _snowTexture);
        SetDissolve(0f, null);
    }

    public void SetDissolve(float progress, Action? onComplete)
    {
        if (mat == null) return;
        var material = mat;
        material.SetFloat(DissolveFactor, 0f);
        material.SetFloat(DissolveProgress, progress);
        // Zero or less only writes the undissolved values: no tween is started and onComplete is
        // not called.
        if (progress <= 0f)
        {
            material.SetFloat(DissolveRim, 0f);
            return;
        }
        material.SetFloat(DissolveRim, _rimWidth);
        _tween?.Kill();
        // The factor runs from 0 to 1 for each step, while the progress written above stays fixed
        // during the tween.
        _tween = Tween.Value(0f, 1f, Duration, f => material.SetFloat(DissolveFactor, f)).SetEase(Ease.Linear).OnComplete(onComplete);
    }

    public void SetEffectPos(float progress)
    {
        if (_effect == null || _bounds == null) return;
        // Above 0.85 the effect is moved but not started again.
        if (progress <= 0.85f) _effect.PlayEffects();
        var box = _bounds.Bounds;
        float top = box.Max.Y, bottom = box.Min.Y;
        var node = _effect.Transform;
        var start = node.Position;
        // Progress counts from the top of the box to the bottom. At 0.5 the effect is placed 55%
        // of the way down and glides to 70%; the clamp keeps both points inside the box.
        node.Position = new Vector3(start.X, top + (bottom - top) * Math.Clamp(progress + 0.05f, 0f, 1f), start.Z);
        _effectTween?.Kill();
        _effectTween = node.TweenMoveY(top + (bottom - top) * Math.Clamp(progress + 0.2f, 0f, 1f), Duration).SetEase(Ease.Linear).OnComplete(() =>
        {
            // From 0.6 on the snow stops when its glide ends; after earlier steps it keeps
            // playing. The effect can be destroyed while the tween runs, so that is checked first.
            if (progress >= 0.6f && !_effect.IsDestroyed) _effect.StopEffects();
        });
    }

    public void TryKillTween()
    {
        _tween?.Kill();
        _effectTween?.Kill();
    }

    protected override void OnDestroy() => TryKillTween();
}
