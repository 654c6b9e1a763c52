/*
 * Turns slider gestures into the outcome of the gate. OnPointerUp compares the released value with
 * a threshold: at or above it the gate closes as passed, below it MoveBack shakes the panel and
 * runs the slider down to zero. Releases beyond the middle are counted as near misses, and
 * ForceClose sends that count before the base class closes the gate.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.FrameworkUI;

/// <summary>The China easy gate: drag the slider (almost) all the way; a release short of it slides back.</summary>
public sealed class KezParentsLockChinaEasy : KezParentsLockBase
{
    public const float MissShakeDuration = 0.5f;
    public const float Magnitude = 70f;

    [SerializeField] private Slider? _slider;
    [SerializeField] private float _wrongBackSpeed = 6f;
    [SerializeField] private float _faultTolerance = 0.95f;
    [SerializeField] private RectTransform? _sliderFillRect;
    [SerializeField] private RectTransform? _sliderHandleRect;
    private uint _wrongTime;

    public float FaultTolerance => _faultTolerance;

    public uint WrongTime => _wrongTime;

    internal Slider? SliderControl => _slider;

    protected override void HandleOnInitialize()
    {
        if (_slider == null) throw new InvalidOperationException("KezParentsLockChinaEasy on " + GameObject.Name + " has no slider.");
        _slider.FillRect = _sliderFillRect;
        _slider.HandleRect = _sliderHandleRect;
        _slider.MinValue = 0f;
        var analytics = new KezParentsLockAnalyticsChinaEasy();
        analytics.Init();
        AnalyticsHelper = analytics;
    }

    protected override void HandleOnShow()
    {
        base.HandleOnShow();
        (AnalyticsHelper as KezParentsLockAnalyticsChinaEasy)?.TriggerAccessEvent(ShowData?.AccessPoint);
    }

    public override void ForceClose()
    {
        AnalyticsHelper?.TriggerAnalyticsFailedEvent(_wrongTime);
        base.ForceClose();
    }

    public void OnPointDown()
    {
        // Pressing again cancels a success that is still waiting to close, so the slider has to be
        // released past the threshold once more.
        StopAllSequences();
        if (ScaleAnimationTarget == null) return;
        KezTweenTransform.StopAll(ScaleAnimationTarget);
        // A shake stopped halfway can leave the panel displaced, so it is put back at its local
        // origin.
        ScaleAnimationTarget.LocalPosition = Vector3.Zero;
    }

    public void OnPointerUp()
    {
        if (_slider == null) return;
        int value = Mathf.RoundToInt(_slider.Value);
        // With a maximum of 100 and the default tolerance the threshold is 95; a release at 94.6
        // rounds to 95 and passes.
        int threshold = Mathf.RoundToInt(_slider.MaxValue * _faultTolerance);
        if (value >= threshold)
        {
            Close(true);
            return;
        }
        // With a maximum of 100, rounded values from 51 to 94 count as near misses; 50 and less do
        // not.
        if (value > _slider.MaxValue / 2f) _wrongTime++;
        StartCoroutine(MoveBack());
    }

    private IEnumerator MoveBack()
    {
        var slider = _slider!;
        IsInteractable = false;
        slider.Interactable = false;
        if (ScaleAnimationTarget != null) KezTweenTransform.KezShake(ScaleAnimationTarget, 0, MissShakeDuration, Magnitude);
        while (slider.Value > 0f)
        {
            // The step scales with frame time: at the default speed of 6 a full slider takes about
            // a sixth of a second, whatever the frame rate.
            slider.Value -= slider.MaxValue * _wrongBackSpeed * Time.DeltaTime;
            yield return null;
        }
        slider.Interactable = true;
        IsInteractable = true;
    }
}
