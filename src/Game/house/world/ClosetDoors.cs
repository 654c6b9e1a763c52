using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.House;

/// <summary>
/// The closet's doors: opening shows the open closet with the mascots' pieces and calls both mascots in front of
/// it; closing puts the pieces back and reports the changes. A tap toggles them; the collection book opens them.
/// </summary>
public class ClosetDoors : Behaviour
{
    public TogglableObject? _toggle;
    public ClosetController? _closet;
    public SvgRenderer? _renderer;
    public SvgPicture? _closedPicture;
    public SvgPicture? _openPicture;
    public GameObject? _pieces;
    public List<ComeToClosetBroadcaster> _callers = new();

    public bool IsOpen => _toggle != null && _toggle.IsOn;

    protected override void Awake()
    {
        if (_toggle == null) throw new InvalidOperationException(GameObject.Name + " has no togglable for its doors.");
        _toggle._onToggleOn.AddListener(OnOpened);
        _toggle._onToggleOff.AddListener(OnClosed);
        MessageCenter.Instance.AddEventListener(MessageID.House_OpenCloset, Open);
    }

    protected override void OnDestroy()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.House_OpenCloset, Open);
    }

    public void Tap() => _toggle?.Toggle();

    public void Open()
    {
        if (_toggle != null && !_toggle.IsOn) _toggle.ForceOpen();
    }

    private void OnOpened()
    {
        if (_renderer != null && _openPicture != null) _renderer.Picture = _openPicture;
        _pieces?.SetActive(true);
        _closet?.OpenCloset();
        foreach (var caller in _callers)
            if (caller != null) caller.Broadcast(true);
    }

    private void OnClosed()
    {
        _closet?.CloseCloset();
        _pieces?.SetActive(false);
        if (_renderer != null && _closedPicture != null) _renderer.Picture = _closedPicture;
    }
}
