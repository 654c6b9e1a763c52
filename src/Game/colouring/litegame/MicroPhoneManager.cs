/*
 * Holds the voice state that RecordButton and VoiceButton read: the longest recording time, the
 * volume samples, the voice length and whether a clip is loaded. The permission methods only keep
 * a callback and flip flags, while the recording, playing, loading and saving methods do nothing.
 */
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Colouring;

/// <summary>
/// The painting level's voice recorder. This build captures and plays back nothing: the operations are empty, so
/// no voice is ever loaded, and the buttons over it only switch their looks and run their timers.
/// </summary>
public sealed class MicroPhoneManager : ComponentSingleton<MicroPhoneManager>
{
    public const int VOLUME_DATA_LENGTH = 161;
    public const float MIN_RECORD_TIME = 1.5f;
    private const string RecordTag = "RECORD_AUDIO";

    [SerializeField] private int _frequency = 44100;
    [SerializeField] private int _micSecond = 90;
    private AudioSource? _curAudioSource;
    private string _deviceName = "";
    private Action<bool>? _permissionCallback;
    private bool _canRecordVO;
    private float _voiceLength;
    private readonly float[] _volumeData = new float[VOLUME_DATA_LENGTH];

    public IReadOnlyList<float> VolumeData => _volumeData;
    public IReadOnlyList<AudioClip> RecordAudios => _recordAudios;
    private readonly List<AudioClip> _recordAudios = new();

    public int Frequency => _frequency;
    public int MaxRecordTime => _micSecond;
    /// <summary>
    /// Null until some caller assigns it; RecordButton then leaves its level bars as they are.
    /// </summary>
    public float[]? Volume { get; set; }
    /// <summary>
    /// Created on first use, so merely asking HasLocalVoice adds an AudioSource to this object.
    /// </summary>
    public AudioSource CurAudioSource => _curAudioSource ??= GameObject.AddComponent<AudioSource>();
    public float RecordAudioTime => _voiceLength;
    public bool HasLocalVoice => CurAudioSource.Clip != null;
    public bool CanRecordVO => _canRecordVO;
    public bool HasPermissionCallback => _permissionCallback != null;
    public string DeviceName => _deviceName;

    /// <summary>
    /// Stores the callback without asking the platform for anything. A later call replaces the
    /// earlier callback, and null clears it.
    /// </summary>
    public void RequestPermission(Action<bool>? callback) => _permissionCallback = callback;

    public void OnPermissionRequestDenied()
    {
        // The callback runs before _canRecordVO is cleared, so one that reads CanRecordVO still
        // sees the previous value. It also stays stored afterwards, until Dispose or another
        // request.
        _permissionCallback?.Invoke(false);
        _canRecordVO = false;
        AudioListener.Pause = false;
        KezLogger.LogError(RecordTag, "OnPermissionRequestDenied ");
    }

    public void GetMicrophoneDevice()
    {
        AudioListener.Pause = false;
        _canRecordVO = true;
    }

    public void CleanAudioSource()
    {
    }

    public void StartRecordAudio()
    {
    }

    public void StopRecordAudio()
    {
    }

    public void PlayRecordAudio()
    {
    }

    public void StopAudio()
    {
    }

    public void LoadLocalAudio(string name, Action? onComplete)
    {
    }

    public void SaveRecordData(string name)
    {
    }

    public void ShowInfoLog(string text) => KezLogger.Log(RecordTag, text);

    public void Dispose() => _permissionCallback = null;
}
