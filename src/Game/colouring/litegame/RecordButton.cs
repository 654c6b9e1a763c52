/*
 * Runs the recording state of a button: a touch flips it, and Update counts the time and ends the
 * recording once the limit from MicroPhoneManager is passed. Both ways go through ToggleRecord,
 * which tells the listener in OnRecordEvent; the button itself starts no capture. While recording,
 * Update also turns the manager's volume samples into bar heights.
 */
using BravikWorld.Engine;
using BravikWorld.InputSound;

namespace BravikWorld.Colouring;

/// <summary>The record button of the painting level: switches its look, shows level bars and stops by itself at the longest time.</summary>
public sealed class RecordButton : Behaviour
{
    public const float MaxAudioLinesTime = 0.2f;
    private const int SampleStride = 20;
    private const float SampleGain = 30f;

    [SerializeField] private SvgRenderer? _startRecord;
    [SerializeField] private SvgRenderer? _stopRecord;
    [SerializeField] private KezRaycastReceiver? _touch;
    [SerializeField] private Transform[] _audioLines = [];
    [SerializeField] private float _maxLineSizeY = 1f;
    [SerializeField] private float _minLineSizeY = 0.1f;
    private bool _isStartRecord;
    private float _maxRecordTime;
    private float _currentRecordTime;
    private float _audioLinesTime;
    private Tween?[] _audioLinesTweens = [];

    public Action<bool>? OnRecordEvent { get; set; }
    public bool IsRecording => _isStartRecord;
    public float CurrentRecordTime => _currentRecordTime;

    protected override void Awake()
    {
        if (_touch != null) _touch.OnTouchAndRelease += OnTouch;
        ShowLook(false);
        // One slot per bar, matched by index, so a bar's running tween can be killed before the
        // next one starts.
        _audioLinesTweens = new Tween?[_audioLines.Length];
    }

    protected override void OnDestroy()
    {
        if (_touch != null) _touch.OnTouchAndRelease -= OnTouch;
        foreach (var tween in _audioLinesTweens) tween?.Kill();
    }

    public void OnTouch(KezRaycastHit hit) => ToggleRecord(!_isStartRecord);

    public void ToggleRecord(bool start)
    {
        _isStartRecord = start;
        ShowLook(start);
        _currentRecordTime = 0f;
        // Read at each start, so a recording keeps the limit that was in force when it began.
        if (start) _maxRecordTime = MicroPhoneManager.Instance.MaxRecordTime;
        OnRecordEvent?.Invoke(start);
    }

    private void ShowLook(bool recording)
    {
        _startRecord?.GameObject.SetActive(recording);
        _stopRecord?.GameObject.SetActive(!recording);
    }

    protected override void Update()
    {
        if (!_isStartRecord) return;
        _currentRecordTime += Time.DeltaTime;
        if (_currentRecordTime > _maxRecordTime)
        {
            ToggleRecord(false);
            return;
        }
        _audioLinesTime += Time.DeltaTime;
        var volume = MicroPhoneManager.HasInstance ? MicroPhoneManager.Instance.Volume : null;
        // Bars refresh at most once per 0.2 seconds. Without volume data the time keeps adding up,
        // so the first samples to appear are drawn at once.
        if (_audioLinesTime <= MaxAudioLinesTime || volume == null) return;
        for (int i = 0; i < _audioLines.Length; i++)
        {
            // Bar 0 reads sample 0, bar 1 sample 20, bar 2 sample 40. An array of 161 samples
            // serves nine bars, the last at index 160; further bars keep their height.
            int sample = i * SampleStride;
            if (sample >= volume.Length) break;
            // With the default limits, a sample of 0.02 gives 0.6, while 0.001 gives 0.03 and is
            // raised to 0.1.
            float height = Math.Clamp(volume[sample] * SampleGain, _minLineSizeY, _maxLineSizeY);
            var line = _audioLines[i];
            _audioLinesTweens[i]?.Kill();
            // The tween lasts as long as the interval just measured, so a bar arrives at about the
            // time of the next refresh.
            _audioLinesTweens[i] = line.TweenScale(new Vector3(line.LocalScale.X, height, line.LocalScale.Z), _audioLinesTime);
        }
        _audioLinesTime = 0f;
    }
}
