/*
 * Listens to the code button on its own object and repaints the text at each change of its
 * interactable state. Start subscribes and OnDestroy unsubscribes; without a button or a text
 * nothing is coloured.
 */
using BravikWorld.Account;
using BravikWorld.Engine;

namespace Vyx.UI;

/// <summary>Colours a text by whether the code button on the same object can be pressed.</summary>
public class GelqTextColorBasedOnButton : Behaviour
{
    [SerializeField] private UiText? _textToChange;
    [SerializeField] private Color _interactableEnableColor = Color.White;
    [SerializeField] private Color _interactableDisableColor = Color.Gray;
    private KezAccountAuthenticationSMSCodeButton? _button;

    public UiText? TextToChange { get => _textToChange; set => _textToChange = value; }

    public Color InteractableEnableColor { get => _interactableEnableColor; set => _interactableEnableColor = value; }

    public Color InteractableDisableColor { get => _interactableDisableColor; set => _interactableDisableColor = value; }

    protected override void Start()
    {
        _button = GetComponent<KezAccountAuthenticationSMSCodeButton>();
        // Start does not read the button's present state, so the text keeps its colour until the
        // first change is raised.
        if (_button != null) _button.OnInteractableChanged += OnInteractableChanged;
    }

    private void OnInteractableChanged(bool interactable)
    {
        if (_textToChange != null) _textToChange.Color = interactable ? _interactableEnableColor : _interactableDisableColor;
    }

    protected override void OnDestroy()
    {
        // Left subscribed, the button would go on calling a destroyed component.
        if (_button != null) _button.OnInteractableChanged -= OnInteractableChanged;
    }
}
