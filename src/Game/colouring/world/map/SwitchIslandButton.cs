/*
 * Links a UI button to an island name: Initialize hooks the tap, OnClick raises ClickEvent with
 * the name, and UpdateButton swaps the two state objects. Uninitialize takes the same listener off
 * again.
 */
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>One island's button on the island page: shows whether its island is the current one and fires once until another island is marked.</summary>
public class SwitchIslandButton : Behaviour
{
    [SerializeField] private Button? _button;
    [SerializeField] private string _islandName = "";
    [SerializeField] private GameObject? _clickState;
    [SerializeField] private GameObject? _releaseState;
    private bool _isClicked;

    public Action<string>? ClickEvent;

    public string IslandName => _islandName;

    public Button? UiButton => _button;

    public void Initialize() => _button?.OnClick.AddListener(OnClick);

    public void Uninitialize() => _button?.OnClick.RemoveListener(OnClick);

    public void SetInteractable(bool interactable)
    {
        if (_button != null) _button.Interactable = interactable;
    }

    public void OnClick()
    {
        // Further taps are dropped until UpdateButton clears the flag.
        if (_isClicked) return;
        _isClicked = true;
        ClickEvent?.Invoke(_islandName);
    }

    public void UpdateButton(string islandName)
    {
        bool current = _islandName == islandName;
        _clickState?.SetActive(current);
        _releaseState?.SetActive(!current);
        // A different island's name re-arms the tap; this button's own name leaves the flag as it
        // was.
        if (!current) _isClicked = false;
    }
}
