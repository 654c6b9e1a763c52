using BravikWorld.Engine;

namespace BravikWorld.Mascots;

/// <summary>
/// Plays a voice clip and opens the mouth with its loudness: each frame the clip's level around the playing sample
/// picks one of the mouth pictures, from closed to wide open. A timeline's voice track speaks through it too.
/// </summary>
public class LipSyncVoice : Behaviour, ITimelineAudioOutput
{
    private const int Window = 512;

    public AudioSource? _source;
    public SvgRenderer? _mouth;
    public SvgPicture[] _mouthShapes = [];
    public float _fullLevel = 0.3f;
    private readonly float[] _buffer = new float[Window];

    public AudioSource? Source => _source;

    public AudioClip? Clip
    {
        get => _source?.Clip;
        set
        {
            if (_source != null) _source.Clip = value;
        }
    }

    public bool IsTalking => _source != null && _source.IsPlaying;

    /// <summary>0 (closed) to 1 (wide open): the loudness heard last frame.</summary>
    public float Opening { get; private set; }

    public void Play() => _source?.Play();

    private string _timelineClip = "";

    bool ITimelineAudioOutput.IsPlaying => IsTalking;

    /// <summary>Speaks a voice clip named by resource, from <paramref name="offset"/> seconds in.</summary>
    public void PlayClip(string clipName, double offset)
    {
        if (_source == null) return;
        var clip = Resources.Load<AudioClip>(clipName);
        if (clip == null) return;
        _timelineClip = clipName;
        _source.Clip = clip;
        _source.Play();
        if (offset > 0) _source.Time = (float)offset;
    }

    /// <summary>Stops the voice when it is still the clip the timeline started.</summary>
    public void StopClip(string clipName)
    {
        if (_timelineClip != clipName) return;
        _timelineClip = "";
        Stop();
    }

    public void Stop()
    {
        _source?.Stop();
        SetOpening(0f);
    }

    protected override void LateUpdate()
    {
        if (!IsTalking || _source!.Clip == null)
        {
            if (Opening > 0f) SetOpening(0f);
            return;
        }
        var clip = _source.Clip;
        int start = Math.Clamp(_source.TimeSamples, 0, Math.Max(0, clip.Samples - Window / clip.Channels));
        Array.Clear(_buffer);
        clip.GetData(_buffer, start);
        double sum = 0;
        foreach (var s in _buffer) sum += s * s;
        float rms = (float)Math.Sqrt(sum / _buffer.Length);
        SetOpening(Math.Clamp(rms / _fullLevel, 0f, 1f));
    }

    private void SetOpening(float opening)
    {
        Opening = opening;
        if (_mouth == null || _mouthShapes.Length == 0) return;
        int index = Math.Min(_mouthShapes.Length - 1, (int)(opening * _mouthShapes.Length));
        _mouth.Picture = _mouthShapes[index];
    }
}
