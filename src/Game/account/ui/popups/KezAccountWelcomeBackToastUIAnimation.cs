/*
 * Moves the toast to its resting place, waits, moves it back, then reports completion and destroys
 * the object. Show starts the coroutine, and the callback of the second tween does the final
 * steps.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Account;

/// <summary>Slides the toast down from above the top edge, rests, slides it back and then removes the toast.</summary>
public sealed class KezAccountWelcomeBackToastUIAnimation : Behaviour
{
    public const float HideDelay = 1.2f;

    [SerializeField] private float _transitionDuration = 1.2f;
    [SerializeField] private KezTweenEaseType _tweenEaseType = KezTweenEaseType.BackInOut;
    [SerializeField] private Vector2 _startPosition = new(0f, 90f);
    [SerializeField] private Vector2 _targetPosition = new(0f, -125f);
    [SerializeField] private RectTransform? _animationTargetRectTransform;

    public event Action? OnToastAnimationDone;

    public RectTransform? Target => _animationTargetRectTransform;

    public void Show() => StartCoroutine(Animate());

    private IEnumerator Animate()
    {
        var target = _animationTargetRectTransform;
        if (target == null) yield break;
        target.AnchoredPosition = _startPosition;
        KezTweenTransform.KezMoveLocal(target, _targetPosition, _transitionDuration, _tweenEaseType);
        // The wait begins together with the first tween, so it must cover the slide as well as the
        // rest: 1.2 s + 1.2 s = 2.4 s by default.
        yield return new WaitForSeconds(_transitionDuration + HideDelay);
        KezTweenTransform.KezMoveLocal(target, _startPosition, _transitionDuration, _tweenEaseType, () =>
        {
            // Raised before Destroy, so subscribers can still detach from a living toast.
            OnToastAnimationDone?.Invoke();
            Destroy(GameObject);
        });
    }
}
