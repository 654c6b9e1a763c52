/*
 * Shows and hides the entry button by scaling its own transform between zero and one. Initialize
 * finds the button and its optional touch effect and leaves the object hidden, so Show must
 * follow. Show and Hide first stop the running tween, so the latest call wins. Taps are enabled
 * only at the end of Show and disabled at the start of Hide.
 */
using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.ParentCentre;

/// <summary>The parents' entry button: it grows in and shrinks away, and takes taps only while fully shown.</summary>
public sealed class OpenCenterButton : Behaviour
{
    public const float ScaleDuration = 1.0f;
    public const KezTweenEaseType ScaleUpEase = KezTweenEaseType.StrongOut;
    public const KezTweenEaseType ScaleDownEase = KezTweenEaseType.StrongIn;

    private Button? _button;
    private KezTweenUITouchEffect? _touchEffect;

    public Button? Button => _button;

    public bool IsInteractable => _button?.Interactable == true;

    public void Initialize()
    {
        _button = GetComponentInChildren<Button>(includeInactive: true)
            ?? throw new InvalidOperationException(GameObject.Name + ": the entry button needs a button among its children.");
        // Optional: without a touch effect only the button itself is switched.
        _touchEffect = GetComponentInChildren<KezTweenUITouchEffect>(includeInactive: true);
        if (_touchEffect != null) _touchEffect.Enabled = false;
        // Leaves the scale at zero and the object inactive, so the first animated Show grows from
        // nothing.
        Hide(true);
    }

    public void AddOnClickListener(Action action) => _button?.OnClick.AddListener(action);

    public void Show(bool instantly, Action? onComplete = null)
    {
        // A shrink still under way would otherwise end by deactivating the button that is being
        // shown.
        KezTweenTransform.StopAll(Transform);
        GameObject.SetActive(true);
        if (instantly)
        {
            Transform.LocalScale = Vector3.One;
            ToggleInteractable(true);
            onComplete?.Invoke();
            return;
        }
        // Taps stay off for the full ScaleDuration of one second, until the completion below turns
        // them on.
        ToggleInteractable(false);
        KezTweenTransform.KezScale(Transform, Vector3.One, ScaleDuration, ScaleUpEase, () =>
        {
            ToggleInteractable(true);
            onComplete?.Invoke();
        });
    }

    public void Hide(bool instantly, Action? onComplete = null)
    {
        KezTweenTransform.StopAll(Transform);
        // Disabled before the shrink begins, so a button on its way out cannot open the gate.
        ToggleInteractable(false);
        if (instantly)
        {
            Transform.LocalScale = Vector3.Zero;
            GameObject.SetActive(false);
            onComplete?.Invoke();
            return;
        }
        KezTweenTransform.KezScale(Transform, Vector3.Zero, ScaleDuration, ScaleDownEase, () =>
        {
            // The object stays active until the shrink ends, so callers that read ActiveSelf still
            // count it as shown during the animation.
            GameObject.SetActive(false);
            onComplete?.Invoke();
        });
    }

    /// <summary>Hiding a button that is already away does nothing, and its completion does not run.</summary>
    public void ToggleButton(bool show, bool instantly, Action? onComplete = null)
    {
        if (show) Show(instantly, onComplete);
        else if (GameObject.ActiveSelf) Hide(instantly, onComplete);
    }

    public void ToggleInteractable(bool on)
    {
        if (_button != null) _button.Interactable = on;
        // The touch effect follows the button, so it does not react while taps are off.
        if (_touchEffect != null) _touchEffect.Enabled = on;
    }

    public void Dispose() => KezTweenTransform.StopAll(Transform);
}
