using BravikWorld.Engine;

namespace BravikWorld.InputSound;

/// <summary>
/// Raises touch events for the collider on its object. <see cref="Enabled"/> silences the events only: the
/// receiver still stops rays. Switching the component itself off (<see cref="ComponentEnabled"/>) stops dispatch.
/// </summary>
public sealed class KezRaycastReceiver : Behaviour
{
    public delegate void TouchHandler(KezRaycastHit raycastHit);

    private bool _enabled = true;

    public event TouchHandler? OnTouch;
    public event TouchHandler? OnTouching;
    public event TouchHandler? OnRelease;
    public event TouchHandler? OnTouchAndRelease;

    /// <summary>When false the receiver raises nothing, but it still catches rays.</summary>
    public new bool Enabled
    {
        get => _enabled;
        set => _enabled = value;
    }

    /// <summary>The component's own switch, as set in the scene.</summary>
    public bool ComponentEnabled
    {
        get => base.Enabled;
        set => base.Enabled = value;
    }

    protected override void Awake()
    {
        if (GetComponent<Collider>() == null && GetComponent<Collider2D>() == null)
            EngineLog.Error("Raycast receiver: " + GameObject.Name + " needs a collider");
    }

    public void OnReceiverTouch(KezRaycastHit raycastHit) => Raise(OnTouch, raycastHit);

    public void OnReceiverTouching(KezRaycastHit raycastHit) => Raise(OnTouching, raycastHit);

    public void OnReceiverRelease(KezRaycastHit raycastHit) => Raise(OnRelease, raycastHit);

    public void OnReceiverTouchAndRelease(KezRaycastHit raycastHit) => Raise(OnTouchAndRelease, raycastHit);

    private void Raise(TouchHandler? handler, KezRaycastHit raycastHit)
    {
        if (handler != null && _enabled) handler(raycastHit);
    }
}
