/*
 * Tracks registered toggles and turns the others off when one reports itself on. The toggles
 * register through their Group property and ask AllowSwitchOff and ActiveToggles before switching
 * off.
 */
namespace BravikWorld.Engine;

/// <summary>Keeps at most one of its toggles on; with switch-off disallowed, the last one on stays on.</summary>
public sealed class ToggleGroup : Behaviour
{
    private readonly List<Toggle> _toggles = new();

    [SerializeField] private bool _allowSwitchOff;

    public bool AllowSwitchOff { get => _allowSwitchOff; set => _allowSwitchOff = value; }

    internal void RegisterToggle(Toggle toggle)
    {
        if (!_toggles.Contains(toggle)) _toggles.Add(toggle);
    }

    internal void UnregisterToggle(Toggle toggle) => _toggles.Remove(toggle);

    public void NotifyToggleOn(Toggle toggle, bool sendCallback = true)
    {
        // Loops over a copy, since a value handler may add or remove toggles meanwhile.
        foreach (var other in _toggles.ToArray())
        {
            if (ReferenceEquals(other, toggle) || !other.IsOn) continue;
            if (sendCallback) other.IsOn = false;
            else other.SetIsOnWithoutNotify(false);
        }
    }

    /// <summary>
    /// Evaluated lazily over the live list, so changing the membership while enumerating throws.
    /// </summary>
    public IEnumerable<Toggle> ActiveToggles() => _toggles.Where(static t => t.IsOn);

    public bool AnyTogglesOn() => _toggles.Any(static t => t.IsOn);

    public void SetAllTogglesOff(bool sendCallback = true)
    {
        bool allow = _allowSwitchOff;
        // Lifted for the loop, as the last active toggle would otherwise refuse to go off.
        _allowSwitchOff = true;
        foreach (var toggle in _toggles.ToArray())
        {
            if (sendCallback) toggle.IsOn = false;
            else toggle.SetIsOnWithoutNotify(false);
        }
        _allowSwitchOff = allow;
    }
}
