using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>Keeps a component off from the first room request until the view is left.</summary>
public class DisableWhileHouseCustomizationUIIsOpen : WhileCustomizationBase
{
    [SerializeField] private Behaviour? _toDisable;

    public Behaviour? ToDisable { get => _toDisable; set => _toDisable = value; }

    protected override void OnGoingToArea(HouseArea area)
    {
        if (_toDisable != null) _toDisable.Enabled = false;
    }

    protected override void OnReachHouseArea(HouseArea area)
    {
        if (area.Type == HouseAreaType.NONE && _toDisable != null) _toDisable.Enabled = true;
    }
}
