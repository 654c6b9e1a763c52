/*
 * Switches a button between idle and playing and counts the voice's length down on a ring.
 * Initialize sets the idle look, a click goes through ToggleVoice, and Update calls ToggleVoice
 * again when the time has run out. The sound itself is left to the listener of OnPlayVoiceEvent.
 */
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>The play-back button of the painting level: plays the recorded voice with a cool-down ring, when there is one.</summary>
public sealed class VoiceButton : Behaviour
{
    public const int ONE_MINUTE = 60;

    [SerializeField] private GameObject? _stopPlay;
    [SerializeField] private GameObject? _playingButton;
    [SerializeField] private Image? _coolDown;
    private bool _isStartPlay;
    private float _maxRecordTime;
    private float _currentRecordTime;

    public Action<bool>? OnPlayVoiceEvent { get; set; }
    public bool CanClick { get; set; }
    public bool HasOldVoice { get; private set; }
    public bool IsPlaying => _isStartPlay;

    public void Initialize()
    {
        _isStartPlay = false;
        CanClick = true;
        _playingButton?.SetActive(false);
        _coolDown?.GameObject.SetActive(false);
        _stopPlay?.SetActive(true);
        HasOldVoice = MicroPhoneManager.Instance.HasLocalVoice;
        if (HasOldVoice) _maxRecordTime = MicroPhoneManager.Instance.RecordAudioTime;
    }

    public void OnPointerClick()
    {
        if (CanClick) ToggleVoice(!_isStartPlay, false);
    }

    public void ToggleVoice(bool start, bool isRecording)
    {
        // With no clip loaded, nothing changes and no event is sent, for a stop as well as a
        // start.
        if (!MicroPhoneManager.Instance.HasLocalVoice) return;
        _isStartPlay = start;
        _playingButton?.SetActive(start);
        _coolDown?.GameObject.SetActive(start);
        _stopPlay?.SetActive(!start);
        if (start)
        {
            if (_coolDown != null) _coolDown.FillAmount = 1f;
            // Both begin at the full length: for a 4-second voice, after one second the ring shows
            // 3 / 4 = 0.75.
            _maxRecordTime = _currentRecordTime = MicroPhoneManager.Instance.RecordAudioTime;
            OnPlayVoiceEvent?.Invoke(true);
            return;
        }
        _currentRecordTime = 0f;
        OnPlayVoiceEvent?.Invoke(false);
    }

    protected override void Update()
    {
        if (!_isStartPlay) return;
        if (_currentRecordTime < 0f)
        {
            ToggleVoice(false, false);
            return;
        }
        _currentRecordTime -= Time.DeltaTime;
        // A zero length would make this a division by zero, so the ring then stays full until the
        // stop.
        if (_coolDown != null && _maxRecordTime > 0f) _coolDown.FillAmount = _currentRecordTime / _maxRecordTime;
    }
}
