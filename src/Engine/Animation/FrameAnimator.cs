namespace BravikWorld.Engine;

/// <summary>
/// Shows the frames of named sequences one after another on a frame target: an <see cref="IFrameTarget"/> or a
/// component registered with <see cref="FrameTargets"/> (a sprite renderer out of the box), or <see cref="FrameSetter"/>.
/// </summary>
public sealed class FrameAnimator : Behaviour, IAnimationStep
{
    public List<FrameSequence> Sequences = new();
    public string DefaultSequence = "";
    public bool PlayOnEnable = true;
    public float TimeScale = 1f;
    /// <summary>Plays the frames last to first.</summary>
    public bool Backwards;
    public bool IgnoreTimeScale;
    /// <summary>Where frames go; when null the object's frame target is used.</summary>
    public Action<object?>? FrameSetter;

    private FrameSequence? _current;
    private float _time;
    private Action? _onComplete;
    private int _shown = -1;
    private FrameTargets.Binding _target;

    public event Action<FrameAnimator>? Completed;

    public FrameSequence? CurrentSequence => _current;
    public int CurrentFrame { get; private set; } = -1;
    public bool IsPlaying { get; private set; }

    protected override void OnEnable()
    {
        AnimationSystem.Add(this);
        if (PlayOnEnable && DefaultSequence.Length > 0 && !IsPlaying) Play(DefaultSequence);
    }

    protected override void OnDisable() => AnimationSystem.Remove(this);

    /// <summary>Plays a sequence from its first frame; <paramref name="onComplete"/> runs when a once sequence ends.</summary>
    public bool Play(string name, Action? onComplete = null)
    {
        FrameSequence? sequence = null;
        // A plain loop: a look-up capturing the name would make a closure on every play.
        foreach (var candidate in Sequences)
        {
            if (candidate.Name != name) continue;
            sequence = candidate;
            break;
        }
        if (sequence == null)
        {
            EngineLog.Warning($"Frame animator on '{Name}': no sequence named '{name}'.", this);
            return false;
        }
        Play(sequence, onComplete);
        return true;
    }

    public void Play(FrameSequence sequence, Action? onComplete = null)
    {
        _current = sequence;
        _time = 0f;
        _onComplete = onComplete;
        _shown = -1;
        IsPlaying = sequence.Frames.Count > 0;
        Show(FrameAt(0f));
    }

    public void Stop() => IsPlaying = false;

    /// <summary>
    /// Binds the object's frame target now (a set-up step for an animator first played later, in play), so its
    /// first frame shown makes no setter then. Nothing to bind with a <see cref="FrameSetter"/> or no target.
    /// </summary>
    public void PrepareTarget()
    {
        if (FrameSetter == null) FrameTargets.Find(GameObject, ref _target);
    }

    public void Resume()
    {
        if (_current != null) IsPlaying = true;
    }

    void IAnimationStep.AnimationStep()
    {
        if (!IsActiveAndEnabled || !IsPlaying || _current == null) return;
        float dt = (IgnoreTimeScale ? Time.UnscaledDeltaTime : Time.DeltaTime) * TimeScale;
        if (dt <= 0f) return;
        _time += dt;
        var sequence = _current;
        bool done = sequence.PlayMode == FramePlayMode.Once && _time * sequence.FrameRate >= sequence.Frames.Count;
        Show(FrameAt(_time));
        if (!done) return;
        IsPlaying = false;
        var callback = _onComplete;
        _onComplete = null;
        try { callback?.Invoke(); Completed?.Invoke(this); }
        catch (Exception e) { EngineLog.Exception(e, this); }
    }

    private int FrameAt(float time)
    {
        var sequence = _current!;
        int n = sequence.Frames.Count;
        if (n == 0) return -1;
        int step = (int)MathF.Floor(time * sequence.FrameRate + 1e-4f);
        int index = sequence.PlayMode switch
        {
            FramePlayMode.Loop => step % n,
            FramePlayMode.PingPong => n == 1 ? 0 : PingPong(step, n),
            _ => Math.Min(step, n - 1),
        };
        return Backwards ? n - 1 - index : index;
    }

    private static int PingPong(int step, int n)
    {
        int k = step % (2 * n - 2);
        return k < n ? k : 2 * n - 2 - k;
    }

    private void Show(int index)
    {
        CurrentFrame = index;
        if (index < 0 || index == _shown || _current == null) return;
        _shown = index;
        var setter = FrameSetter ?? FrameTargets.Find(GameObject, ref _target);
        setter?.Invoke(_current.Frames[index]);
    }
}
