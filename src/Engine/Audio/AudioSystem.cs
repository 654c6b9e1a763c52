namespace BravikWorld.Engine;

/// <summary>
/// The mixer: every voice is rendered block by block into the device's buffer, with each source's filters in
/// between. The main thread changes voices only under <see cref="Sync"/>, which the audio thread holds for one block.
/// </summary>
internal static class AudioSystem
{
    internal static readonly object Sync = new();

    // Every source that has played stays listed until it goes; room for a scene's sources, so a first play does not grow it.
    private static readonly List<AudioVoice> Voices = new(128);
    private static readonly List<AudioSource> Sources = new();
    private static readonly List<AudioMixer> Mixers = new();
    // The mixers as they were when the frame's advance began (one may register another while it advances).
    private static readonly List<AudioMixer> _advancing = new();
    private static IAudioDevice? _device;
    private static float[] _block = [];
    private static int _blockHead;
    private static int _blockFrames = AudioSettings.DefaultBlockFrames;
    private static float[] _scratch = [];
    private static long _framesMixed;
    private static bool _listenerPaused;
    private static FrameLoop? _registeredLoop;
    // The last mixed frames, newest last, for readers of the output (meters, tests).
    private static readonly float[] _history = new float[OutputHistoryFrames * 2];
    private static int _historyHead;

    public const int OutputHistoryFrames = 8192;

    static AudioSystem()
    {
        EngineRuntime.ResetHooks += Reset;
    }

    public static int SampleRate => AudioSettings.DefaultSampleRate;

    public static int Channels => 2;

    public static int BlockFrames => _blockFrames;

    public static string DeviceName => _device?.Name ?? "None";

    public static double DspTime
    {
        get { lock (Sync) return (double)_framesMixed / SampleRate; }
    }

    public static IReadOnlyList<AudioSource> AllSources => Sources;

    /// <summary>Opens the backend's device, falling back to the null device (with one log line) when it cannot open.</summary>
    public static void Open(IEngineBackend backend)
    {
        Close();
        IAudioDevice? device = null;
        if (backend is IAudioBackend audio)
        {
            try { device = audio.CreateAudioDevice(); }
            catch (Exception e) { EngineLog.Warning($"Audio: the {backend.Name} sound device failed ({e.Message}); sound is muted and play positions follow the frame clock."); }
        }
        if (device != null && !device.Open(SampleRate, Channels, _blockFrames, Render))
        {
            EngineLog.Warning($"Audio: no sound device could be opened ({device.Name}); sound is muted and play positions follow the frame clock.");
            device.Dispose();
            device = null;
        }
        if (device == null)
        {
            device = new NullAudioDevice();
            device.Open(SampleRate, Channels, _blockFrames, Render);
        }
        _device = device;
        EnsureFrameUpdate();
    }

    public static void Close()
    {
        var device = _device;
        _device = null;
        device?.Dispose();
    }

    private static void Reset()
    {
        lock (Sync)
        {
            Voices.Clear();
            _framesMixed = 0;
            _blockHead = 0;
            _block = [];
            _listenerPaused = false;
            Array.Clear(_history);
            _historyHead = 0;
        }
        Sources.Clear();
        Mixers.Clear();
        _registeredLoop = null;
    }

    public static void SetBlockFrames(int frames)
    {
        if (frames < AudioSettings.MinimumBlockFrames || frames > 16_384)
            throw new ArgumentOutOfRangeException(nameof(frames), $"A block is {AudioSettings.MinimumBlockFrames} to 16384 frames.");
        lock (Sync)
        {
            _blockFrames = frames;
            _block = [];
            _blockHead = 0;
        }
    }

    public static void Register(AudioSource source)
    {
        if (!Sources.Contains(source)) Sources.Add(source);
        EnsureFrameUpdate();
    }

    public static void Unregister(AudioSource source)
    {
        Sources.Remove(source);
        lock (Sync)
        {
            for (int i = Voices.Count - 1; i >= 0; i--)
                if (ReferenceEquals(Voices[i].Owner, source)) Voices.RemoveAt(i);
        }
    }

    public static void Register(AudioMixer mixer)
    {
        if (!Mixers.Contains(mixer)) Mixers.Add(mixer);
        EnsureFrameUpdate();
    }

    public static void AddVoice(AudioVoice voice)
    {
        lock (Sync)
        {
            if (!Voices.Contains(voice)) Voices.Add(voice);
        }
    }

