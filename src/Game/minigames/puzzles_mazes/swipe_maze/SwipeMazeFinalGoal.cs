/*
 * Plays the solved-maze reward by scaling. Initialize hides the character and its bubble at zero
 * scale, InvokeAction grows the character to full size over half a second with the walking flag
 * on, and the end of that tween turns the flag off and starts the bubble loop. Both tweens and the
 * loop's handle are kept in fields so that OnDestroy can stop them.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Playables;

namespace BravikWorld.PuzzlesMazes;

/// <summary>The character shown when a maze is solved: it grows in walking, then its bubble keeps bouncing.</summary>
public sealed class SwipeMazeFinalGoal : Invokable
{
    public const string WalkingName = "walking";

    [SerializeField] private Animator? _animator;
    [SerializeField] private Transform? _scaleTransform;
    [SerializeField] private Transform? _bubbleTransform;
    [SerializeField] private Vector3 _bubbleOriginScale = new(0.7f, 0.7f, 1f);

    private Coroutine? _bounceBubbleRoutine;
    private Tween? _scaleTargetTween;
    private Tween? _scaleBubbleTween;

    public override void Initialize()
    {
        if (IsInitialized) return;
        base.Initialize();
        if (_scaleTransform == null) _scaleTransform = Transform;
        _scaleTransform.LocalScale = Vector3.Zero;
        if (_bubbleTransform != null) _bubbleTransform.LocalScale = Vector3.Zero;
    }

    public override void InvokeAction()
    {
        base.InvokeAction();
        if (_animator != null) _animator.SetBool(WalkingName, true);
        _scaleTargetTween?.Kill();
        // Falls back to the object's own transform, the same choice Initialize makes, so growing
        // also works if Initialize has not filled the field.
        var target = _scaleTransform ?? Transform;
        _scaleTargetTween = target.TweenScale(Vector3.One, 0.5f).OnComplete(OnGrown);
    }

    private void OnGrown()
    {
        if (IsActiveAndEnabled) _bounceBubbleRoutine = StartCoroutine(BounceBubble());
        if (_animator != null) _animator.SetBool(WalkingName, false);
    }

    /// <summary>
    /// Endless loop: each pass snaps the bubble to the origin scale, 0.7 by default, and springs it
    /// to 1 in one second. The wait is two seconds, so the bubble rests at full size for about one
    /// second before the next pass.
    /// </summary>
    private IEnumerator BounceBubble()
    {
        while (true)
        {
            _scaleBubbleTween?.Kill();
            if (_bubbleTransform != null)
            {
                _bubbleTransform.LocalScale = _bubbleOriginScale;
                _scaleBubbleTween = _bubbleTransform.TweenScale(Vector3.One, 1f).SetEase(Ease.OutElastic);
            }
            yield return new WaitForSeconds(2f);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _scaleTargetTween?.Kill();
        _scaleBubbleTween?.Kill();
        if (_bounceBubbleRoutine != null) StopCoroutine(_bounceBubbleRoutine);
    }
}
