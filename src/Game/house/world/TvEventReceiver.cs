/*
 * Listens for the menu being hidden while the component is enabled, and flips the toggle if the TV
 * is on.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Switches the TV off when the house's game menu is hidden.</summary>
public class TvEventReceiver : Behaviour
{
    [SerializeField] private TogglableObject? _tvToggle;

    public TogglableObject? TvToggle { get => _tvToggle; set => _tvToggle = value; }

    protected override void OnEnable() => MessageCenter.Instance.AddEventListener(MessageID.House_HideGameMenu, OnHideGameMenu);

    protected override void OnDisable() => MessageCenter.Instance.RemoveEventListener(MessageID.House_HideGameMenu, OnHideGameMenu);

    private void OnHideGameMenu()
    {
        // Toggle flips the state, so without the IsOn test a TV that is off would be switched on.
        if (_tvToggle != null && _tvToggle.IsOn) _tvToggle.Toggle();
    }
}
