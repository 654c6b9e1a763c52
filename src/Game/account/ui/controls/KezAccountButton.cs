/*
 * Swaps the colour and scale of a button's graphics on press, release and change of state.
 * Initialize has to run first: it finds the toolkit button, switches off its transition and lets
 * each effect record its current look as the default. The pointer handlers and ToggleInteractable
 * then push one of three looks through the same effect array.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>
/// Beside a toolkit button: its graphics change colour and scale while it is pressed and when it is disabled,
/// in place of the toolkit's own transition.
/// </summary>
public class KezAccountButton : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    [SerializeField] internal ButtonPressedEffect[] buttonPressedEffects = [];
    protected Button? button;

    public Button? Button => button;

    public IReadOnlyList<ButtonPressedEffect> Effects => buttonPressedEffects;

    public virtual void OnPointerDown(PointerEventData eventData)
    {
        if (button != null && button.IsInteractable()) ShowPressedColors();
    }

    public virtual void OnPointerUp(PointerEventData eventData)
    {
        // A button disabled between press and release keeps its disabled look, because the release
        // is ignored here.
        if (button != null && button.IsInteractable()) ShowDefaultColors();
    }

    /// <summary>
    /// Calling this while a pressed or disabled look shows would record that look as the default.
    /// </summary>
    public virtual void Initialize()
    {
        button = GetComponent<Button>();
        if (button != null) button.Transition = Transition.None;
        foreach (var effect in buttonPressedEffects) effect.Initialize();
    }

    /// <summary>
    /// Initialize reads the default looks, so effects handed over after it keep the defaults they
    /// already carry.
    /// </summary>
    public void SetEffects(params ButtonPressedEffect[] effects) => buttonPressedEffects = effects;

    /// <summary>
    /// Looks the button up itself when needed, so listeners can be added before Initialize.
    /// </summary>
    public void AddOnClickListener(Action action) => (button ??= GetComponent<Button>())?.OnClick.AddListener(action);

    public void ToggleInteractable(bool interactable)
    {
        if (button != null) button.Interactable = interactable;
        if (interactable) ShowDefaultColors();
        else ShowDisabledColors();
    }

    public void ResetButton() => ShowDefaultColors();

    public void ShowPressedColors()
    {
        foreach (var effect in buttonPressedEffects) effect.Show(effect.pressedColor, effect.pressedScale);
    }

    public void ShowDefaultColors()
    {
        foreach (var effect in buttonPressedEffects) effect.Show(effect.defaultColor, effect.defaultScale);
    }

    public void ShowDisabledColors()
    {
        foreach (var effect in buttonPressedEffects) effect.Show(effect.disabledColor, effect.defaultScale);
    }
}
