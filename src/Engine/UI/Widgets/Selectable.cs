/*
 * Turns pointer and selection events into one visual state and shows it on the target graphic. The
 * event handlers change flags and then call Refresh, which reads CurrentSelectionState and applies
 * the tint or sprite for it. Interactability also depends on the canvas groups above, so Update
 * compares the current state with the last one shown and refreshes when they differ. A subclass
 * that overrides a handler has to call the base version, or the flags go stale.
 */
namespace BravikWorld.Engine;

/// <summary>
/// Base of interactive widgets: an interactable switch (also off inside a non-interactable canvas group),
/// hover, press and selection state, and a colour-tint or sprite-swap transition on a target graphic.
/// </summary>
public class Selectable : UIBehaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler, ISelectHandler, IDeselectHandler
{
    [SerializeField] private bool _interactable = true;
    [SerializeField] private Transition _transition = Transition.ColorTint;
    [SerializeField] private ColorBlock _colors = ColorBlock.Default;
    private SpriteState _spriteState;
    [SerializeField] private Graphic? _targetGraphic;
    /// <summary>
    /// Read when the target is set and in Awake, because a sprite swap overwrites Image.Sprite and
    /// the image can then no longer tell its own sprite.
    /// </summary>
    private Sprite? _normalSprite;
    private bool _pointerInside;
    private bool _pointerDown;
    private bool _hasSelection;
    /// <summary>
    /// Starts at -1, which is no SelectionState, so Update sees a difference until the first
    /// Refresh has run.
    /// </summary>
    private SelectionState _shownState = (SelectionState)(-1);

    /// <summary>
    /// Switching off while selected also clears the event system's selection, so a disabled widget
    /// does not go on holding it.
    /// </summary>
    public bool Interactable { get => _interactable; set { _interactable = value; if (!value && _hasSelection) EventSystem.Current?.SetSelectedGameObject(null); Refresh(instant: false); } }

    public Transition Transition { get => _transition; set { _transition = value; Refresh(instant: true); } }

    public ColorBlock Colors { get => _colors; set { _colors = value; Refresh(instant: true); } }

    public SpriteState SpriteState { get => _spriteState; set { _spriteState = value; Refresh(instant: true); } }

    /// <summary>The graphic the transition acts on (and which takes the pointer).</summary>
    public Graphic? TargetGraphic
    {
        get => _targetGraphic;
        set
        {
            _targetGraphic = value;
            _normalSprite = (value as Image)?.Sprite;
            Refresh(instant: true);
        }
    }

    public Image? Image => _targetGraphic as Image;

    public SelectionState CurrentSelectionState
    {
        // The order of the checks is the priority. With the pointer inside, the widget selected
        // and the button down, Pressed wins; after the release the same widget shows Selected, not
        // Highlighted, until it is deselected.
        get
        {
            if (!IsInteractable()) return SelectionState.Disabled;
            if (_pointerDown) return SelectionState.Pressed;
            if (_hasSelection) return SelectionState.Selected;
            if (_pointerInside) return SelectionState.Highlighted;
            return SelectionState.Normal;
        }
    }

    public bool IsPressed => IsActiveAndEnabled && IsInteractable() && _pointerDown;

    /// <summary>The own switch and every canvas group above.</summary>
    public bool IsInteractable() => _interactable && CanvasGroup.IsInteractable(GameObject);

    protected override void Awake()
    {
        base.Awake();
        // A target assigned before Awake is kept; otherwise the graphic on this object is used,
        // and without one no state is shown.
        _targetGraphic ??= GameObject.GetComponent<Graphic>();
        _normalSprite = (_targetGraphic as Image)?.Sprite;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Refresh(instant: true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        // Cleared so that a widget disabled in mid-press does not come back Pressed or Highlighted
        // when OnEnable refreshes.
        _pointerDown = false;
        _pointerInside = false;
    }

    protected override void Update()
    {
        // Canvas groups change interactability without telling anyone.
        if (CurrentSelectionState != _shownState) Refresh(instant: false);
    }

    public virtual void Select()
    {
        var system = EventSystem.Current;
        if (system == null || system.AlreadySelecting) return;
        system.SetSelectedGameObject(GameObject);
    }

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (!IsInteractable()) return;
        if (eventData.EventSystem != null && !ReferenceEquals(eventData.EventSystem.CurrentSelectedGameObject, GameObject)) Select();
        _pointerDown = true;
        Refresh(instant: false);
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        // Cleared without asking IsInteractable, so a widget switched off during a press is not
        // left pressed when it is switched on again.
        _pointerDown = false;
        Refresh(instant: false);
    }

    public virtual void OnPointerEnter(PointerEventData eventData)
    {
        _pointerInside = true;
        Refresh(instant: false);
    }

    public virtual void OnPointerExit(PointerEventData eventData)
    {
        _pointerInside = false;
        Refresh(instant: false);
    }

    public virtual void OnSelect(BaseEventData eventData)
    {
        _hasSelection = true;
        Refresh(instant: false);
    }

    public virtual void OnDeselect(BaseEventData eventData)
    {
        _hasSelection = false;
        Refresh(instant: false);
    }

    protected void Refresh(bool instant)
    {
        var state = CurrentSelectionState;
        // Recorded before the target check, so a widget without a graphic does not refresh again
        // on each Update.
        _shownState = state;
        if (_targetGraphic == null) return;
        switch (_transition)
        {
            case Transition.ColorTint:
                var color = state switch
                {
                    SelectionState.Highlighted => _colors.HighlightedColor,
                    SelectionState.Pressed => _colors.PressedColor,
                    SelectionState.Selected => _colors.SelectedColor,
                    SelectionState.Disabled => _colors.DisabledColor,
                    _ => _colors.NormalColor,
                };
                _targetGraphic.CrossFadeColor(color * _colors.ColorMultiplier, instant ? 0f : _colors.FadeDuration, ignoreTimeScale: true, useAlpha: true);
                break;
            case Transition.SpriteSwap when _targetGraphic is Image image:
                // Normal gives null here, as does a state without a sprite, and both fall back to
                // the image's own sprite. A target that is not an Image matches no case and stays
                // as it is.
                image.Sprite = state switch
                {
                    SelectionState.Highlighted => _spriteState.HighlightedSprite,
                    SelectionState.Pressed => _spriteState.PressedSprite,
                    SelectionState.Selected => _spriteState.SelectedSprite,
                    SelectionState.Disabled => _spriteState.DisabledSprite,
                    _ => null,
                } ?? _normalSprite;
                break;
        }
    }
}
