/*
 * Wraps one engine button for the test-mode strip. Initialize caches the image and label,
 * ApplyConfig then paints them, and the scale methods show or hide the button. Drags are not
 * handled here but passed on as events, so the panel that subscribes can move the whole strip
 * whichever button was grabbed.
 */
using BravikWorld.Engine;

namespace BravikWorld.Framework;

/// <summary>
/// A button of the test-mode panel: its tap, its look, its grow and shrink animation, and the drag events that
/// move the panel. Nothing reacts while the developer console is open and maximised.
/// </summary>
public sealed class KezBaseTestModeButton : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler
{
    private bool isDragged;
    private Image? buttonImage;
    private UiText? buttonText;

    public event Action<PointerEventData>? OnButtonBeginDrag;

    public event Action<PointerEventData>? OnButtonDrag;

    public event Action<PointerEventData>? OnButtonEndDrag;

    public bool IsDragged => isDragged;

    /// <summary>
    /// Looked up on each access; a missing component throws with the object's name.
    /// </summary>
    public Button Button => GetComponent<Button>() ?? throw new InvalidOperationException("A Button is missing on " + GameObject.Name);

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>A tap that the panel refuses: the console covers the screen, or this button is being dragged.</summary>
    public bool IsTapDenied => KezConsole.IsVisibleAndMaximized || isDragged;

    /// <summary>
    /// Must run before ApplyConfig or GetConfig; until then both parts are null, so the first does
    /// nothing and the second returns an empty text and white. Inactive children are searched too,
    /// so a hidden label is found.
    /// </summary>
    public void Initialize()
    {
        buttonImage = GetComponent<Image>();
        buttonText = GetComponentInChildren<UiText>(includeInactive: true);
    }

    public void ApplyConfig(KezBaseTestModeButtonConfig config)
    {
        if (buttonImage) buttonImage!.Color = config.ButtonColor;
        if (buttonText) buttonText!.Text = config.ButtonText;
    }

    public KezBaseTestModeButtonConfig GetConfig()
        => new(buttonText ? buttonText!.Text : "", buttonImage ? buttonImage!.Color : Color.White);

    public void ToggleButtonInstantly(bool shown) => Transform.LocalScale = shown ? Vector3.One : Vector3.Zero;

    /// <summary>
    /// Running tweens are stopped first, so a grow and a shrink never compete for the same scale.
    /// </summary>
    public void AnimateButton(bool animateIn, float duration, Action? onComplete)
    {
        TryStopButtonTweens();
        if (animateIn) KezTweenTransform.KezScale(Transform, new Vector3(1f, 1f, 0f), duration, KezTweenEaseType.BackOut, onComplete);
        else KezTweenTransform.KezScale(Transform, Vector3.Zero, duration, KezTweenEaseType.SineIn, onComplete);
    }

    public void TryStopButtonTweens() => KezTweenTransform.StopAll(Transform);

    /// <summary>
    /// Changes only the alpha, to 0.5 or 1, and keeps the graphic's colour.
    /// </summary>
    public void ToggleAlpha(bool transparent)
    {
        var target = Button.TargetGraphic;
        if (!target) return;
        var color = target!.Color;
        target.Color = new Color(color.R, color.G, color.B, transparent ? 0.5f : 1f);
    }

    public void OnBeginDrag(PointerEventData eventData)
    {
        if (KezConsole.IsVisibleAndMaximized) return;
        // Makes IsTapDenied true, so a drag is not also taken as a tap.
        isDragged = true;
        OnButtonBeginDrag?.Invoke(eventData);
    }

    public void OnDrag(PointerEventData eventData)
    {
        if (KezConsole.IsVisibleAndMaximized) return;
        OnButtonDrag?.Invoke(eventData);
    }

    public void OnEndDrag(PointerEventData eventData)
    {
        if (KezConsole.IsVisibleAndMaximized) return;
        isDragged = false;
        OnButtonEndDrag?.Invoke(eventData);
    }
}
