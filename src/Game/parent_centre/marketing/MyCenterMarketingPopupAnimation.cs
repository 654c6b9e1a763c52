/*
 * Scales the popup's Transform between zero and defaultScale and reports the end of each run by
 * event. Show and Hide both stop running tweens first, so an interrupted animation cannot work
 * against the new one.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.ParentCentre;

/// <summary>The marketing popup's body grows in and shrinks away.</summary>
public sealed class MyCenterMarketingPopupAnimation : Behaviour
{
    public const float ScaleDuration = 0.5f;
    public const KezTweenEaseType ScaleUpEase = KezTweenEaseType.BackOut;
    public const KezTweenEaseType ScaleDownEase = KezTweenEaseType.StrongIn;

    [SerializeField] private Vector3 defaultScale = Vector3.One;

    public event Action? OnAnimateInCompleted;

    public event Action? OnAnimateOutCompleted;

    public void Initialize() => Transform.LocalScale = Vector3.Zero;

    public void Show()
    {
        KezTweenTransform.StopAll(Transform);
        Transform.LocalScale = Vector3.Zero;
        KezTweenTransform.KezScale(Transform, defaultScale, ScaleDuration, ScaleUpEase, () => OnAnimateInCompleted?.Invoke());
    }

    public void Hide()
    {
        KezTweenTransform.StopAll(Transform);
        // The scale is not reset here as it is in Show, so closing does not jump to full size
        // first.
        KezTweenTransform.KezScale(Transform, Vector3.Zero, ScaleDuration, ScaleDownEase, () => OnAnimateOutCompleted?.Invoke());
    }
}
