/*
 * Shows one car's icon and passes its identifier to the callback given to Initialize when the icon
 * is tapped. Dispose detaches the tap and forgets the callback, and also runs when the object is
 * destroyed.
 */
using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Jobs;

/// <summary>One offered car in the choice block: its icon and the tap that chooses it.</summary>
public class GarageCarItem : Behaviour
{
    public SvgRenderer? _renderer;
    public KezRaycastReceiver? _receiver;
    public GameEvent? _onTap = new();

    private Action<int>? _onTapEvent;
    private int _instanceId;
    private bool _subscribed;

    public new int InstanceId => _instanceId;

    public void Initialize(int instanceId, SvgPicture? asset, Action<int> tapEvent)
    {
        _onTapEvent = tapEvent;
        _instanceId = instanceId;
        if (_renderer != null) _renderer.Picture = asset;
        // A second Initialize replaces the identifier, picture and callback but does not subscribe
        // again, so one tap still reports once.
        if (_receiver == null || _subscribed) return;
        _receiver.OnTouchAndRelease += OnTap;
        _subscribed = true;
    }

    public void Dispose()
    {
        if (_receiver != null && _subscribed) _receiver.OnTouchAndRelease -= OnTap;
        _subscribed = false;
        _onTapEvent = null;
    }

    public void OnTap(KezRaycastHit hit)
    {
        // The event set up on the component runs before the code callback, which may already leave
        // the choice.
        _onTap?.Invoke();
        _onTapEvent?.Invoke(_instanceId);
    }

    protected override void OnDestroy() => Dispose();
}
