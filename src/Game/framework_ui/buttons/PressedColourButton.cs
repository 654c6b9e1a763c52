using BravikWorld.Engine;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// A button whose graphics take their pressed colours while a finger holds it: the button widget is found among the
/// children, its own colour transition is turned off, and presses count only while it is interactable.
/// </summary>
public abstract class PressedColourButton<TEffect> : Behaviour, IPointerDownHandler, IPointerUpHandler where TEffect : PressedColourEffect
{
    [SerializeField] private List<TEffect> _pressedEffects = new();

    private Button? _button;

    public Button? Button => _button;

    public IReadOnlyList<TEffect> PressedEffects => _pressedEffects;

    public void Initialize()
    {
        _button = GetComponentInChildren<Button>(includeInactive: true)
            ?? throw new InvalidOperationException(GameObject.Name + ": a pressed-colour button needs a button among its children.");
        _button.Transition = Transition.None;
        foreach (var effect in _pressedEffects) effect.Initialize();
    }

    public void AddOnClickListener(Action action) => _button?.OnClick.AddListener(action);

    public void ToggleInteractable(bool interactable)
    {
        if (_button != null) _button.Interactable = interactable;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (_button == null || !_button.Interactable) return;
        foreach (var effect in _pressedEffects) effect.ShowPressedColors();
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (_button == null || !_button.Interactable) return;
        foreach (var effect in _pressedEffects) effect.ShowDefaultColors();
    }
}
