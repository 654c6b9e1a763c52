/*
 * Lets a tap open or close the game menu by broadcasting messages, with the button's own state
 * following those messages and not the tap. TriggerGameMenu reads _isOpen and sends the matching
 * show or hide message plus a camera zoom message. The listeners added in Awake then set _isOpen
 * and redraw, so the button stays in step when other code sends the same messages. OnPointerClick
 * adds the optional cool-down, which Update counts out.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Menu;

/// <summary>The house scene's button that opens and closes the game menu, with an optional cool-down between taps.</summary>
public class GameMenuToggle : Behaviour, IPointerClickHandler
{
    [SerializeField] private float _disableDuration;
    [SerializeField] private SvgImage? _svgImage;
    [SerializeField] private SvgPicture? _open;
    [SerializeField] private SvgPicture? _close;

    private bool _isOpen;
    private float _elapse;
    private bool _allowToClick = true;

    public float DisableDuration { get => _disableDuration; set => _disableDuration = value; }
    public SvgImage? SvgImage { get => _svgImage; set => _svgImage = value; }
    public SvgPicture? OpenPicture { get => _open; set => _open = value; }
    public SvgPicture? ClosePicture { get => _close; set => _close = value; }
    public bool IsOpen => _isOpen;

    protected override void Awake()
    {
        MessageCenter.Instance.AddEventListener(MessageID.House_ShowGameMenu, UpdateToShow);
        MessageCenter.Instance.AddEventListener(MessageID.House_HideGameMenu, UpdateToHide);
        Draw();
    }

    protected override void OnDestroy()
    {
        MessageCenter.Instance.RemoveEventListener(MessageID.House_ShowGameMenu, UpdateToShow);
        MessageCenter.Instance.RemoveEventListener(MessageID.House_HideGameMenu, UpdateToHide);
        base.OnDestroy();
    }

    public void OnPointerClick(PointerEventData eventData)
    {
        // With a duration of zero or less the lock is never taken, so each tap goes through.
        if (_disableDuration > 0f)
        {
            if (!_allowToClick) return;
            _allowToClick = false;
        }
        TriggerGameMenu();
    }

    public void TriggerGameMenu()
    {
        // _isOpen is not flipped here; UpdateToShow and UpdateToHide do that on receiving the
        // message.
        if (_isOpen)
        {
            MessageCenter.Instance.TriggerEvent(MessageID.House_HideGameMenu);
            MessageCenter.Instance.TriggerEvent(MessageID.House_CameraZoomIn);
        }
        else
        {
            MessageCenter.Instance.TriggerEvent(MessageID.House_ShowGameMenu);
            MessageCenter.Instance.TriggerEvent(MessageID.House_CameraZoomOut);
        }
    }

    protected override void Update()
    {
        // Time builds up only while taps are locked. With a duration of 0.5 and frames of 0.2
        // seconds, the sum runs 0.2, 0.4, 0.6 and the third frame unlocks.
        if (_allowToClick || _disableDuration <= 0f) return;
        _elapse += Time.DeltaTime;
        if (_elapse < _disableDuration) return;
        _allowToClick = true;
        _elapse = 0f;
    }

    private void UpdateToShow()
    {
        _isOpen = true;
        Draw();
    }

    private void UpdateToHide()
    {
        _isOpen = false;
        Draw();
    }

    private void Draw()
    {
        // The picture shows what the next tap will do, so an open menu shows the close picture.
        if (_svgImage != null) _svgImage.Picture = _isOpen ? _close : _open;
    }
}
