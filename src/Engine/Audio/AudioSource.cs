namespace BravikWorld.Engine;

/// <summary>
/// Plays a clip (2D, no spatial panning) through its mixer group. Play position advances on the audio clock:
/// a sound card's, or the frame clock headless, so "finished" checks work either way.
/// </summary>
public sealed class AudioSource : Behaviour
{
    private readonly AudioVoice _voice;
    private readonly List<AudioVoice> _oneShots = new();
    // Finished one-shot voices, played again by the next one-shots.
    private readonly List<AudioVoice> _spareShots = new();
    [SerializeField] private AudioClip? _clip;
    [SerializeField] private float _volume = 1f;
    [SerializeField] private float _pitch = 1f;
    [SerializeField] private bool _loop;
    [SerializeField] private bool _mute;
    [SerializeField] private bool _playOnAwake = true;
    [SerializeField] private AudioMixerGroup? _outputAudioMixerGroup;
    private int _componentCount = -1;

    public AudioSource()
    {
        _voice = new AudioVoice(this);
    }

    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            _clip = value;
            lock (AudioSystem.Sync)
            {
                _voice.SetClip(value);
                _voice.Position = 0;
            }
        }
    }

    /// <summary>0 to 1.</summary>
    public float Volume
    {
        get => _volume;
        set => _volume = Mathf.Clamp01(value);
    }

    /// <summary>Playback speed; 1 is normal, negative plays backwards.</summary>
    public float Pitch
    {
        get => _pitch;
        set => _pitch = Math.Clamp(value, -3f, 3f);
    }

    public bool Loop
    {
        get => _loop;
        set => _loop = value;
    }

    public bool Mute
    {
        get => _mute;
        set => _mute = value;
    }

    public bool PlayOnAwake
    {
        get => _playOnAwake;
        set => _playOnAwake = value;
    }

    public AudioMixerGroup? OutputAudioMixerGroup
    {
        get => _outputAudioMixerGroup;
        set => _outputAudioMixerGroup = value;
    }

    /// <summary>True while the clip (or a one-shot) sounds; false when paused, stopped or finished.</summary>
    public bool IsPlaying
    {
        get
        {
            lock (AudioSystem.Sync)
            {
                if (_voice.Playing && !_voice.Paused) return true;
                foreach (var shot in _oneShots)
                    if (shot.Playing) return true;
                return false;
            }
        }
    }

    /// <summary>Play position in seconds; setting it seeks.</summary>
    public float Time
    {
        get
        {
            lock (AudioSystem.Sync) return (float)(_voice.Position / _voice.ClipRate);
        }
        set
        {
            if (_clip == null) return;
            lock (AudioSystem.Sync) _voice.Position = Math.Clamp(value, 0f, _clip.Length) * (double)_clip.Frequency;
        }
    }

    /// <summary>Play position in sample frames.</summary>
    public int TimeSamples
    {
        get
        {
            lock (AudioSystem.Sync) return (int)_voice.Position;
        }
        set
        {
            if (_clip == null) return;
            lock (AudioSystem.Sync) _voice.Position = Math.Clamp(value, 0, _clip.Samples);
        }
    }

    /// <summary>Every live source, for code that pauses or fades them all.</summary>
    public static AudioSource[] All => AudioSystem.AllSources.Where(static s => !s.IsDestroyed).ToArray();

    /// <summary>Starts from the beginning (a source without a clip still runs its filters).</summary>
    public void Play()
    {
        if (!IsActiveAndEnabled)
        {
            EngineLog.Warning($"Can not play a disabled audio source ('{Name}').");
            return;
        }
        _clip?.MarkAsked();
        lock (AudioSystem.Sync)
        {
            if (!ReferenceEquals(_voice.Clip, _clip)) _voice.SetClip(_clip);
            _voice.Position = _pitch < 0f && _clip != null ? _clip.Samples - 1 : 0;
            _voice.Playing = true;
            _voice.Paused = false;
            PushSettings();
        }
        AudioSystem.AddVoice(_voice);
    }

    public void Stop()
    {
        lock (AudioSystem.Sync)
        {
            _voice.Playing = false;
            _voice.Paused = false;
            _voice.Position = 0;
            foreach (var shot in _oneShots)
            {
                shot.Playing = false;
                _spareShots.Add(shot);
            }
            _oneShots.Clear();
        }
    }

    public void Pause()
    {
        lock (AudioSystem.Sync)
        {
            _voice.Paused = true;
            foreach (var shot in _oneShots) shot.Paused = true;
        }
    }

    public void UnPause()
    {
        lock (AudioSystem.Sync)
        {
            _voice.Paused = false;
            foreach (var shot in _oneShots) shot.Paused = false;
        }
    }

    /// <summary>Forgets the last block's samples of the voices that do not play (the caller holds the audio lock).</summary>
    internal void ForgetIdleSamples()
    {
        if (!_voice.Playing) _voice.Samples = null;
        foreach (var shot in _oneShots)
            if (!shot.Playing) shot.Samples = null;
        foreach (var shot in _spareShots) shot.Samples = null;
    }

    /// <summary>Plays <paramref name="clip"/> once over whatever this source plays, at this source's volume times the scale.</summary>
    public void PlayOneShot(AudioClip? clip, float volumeScale = 1f)
    {
        if (clip == null || !IsActiveAndEnabled) return;
        clip.MarkAsked();
        AudioVoice shot;
        lock (AudioSystem.Sync)
        {
            for (int i = _oneShots.Count - 1; i >= 0; i--)
            {
                if (_oneShots[i].Playing) continue;
                _spareShots.Add(_oneShots[i]);
                _oneShots.RemoveAt(i);
            }
            if (_spareShots.Count > 0)
            {
                shot = _spareShots[^1];
                _spareShots.RemoveAt(_spareShots.Count - 1);
            }
            else
            {
                shot = new AudioVoice(this) { OneShot = true };
            }
            shot.SetClip(clip);
            shot.Position = 0;
            shot.Paused = false;
            shot.Playing = true;
            _oneShots.Add(shot);
            shot.Gain = Gain() * Mathf.Clamp01(volumeScale);
            shot.Pitch = _pitch;
        }
        AudioSystem.AddVoice(shot);
    }

    private float Gain() => _mute ? 0f : _volume * (OutputAudioMixerGroup?.EffectiveGain ?? 1f) * AudioListener.Volume;

    /// <summary>Copies the settings to the voices; the caller holds the audio lock.</summary>
    internal void PushSettings()
    {
        if (!ReferenceEquals(_voice.Clip, _clip)) _voice.SetClip(_clip);
        float gain = Gain();
        _voice.Gain = gain;
        _voice.Pitch = _pitch;
        _voice.Loop = _loop;
        int count = GameObject.ComponentList.Count;
        if (count != _componentCount)
        {
            _componentCount = count;
            _voice.Filters = GameObject.GetComponents<IAudioFilter>();
        }
        foreach (var shot in _oneShots)
            if (shot.Playing) shot.Pitch = _pitch;
    }

    protected override void Awake() => AudioSystem.Register(this);

    protected override void OnEnable()
    {
        if (PlayOnAwake && (_clip != null || GameObject.GetComponent<IAudioFilter>() != null)) Play();
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Stop();
        AudioSystem.Unregister(this);
    }
}