    /// <summary>Whether a voice plays <paramref name="clip"/> (a paused one too). The caller holds <see cref="Sync"/>.</summary>
    internal static bool Plays(AudioClip clip)
    {
        foreach (var voice in Voices)
            if (voice.Playing && ReferenceEquals(voice.Clip, clip)) return true;
        return false;
    }

    /// <summary>Every source forgets the samples its idle voices read last. The caller holds <see cref="Sync"/>.</summary>
    internal static void ForgetIdleSamples()
    {
        foreach (var source in Sources) source.ForgetIdleSamples();
        foreach (var voice in Voices)
            if (!voice.Playing) voice.Samples = null;
    }

    public static void RemoveVoice(AudioVoice voice)
    {
        lock (Sync) Voices.Remove(voice);
    }

    private static void EnsureFrameUpdate()
    {
        if (ReferenceEquals(_registeredLoop, FrameLoop.Current)) return;
        _registeredLoop = FrameLoop.Current;
        FrameLoop.EnsureRegistered(typeof(AudioSystem), FramePhase.LateUpdate, FrameUpdate, order: 1000);
    }

    /// <summary>Main thread, once per frame: mixer transitions, source settings, then the null device's pull.</summary>
    private static void FrameUpdate()
    {
        float seconds = Time.UnscaledDeltaTime;
        _advancing.Clear();
        _advancing.AddRange(Mixers);
        foreach (var mixer in _advancing) mixer.Advance(seconds);
        _advancing.Clear();
        Sources.RemoveAll(static s => s.IsDestroyed);
        lock (Sync)
        {
            _listenerPaused = AudioListener.Pause;
            foreach (var source in Sources) source.PushSettings();
            Voices.RemoveAll(static v => v.OneShot && !v.Playing);
        }
        _device?.Update(seconds);
    }

    /// <summary>Audio thread (or the null device on the main thread): fills the output from fixed-size blocks.</summary>
    private static void Render(Span<float> output, int frames)
    {
        int channels = Channels;
        int needed = frames * channels;
        lock (Sync)
        {
            int block = _blockFrames * channels;
            if (_block.Length != block)
            {
                _block = new float[block];
                _blockHead = block;
            }
            int written = 0;
            while (written < needed)
            {
                if (_blockHead >= block)
                {
                    MixBlock(_blockFrames, channels);
                    _blockHead = 0;
                }
                int n = Math.Min(block - _blockHead, needed - written);
                _block.AsSpan(_blockHead, n).CopyTo(output.Slice(written, n));
                _blockHead += n;
                written += n;
            }
        }
    }

    private static void MixBlock(int frames, int channels)
    {
        var mix = _block;
        Array.Clear(mix);
        _framesMixed += frames;
        int samples = frames * channels;
        if (_listenerPaused)
        {
            KeepHistory(mix, samples);
            return;
        }
        foreach (var voice in Voices)
        {
            if (!voice.Playing || voice.Paused) continue;
            // Voices are mixed one at a time, so they all write into one scratch block.
            if (_scratch.Length != samples) _scratch = new float[samples];
            voice.Scratch = _scratch;
            voice.Produce(frames, channels, SampleRate);
            foreach (var filter in voice.Filters)
            {
                try { filter.OnAudioFilterRead(voice.Scratch, channels); }
                catch (Exception e) { EngineLog.Exception(e); }
            }
            float gain = voice.Gain;
            var scratch = voice.Scratch;
            for (int i = 0; i < samples; i++) mix[i] += scratch[i] * gain;
        }
        KeepHistory(mix, samples);
    }

    private static void KeepHistory(float[] mix, int samples)
    {
        for (int i = 0; i < samples; i++)
        {
            _history[_historyHead] = mix[i];
            _historyHead = (_historyHead + 1) % _history.Length;
        }
    }

    /// <summary>Copies the newest mixed samples of one channel, oldest first; older than the history reads as 0.</summary>
    public static void GetOutputData(float[] samples, int channel)
    {
        if (channel < 0 || channel >= Channels) throw new ArgumentOutOfRangeException(nameof(channel), "The output has two channels.");
        lock (Sync)
        {
            int count = Math.Min(samples.Length, OutputHistoryFrames);
            int skip = samples.Length - count;
            Array.Clear(samples, 0, skip);
            int start = (_historyHead - count * Channels + _history.Length) % _history.Length;
            for (int i = 0; i < count; i++) samples[skip + i] = _history[(start + i * Channels + channel) % _history.Length];
        }
    }
}
