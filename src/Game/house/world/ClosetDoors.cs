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
    /// <summary>The side of the square each piece's picture is fitted into, in world units.</summary>
    public float _pieceSize = 1.5f;
    public Vector2 _pieceTouchSize = new(1.5f, 1.4f);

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

    public void Tap()
    {
        if (_toggle == null) return;
        // Mascots on another floor come up (or down) first, as the collection book has them do.
        if (!_toggle.IsOn) MessageCenter.Instance.TriggerEvent<int>(MessageID.House_MoveActorsToFloor, ClosetController.Floor, MessageReceiverID.UNLINKED);
        _toggle.Toggle();
    }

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

    // The pieces' pictures differ in size; each shelf scales its piece to fit, also after a piece changes.
    protected override void Update()
    {
        if (!IsOpen || _closet == null) return;
        foreach (var piece in _closet.OutfitItems)
        {
            var shelf = piece != null ? piece.Transform.Parent : null;
            var picture = piece?.GetComponent<SvgRenderer>()?.Picture;
            if (shelf == null || picture == null) continue;
            float side = MathF.Max(picture.WorldSize.X, picture.WorldSize.Y);
            float fit = side > 0f ? MathF.Min(1f, _pieceSize / side) : 1f;
            shelf.LocalScale = new Vector3(fit, fit, 1f);
            // The touch area keeps its size on screen, whatever the picture's.
            var touch = piece!.GetComponent<BoxCollider2D>();
            if (touch != null) touch.Size = _pieceTouchSize / fit;
        }
    }

    private void OnClosed()
    {
        _closet?.CloseCloset();
        _pieces?.SetActive(false);
        if (_renderer != null && _closedPicture != null) _renderer.Picture = _closedPicture;
    }
}
