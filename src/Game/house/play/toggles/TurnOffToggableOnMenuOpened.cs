/*
 * Ties a togglable to the game menu: showing the menu closes and disables it, hiding the menu
 * enables it again but leaves it off. The menu messages are listened to from Awake to OnDestroy.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Closes its togglable and locks it while the game menu is open.</summary>
public class TurnOffToggableOnMenuOpened : Behaviour
{
    public TogglableObject? _toggable;

    protected override void Awake()
    {
        _toggable ??= GetComponent<TogglableObject>();
        MessageCenter.Instance.AddUniqueEventListener(MessageID.House_ShowGameMenu, OnMenuShown);
        MessageCenter.Instance.AddUniqueEventListener(MessageID.House_HideGameMenu, OnMenuHidden);
    }

    protected override void OnDestroy()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.House_ShowGameMenu, OnMenuShown);
        MessageCenter.Instance.RemoveEventListener(MessageID.House_HideGameMenu, OnMenuHidden);
    }

    private void OnMenuShown()
    {
        if (_toggable == null) return;
        // ForceClose rather than ToggleOff, which Toggle could refuse during a floor change or
        // within 20 frames of the last toggle.
        if (_toggable.IsOn) _toggable.ForceClose();
        _toggable.Enabled = false;
    }

    private void OnMenuHidden()
    {
        if (_toggable != null) _toggable.Enabled = true;
    }
}
