using BravikWorld.Core;
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Colouring;

/// <summary>
/// A button of the lite game's frame: a tap sends its message (the next page, or back to the menu); the next
/// button shows and hides on the game's show and hide messages to the frame's components.
/// </summary>
public sealed class LiteGamePageButton : Behaviour
{
    [SerializeField] private MessageID _message = MessageID.GamePlay_MoveToNextPage;
    [SerializeField] private MessageID _showMessage;
    [SerializeField] private MessageID _hideMessage;
    [SerializeField] private KezRaycastReceiver? _touch;
    [SerializeField] private GameObject? _look;
    [SerializeField] private SoundInfo? _tapSound;

    public MessageID Message => _message;
    public bool IsShowing => _look == null || _look.ActiveSelf;

    protected override void Awake()
    {
        if (_touch != null) _touch.OnTouchAndRelease += OnTapped;
        if (_showMessage != MessageID.None) MessageCenter.Instance.AddEventListener(_showMessage, Show, MessageReceiverID.DES_MESSAGE);
        if (_hideMessage != MessageID.None) MessageCenter.Instance.AddEventListener(_hideMessage, Hide, MessageReceiverID.DES_MESSAGE);
    }

    protected override void OnDestroy()
    {
        if (_touch != null) _touch.OnTouchAndRelease -= OnTapped;
        if (_showMessage != MessageID.None) MessageCenter.Instance.RemoveEventListener(_showMessage, Show, MessageReceiverID.DES_MESSAGE);
        if (_hideMessage != MessageID.None) MessageCenter.Instance.RemoveEventListener(_hideMessage, Hide, MessageReceiverID.DES_MESSAGE);
    }

    private void Show() => SetShown(true);

    private void Hide() => SetShown(false);

    private void SetShown(bool shown)
    {
        _look?.SetActive(shown);
        if (_touch != null) _touch.Enabled = shown;
    }

    private void OnTapped(KezRaycastHit hit)
    {
        if (!IsShowing) return;
        SoundManagerGame.PlaySfx(_tapSound, Transform);
        MessageCenter.Instance.TriggerEvent(_message);
    }
}
