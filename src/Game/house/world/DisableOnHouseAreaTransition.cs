/*
 * Switches one assigned component off when a move to an area or in a direction is announced, and
 * on again at any arrival, whatever the area's type. Without an assigned component the handlers do
 * nothing.
 */
using BravikWorld.Engine;
using BravikWorld.Menu;

namespace BravikWorld.House;

/// <summary>Keeps a component off while the camera travels between rooms.</summary>
public class DisableOnHouseAreaTransition : WhileCustomizationBase
{
    [SerializeField] private Behaviour? _toDisable;

    public Behaviour? ToDisable { get => _toDisable; set => _toDisable = value; }

    protected override void OnGoingToArea(HouseArea area) => SetEnabled(false);

    protected override void OnGoingToArea(Directions direction) => SetEnabled(false);

    protected override void OnReachHouseArea(HouseArea area) => SetEnabled(true);

    private void SetEnabled(bool enabled)
    {
        if (_toDisable != null) _toDisable.Enabled = enabled;
    }
}
