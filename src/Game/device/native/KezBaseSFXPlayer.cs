using BravikWorld.Engine;
using BravikWorld.Framework;

namespace BravikWorld.Device;

/// <summary>
/// A one-channel player of framework sound effects (the parents' guidance voice among them), with clips chosen by the
/// current language. Each clip played gets a fresh sound id; a finished clip reports its id once.
/// </summary>
public sealed class KezBaseSFXPlayer : Behaviour
{
    public const int EmptySoundID = -1;
    public static readonly string CLASS_NAME = nameof(KezBaseSFXPlayer);

    private static readonly PerEngineState<Holder> _holder = new();

    private AudioSource? _audioSource;
    private bool _canPlaySFX;

    /// <summary>Raised with the id of a clip that played to its end.</summary>
    public event Action<int>? OnSFXPlaybackComplete;

    /// <summary>The id of the clip now playing, -1 when none.</summary>
    public int CurrentSoundID { get; private set; } = EmptySoundID;

    public static KezBaseSFXPlayer Instance
    {
        get
        {
            var holder = _holder.Value;
            if (IsAlive(holder.Instance)) return holder.Instance!;
            var go = new GameObject(CLASS_NAME, typeof(AudioSource));
            holder.Instance = go.AddComponent<KezBaseSFXPlayer>();
            holder.Instance.Initialize();
            return holder.Instance;
        }
    }

    private void Initialize()
    {
        GameObject.SetActive(false);
        DontDestroyOnLoad(GameObject);
        _audioSource = GetComponent<AudioSource>();
        if (_audioSource != null) _audioSource.PlayOnAwake = false;
        _canPlaySFX = KezGameSettingsProxyManager.Instance.GetSettingState(KezGameSettingsProxySetting.SFX);
        KezGameSettingsProxyManager.Instance.OnSettingChanged += OnSettingChanged;
    }

    protected override void OnDestroy() => KezGameSettingsProxyManager.Instance.OnSettingChanged -= OnSettingChanged;

    private void OnSettingChanged(KezGameSettingsProxySetting setting, bool state)
    {
        if (setting != KezGameSettingsProxySetting.SFX) return;
        if (!state) StopCurrent();
        _canPlaySFX = state;
    }

    /// <summary>Plays the clip (stopping the one playing, without its completion) and returns its id; -1 when nothing plays.</summary>
    public int PlaySFX(AudioClip? clip, bool ignoreGameSFXState)
    {
        if (clip == null || _audioSource == null) return EmptySoundID;
        if (!_canPlaySFX && !ignoreGameSFXState) return EmptySoundID;
        StopCurrent();
        GameObject.SetActive(true);
        _audioSource.Clip = clip;
        _audioSource.Play();
        CurrentSoundID = Random.Range(0, int.MaxValue);
        return CurrentSoundID;
    }

    public int PlayLocalizedSFX(string resourceFolderPath, bool ignoreGameSFXState) => PlayLocalizedSFX(resourceFolderPath, "", ignoreGameSFXState);

    /// <summary>Plays "folder/Language + suffix": "English" for every English variant, else the language's name.</summary>
    public int PlayLocalizedSFX(string resourceFolderPath, string suffix, bool ignoreGameSFXState)
        => PlaySFX(Resources.Load<AudioClip>(LocalizedClipPath(resourceFolderPath, suffix)), ignoreGameSFXState);

    internal static string LocalizedClipPath(string resourceFolderPath, string suffix)
        => LocalizedClipPath(resourceFolderPath, suffix, KezBaseLanguageManager.Instance.Language);

    internal static string LocalizedClipPath(string resourceFolderPath, string suffix, KezBaseLanguage language)
    {
        var name = language is KezBaseLanguage.English or KezBaseLanguage.EnglishAU or KezBaseLanguage.EnglishGB ? "English" : language.ToString();
        return Path.Join(resourceFolderPath, name + suffix).Replace('\\', '/');
    }

    /// <summary>Stops the clip with this id, without a completion notification; a stale id stops nothing.</summary>
    public void StopSFX(int id)
    {
        if (_audioSource != null && _audioSource.IsPlaying && id == CurrentSoundID) StopCurrent();
    }

    protected override void Update()
    {
        if (_audioSource == null || _audioSource.IsPlaying) return;
        int finished = CurrentSoundID;
        ResetPlayer();
        OnSFXPlaybackComplete?.Invoke(finished);
    }

    private void StopCurrent()
    {
        _audioSource?.Stop();
        ResetPlayer();
    }

    private void ResetPlayer()
    {
        CurrentSoundID = EmptySoundID;
        if (_audioSource != null) _audioSource.Clip = null;
        GameObject.SetActive(false);
    }

    private sealed class Holder
    {
        public KezBaseSFXPlayer? Instance;
    }
}
