using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>
/// Stand-in for the phone-login code button, until the login pages are built: it reports each change of whether it
/// can be pressed.
/// </summary>
public class KezAccountAuthenticationSMSCodeButton : Behaviour
{
    private bool _interactable = true;

    public event Action<bool>? OnInteractableChanged;

    public bool Interactable
    {
        get => _interactable;
        set
        {
            _interactable = value;
            OnInteractableChanged?.Invoke(value);
        }
    }
}
