/*
 * Sets one list of objects to MenuShell.UseNativeUI and the other to its opposite. OnEnable
 * applies the flag at once and then subscribes Refresh to the game state's update event; OnDisable
 * unsubscribes, so a disabled component misses updates and catches up when it is enabled again.
 */
using BravikWorld.Engine;
using BravikWorld.Shell;

namespace BravikWorld.NativeShell;

/// <summary>Scene objects that follow the native-shell flag: one list is shown while it is on, the other while it is off.</summary>
public sealed class NativeUIActive : Behaviour
{
    [SerializeField] private List<GameObject?> _activeWhenUseNativeUI = new();
    [SerializeField] private List<GameObject?> _inactiveWhenUseNativeUI = new();
    /// <summary>
    /// Remembers the manager subscribed to, so that OnDisable unsubscribes from that same object
    /// whatever Instance returns by then.
    /// </summary>
    private RemoteGameStateManager? _subscribed;

    public List<GameObject?> ActiveWhenUseNativeUI => _activeWhenUseNativeUI;

    public List<GameObject?> InactiveWhenUseNativeUI => _inactiveWhenUseNativeUI;

    protected override void OnEnable()
    {
        Refresh();
        _subscribed = RemoteGameStateManager.Instance;
        _subscribed.UpdateGameStateEvent += Refresh;
    }

    protected override void OnDisable()
    {
        if (_subscribed != null) _subscribed.UpdateGameStateEvent -= Refresh;
        _subscribed = null;
    }

    public void Refresh()
    {
        bool native = BravikWorld.Menu.MenuShell.UseNativeUI;
        foreach (var item in _activeWhenUseNativeUI)
            if (EngineObject.IsAlive(item)) item!.SetActive(native);
        foreach (var item in _inactiveWhenUseNativeUI)
            if (EngineObject.IsAlive(item)) item!.SetActive(!native);
    }
}
