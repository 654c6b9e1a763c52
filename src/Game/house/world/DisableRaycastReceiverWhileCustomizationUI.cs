/*
 * Disables the KezRaycastReceiver of the same object when a move to an area starts, and enables it
 * only on reaching type NONE, so arriving in a room leaves it off. Awake throws without a
 * receiver, so the handlers use it unchecked.
 */
using BravikWorld.InputSound;

namespace BravikWorld.House;

/// <summary>Keeps a tappable receiver silent while the customisation view is open.</summary>
public class DisableRaycastReceiverWhileCustomizationUI : WhileCustomizationBase
{
    private KezRaycastReceiver? raycastReceiver;

    protected override void Awake()
    {
        base.Awake();
        raycastReceiver = GetComponent<KezRaycastReceiver>()
            ?? throw new MissingComponentException("There is no KezRaycastReceiver attached to the " + GameObject.Name + " game object.");
    }

    protected override void OnGoingToArea(HouseArea area) => raycastReceiver!.Enabled = false;

    protected override void OnReachHouseArea(HouseArea area)
    {
        if (area.Type == HouseAreaType.NONE) raycastReceiver!.Enabled = true;
    }
}
