namespace BravikWorld.Engine;

/// <summary>The legacy clip player: named clips played one at a time, forwards or backwards, sampled each animation step.</summary>
public sealed class Animation : Behaviour, IAnimationStep
{
    public List<AnimationClip> Clips = new();
    /// <summary>The clip played on enable when <see cref="PlayAutomatically"/> is set.</summary>
    public string DefaultClip = "";
    public bool PlayAutomatically = true;

    private readonly Dictionary<string, AnimationState> _states = new();

    public AnimationState? this[string name] => State(name);

    private readonly List<AnimationState> _stepping = new();

    public bool IsPlaying
    {
        get
        {
            foreach (var state in _states.Values)
                if (state.Enabled) return true;
            return false;
        }
    }

    public bool IsPlayingClip(string name) => State(name)?.Enabled ?? false;

    protected override void OnEnable()
    {
        AnimationSystem.Add(this);
        if (PlayAutomatically && DefaultClip.Length > 0) Play(DefaultClip);
    }

    protected override void OnDisable() => AnimationSystem.Remove(this);

    public void AddClip(AnimationClip clip, string? name = null)
    {
        if (name != null) clip.Name = name;
        Clips.RemoveAll(c => c.Name == clip.Name);
        Clips.Add(clip);
        _states.Remove(clip.Name);
    }

    /// <summary>Plays a clip from where its state stands (start or end, by the sign of its speed, when it had finished).</summary>
    public bool Play(string name)
    {
        var state = State(name);
        if (state == null)
        {
            EngineLog.Warning($"Animation on '{Name}': no clip named '{name}'.", this);
            return false;
        }
        foreach (var other in _states.Values) if (other != state) other.Enabled = false;
        if (!state.Enabled && (state.Time >= state.Length && state.Speed > 0f)) state.Time = 0f;
        if (!state.Enabled && (state.Time <= 0f && state.Speed < 0f)) state.Time = state.Length;
        state.Enabled = true;
        state.Clip.SampleAnimation(GameObject, state.Time);
        return true;
    }

    public void Stop()
    {
        foreach (var state in _states.Values)
        {
            state.Enabled = false;
            state.Time = 0f;
        }
    }

    public void Stop(string name)
    {
        var state = State(name);
        if (state == null) return;
        state.Enabled = false;
        state.Time = 0f;
    }

    /// <summary>Applies every playing clip at its current time now.</summary>
    public void Sample()
    {
        foreach (var state in _states.Values)
            if (state.Enabled) state.Clip.SampleAnimation(GameObject, state.Time);
    }

    void IAnimationStep.AnimationStep()
    {
        if (!IsActiveAndEnabled) return;
        float dt = Time.DeltaTime;
        if (dt <= 0f) return;
        // A copy: events called on the way may play or add clips.
        _stepping.Clear();
        foreach (var state in _states.Values)
            if (state.Enabled) _stepping.Add(state);
        foreach (var state in _stepping)
        {
            float previous = state.Time;
            state.Time += dt * state.Speed;
            bool once = state.WrapMode is WrapMode.Once or WrapMode.Default;
            if (state.Speed >= 0f) state.Clip.FireEvents(GameObject, previous, state.Time, previous == 0f);
            if (once && (state.Time >= state.Length || state.Time <= 0f))
            {
                state.Time = Mathf.Clamp(state.Time, 0f, state.Length);
                state.Clip.SampleAnimation(GameObject, state.Time);
                state.Enabled = false;
                continue;
            }
            float sampleAt = state.WrapMode == WrapMode.ClampForever ? Mathf.Clamp(state.Time, 0f, state.Length) : state.Time;
            state.Clip.SampleAnimation(GameObject, sampleAt);
        }
    }

    private AnimationState? State(string name)
    {
        if (_states.TryGetValue(name, out var state)) return state;
        // A loop, not a lambda: a captured name would cost every look-up a closure, found or not.
        for (int i = 0; i < Clips.Count; i++)
        {
            var clip = Clips[i];
            if (clip.Name == name) return _states[name] = new AnimationState(clip);
        }
        return null;
    }
}
