/*
 * Ties three house camera messages to handlers from Awake until OnDestroy, so a disabled behaviour
 * stays registered too. A subclass supplies the two area handlers and decides what they do; the
 * direction handler does nothing unless overridden.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.Menu;

namespace BravikWorld.House;

/// <summary>Switches something off while the customisation view is open or the camera moves between rooms.</summary>
public abstract class WhileCustomizationBase : Behaviour
{
    protected abstract void OnGoingToArea(HouseArea area);

    protected abstract void OnReachHouseArea(HouseArea area);

    /// <summary>
    /// A subclass that overrides Awake or OnDestroy must call the base version, or its handlers are
    /// not added or not removed.
    /// </summary>
    protected override void Awake()
    {
        var messages = MessageCenter.Instance;
        messages.AddUniqueEventListener<HouseArea>(MessageID.House_CameraToHouseArea, OnGoingToArea);
        // The type argument selects the virtual Directions overload; the line above binds the
        // abstract HouseArea one.
        messages.AddUniqueEventListener<Directions>(MessageID.House_CameraToHouseAreaDirection, OnGoingToArea);
        messages.AddUniqueEventListener<HouseArea>(MessageID.House_OnCameraReachHouseArea, OnReachHouseArea);
    }

    protected virtual void OnGoingToArea(Directions direction)
    {
    }

    protected override void OnDestroy()
    {
        var messages = MessageCenter.Instance;
        messages.RemoveEventListener<HouseArea>(MessageID.House_CameraToHouseArea, OnGoingToArea);
        messages.RemoveEventListener<Directions>(MessageID.House_CameraToHouseAreaDirection, OnGoingToArea);
        messages.RemoveEventListener<HouseArea>(MessageID.House_OnCameraReachHouseArea, OnReachHouseArea);
    }
}
