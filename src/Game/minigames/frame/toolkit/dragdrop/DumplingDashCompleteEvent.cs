/*
 * Plays the finish of a counting slot as one coroutine, in which each wait holds back the next
 * step. The number of values in the slot picks the checkmark, whose length sets the first wait;
 * eating follows, then the plates are locked and the goal is scored last. Scene references left
 * empty are skipped, and their animation lengths count as zero.
 */
using System.Collections;
using BravikWorld.Core.Effects;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>Completes a counting slot: checkmark, effects, the plates eaten and locked, then one point for the level.</summary>
public class DumplingDashCompleteEvent : Invokable
{
    public const float EatSeconds = 0.8f;

    [SerializeField] private GameObject? _cardPanel;
    [SerializeField] private BcUpdateGoal? _goal;
    [SerializeField] private EffectController? _completeFx;
    [SerializeField] private EffectController? _eatingFx;
    [SerializeField] private SVGSimpleAnimator? _frAnimator;
    [SerializeField] private InvokableGroup? _invokeEat;
    [SerializeField] private BcSlotCalculate? _bcSlotCalculate;
    [SerializeField] private SVGSimpleAnimator? _checkmark1Animator;
    [SerializeField] private SVGSimpleAnimator? _checkmark2Animator;
    [SerializeField] private BcDraggable?[] _draggableItems = Array.Empty<BcDraggable?>();

    public override void InvokeAction() => StartCoroutine(DelayedComplete());

    public IEnumerator DelayedComplete()
    {
        if (_cardPanel != null) _cardPanel.SetActive(false);
        int values = _bcSlotCalculate?.GetSlotValuesCount() ?? 0;
        if (_checkmark1Animator != null) _checkmark1Animator.GameObject.SetActive(values == 1);
        if (_checkmark2Animator != null) _checkmark2Animator.GameObject.SetActive(values == 2);
        // Only counts of 1 and 2 have a checkmark; for any other count both stay hidden and the
        // first wait is zero seconds.
        var checkmark = values == 2 ? _checkmark2Animator : values == 1 ? _checkmark1Animator : null;
        float wait = 0f;
        if (checkmark != null)
        {
            FrameAnimators.Play(checkmark);
            wait = FrameAnimators.Duration(checkmark);
        }
        if (_completeFx != null) _completeFx.Play(0f);
        yield return new WaitForSeconds(wait);

        if (_invokeEat != null) _invokeEat.InvokeAction();
        yield return new WaitForSeconds(EatSeconds);

        if (_eatingFx != null) _eatingFx.Play(0f);
        if (_bcSlotCalculate != null)
        {
            _bcSlotCalculate.MakeTheAttachedDraggablesDirty();
            _bcSlotCalculate.ScaleDownTheAttachedDraggables();
        }
        // Only this animator's length is used here. With a checkmark of 0.5 s and a length of 1 s,
        // the point comes after about 0.5 + 0.8 + 1 = 2.3 s.
        yield return new WaitForSeconds(_frAnimator != null ? FrameAnimators.Duration(_frAnimator) : 0f);

        foreach (var plate in _draggableItems)
        {
            if (plate == null) continue;
            var box = plate.GetComponent<BoxCollider2D>();
            // Switching off the collider and the drag keeps a finished plate from being picked up
            // again.
            if (box != null) box.Enabled = false;
            plate.DisableDrag();
        }
        // Scores the point and also ends the updater's registration, so it declares no unit at the
        // next goal set-up.
        if (_goal != null) _goal.OnReceiveTap();
        yield return null;
    }
}
