/*
 * Connects the Button on the same object to OnCustomButtonLogicTriggered; Initialize must run
 * first, and the welcome panel calls it just for the roles it picks.
 */
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>Marks a button of an application's own welcome template as one of the page's roles.</summary>
public abstract class KezAccountWelcomePageCustomButton : Behaviour
{
    private Button? _button;

    public event Action? OnCustomButtonLogicTriggered;

    /// <summary>
    /// False until Initialize finds a Button; the sample template's Start hides the buttons for
    /// which it is still false.
    /// </summary>
    public bool ShouldBeVisible { get; private set; }

    public Button? Button => _button;

    public virtual void Initialize()
    {
        _button = GetComponent<Button>();
        if (_button == null)
        {
            KezAccountLogger.LogError(GetType().Name, "This class must be attached to Object with Button component.");
            return;
        }
        ShouldBeVisible = true;
        _button.OnClick.AddListener(ButtonPressed);
    }

    public virtual void ButtonPressed() => SendOnCustomButtonLogicTriggered();

    public void SendOnCustomButtonLogicTriggered() => OnCustomButtonLogicTriggered?.Invoke();
}
