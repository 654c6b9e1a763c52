/*
 * Scales its own transform between zero and one and switches its game object, with an optional
 * camera object, on before growing and off after shrinking. Show and Hide both stop running tweens
 * first, so that only the latest call drives the scale. NewsPageUI listens to OnToggleInteractable
 * to enable or disable its buttons.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.ParentCentre;

/// <summary>Grows the news tile in and shrinks it away; the tile takes taps only while fully shown.</summary>
public sealed class NewsPageAnimationManager : Behaviour
{
    public const float ScaleDuration = 1.0f;
    public const KezTweenEaseType ScaleUpEase = KezTweenEaseType.StrongOut;
    public const KezTweenEaseType ScaleDownEase = KezTweenEaseType.StrongIn;

    [SerializeField] private GameObject? _cameraObject = null;

    /// <summary>Raised with whether the tile's buttons take taps.</summary>
    public event Action<bool>? OnToggleInteractable;

    public void Show(bool instantly)
    {
        KezTweenTransform.StopAll(Transform);
        GameObject.SetActive(true);
        _cameraObject?.SetActive(true);
        if (instantly)
        {
            Transform.LocalScale = Vector3.One;
            OnToggleInteractable?.Invoke(true);
            return;
        }
        // Taps stay off while the tile grows and come on in the tween's completion callback, about
        // one second later.
        OnToggleInteractable?.Invoke(false);
        KezTweenTransform.KezScale(Transform, Vector3.One, ScaleDuration, ScaleUpEase, () => OnToggleInteractable?.Invoke(true));
    }

    public void Hide(bool instantly)
    {
        KezTweenTransform.StopAll(Transform);
        OnToggleInteractable?.Invoke(false);
        if (instantly)
        {
            Transform.LocalScale = Vector3.Zero;
            Deactivate();
            return;
        }
        // Deactivation waits for the end of the tween; done earlier, it would make the tile vanish
        // instead of shrink.
        KezTweenTransform.KezScale(Transform, Vector3.Zero, ScaleDuration, ScaleDownEase, Deactivate);
    }

    private void Deactivate()
    {
        GameObject.SetActive(false);
        _cameraObject?.SetActive(false);
    }

    protected override void OnDestroy() => KezTweenTransform.StopAll(Transform);
}
