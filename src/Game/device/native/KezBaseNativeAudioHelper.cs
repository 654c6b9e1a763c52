using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Device;

/// <summary>The audio-session helper made at framework start-up; the session categories it sets exist only on iOS.</summary>
public sealed class KezBaseNativeAudioHelper : Behaviour
{
    private const string LogTag = nameof(KezBaseNativeAudioHelper);

    private static KezBaseNativeAudioHelper? _instance;
    private static bool _shouldIgnoreMuteState = true;
    private static bool _isLocked;

    internal static bool IsLocked => _isLocked;

    public static void Initialize()
    {
        if (IsAlive(_instance)) return;
        var holder = new GameObject(nameof(KezBaseNativeAudioHelper));
        DontDestroyOnLoad(holder);
        _instance = holder.AddComponent<KezBaseNativeAudioHelper>();
        SetAudioCategoryPlayback();
    }

    public static void SetAudioCategoryPlayback()
    {
        if (_isLocked || !_shouldIgnoreMuteState) return;
        KezLogger.Log(LogTag, "Set audio category to Playback");
    }

    public static void SetAudioCategoryAmbient()
    {
        if (_isLocked || !_shouldIgnoreMuteState) return;
        KezLogger.Log(LogTag, "Set audio category to Ambient");
    }

    /// <summary>While locked, neither category setter does anything.</summary>
    public static void ToggleAudioCategoryLock(bool locked) => _isLocked = locked;

    protected override void OnApplicationPause(bool paused)
    {
        if (!paused) SetAudioCategoryPlayback();
    }
}
