using System.Globalization;
using BravikWorld.Engine;

namespace BravikWorld.Account;

/// <summary>
/// Beside the toolkit button of the phone sign-in pages: "Request code" until pressed, then a countdown during which
/// it cannot be pressed, then "Request new code". It reports its state every frame of a countdown, so other
/// components can colour a text with it.
/// </summary>
public sealed class KezAccountAuthenticationSMSCodeButton : Behaviour
{
    public const string TimeKey = "[Time]";
    public const int DefaultCountdownTime = 60;

    private UiText? _buttonText;
    private Button? _button;
    private bool _interactable = true;
    private string _requestCodeText = "";
    private string _requestNewCodeText = "";
    private string _remainingTimeForSMSText = "";
    private bool _isCountingDown;
    private int _startTime;
    private int _remainingTime;
    private int _countdownTime;
    private float _templateFontSize;

    public event Action<bool>? OnInteractableChanged;

    /// <summary>Whether the button can be pressed; setting it reports the new state.</summary>
    public bool Interactable
    {
        get => _button?.Interactable ?? _interactable;
        set
        {
            SetInteractable(value);
            SendInteractableChangeEvent();
        }
    }

    public UiText? ButtonText => _buttonText;

    public void Initialize()
    {
        _button = GetComponent<Button>();
        _buttonText = GetComponentInChildren<UiText>(includeInactive: true);
        _templateFontSize = _buttonText?.FontSize ?? 0f;
        _requestCodeText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.SendSMSCode);
        _requestNewCodeText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.SendAnotherSMSCode);
        _remainingTimeForSMSText = KezAccountMessages.GetLocalizedMessage(KezAccountMessages.RemainingTimeToGetSMSCode);
        SetCaption(_requestCodeText);
    }

    public void StartRetryCountdown() => StartRetryCountdownWithCountdownTime(DefaultCountdownTime);

    public void StartRetryCountdownWithCountdownTime(int seconds)
    {
        Check();
        _isCountingDown = false;
        _countdownTime = seconds;
        _startTime = KezAccountSMSCodeButton.Now;
        _isCountingDown = true;
        SetInteractable(false);
        SendInteractableChangeEvent();
    }

    public bool IsCountingDown()
    {
        Check();
        return _isCountingDown;
    }

    public void TryToggleInteractable(bool interactable)
    {
        Check();
        SetInteractable(interactable && !_isCountingDown);
        SendInteractableChangeEvent();
    }

    public void SendInteractableChangeEvent() => OnInteractableChanged?.Invoke(Interactable);

    protected override void LateUpdate() => Check();

    private void Check()
    {
        if (!_isCountingDown) return;
        int remaining = _startTime + _countdownTime - KezAccountSMSCodeButton.Now;
        if (remaining < 1)
        {
            SetCaption(_requestNewCodeText);
            SetInteractable(true);
            _isCountingDown = false;
        }
        else if (remaining != _remainingTime)
        {
            SetInteractable(false);
            SetCaption(_remainingTimeForSMSText.Replace(TimeKey, remaining.ToString(CultureInfo.InvariantCulture)));
        }
        SendInteractableChangeEvent();
        _remainingTime = remaining;
    }

    // The countdown caption is longer than the button's own in some languages: the font shrinks to the button.
    private void SetCaption(string caption)
    {
        if (_buttonText == null) return;
        _buttonText.Text = caption;
        KezAccountTextFit.ShrinkToFit(_buttonText, _templateFontSize);
    }

    private void SetInteractable(bool interactable)
    {
        _interactable = interactable;
        if (_button != null) _button.Interactable = interactable;
    }
}
