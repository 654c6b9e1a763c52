namespace BravikWorld.Engine;

/// <summary>
/// Anything that plays over time: a single-value tween, a path, a shake, a delayed call or a sequence.
/// Tweens play on creation and update in the frame loop's tween step; configure them with the fluent
/// extensions in <see cref="TweenExtensions"/> right after creating them.
/// Callback order inside one update: start, play, update, step complete, complete, kill.
/// </summary>
public abstract partial class Tween
{
    internal float DelayValue;
    internal float DurationValue;
    internal int LoopsValue = 1;
    internal LoopType LoopTypeValue = TweenSettings.DefaultLoopType;
    internal Ease EaseValue;
    internal AnimationCurve? EaseCurve;
    internal float Overshoot = Easing.DefaultOvershoot;
    internal bool AutoKill = TweenSettings.DefaultAutoKill;

    internal Action? StartCallback, PlayCallback, PauseCallback, UpdateCallback, StepCallback, CompleteCallback, KillCallback, RewindCallback;

    private bool _delayDone;
    private float _elapsedDelay;
    private bool _started;
    private bool _playedOnce;
    private bool _applied;
    private float _position;
    private int _generation;

    protected Tween()
    {
        IsPlaying = true;
        TweenManager.Current.Add(this);
    }

    /// <summary>A dead, unlisted tween made straight for a recycling pool; <see cref="Revive"/> brings it to life.</summary>
    private protected Tween(bool forPool)
    {
        IsActive = false;
        Recyclable = forPool;
    }

    /// <summary>Set by <see cref="TweenExtensions.SetRecyclable{T}"/>: once dead, the object may be handed to a later tween.</summary>
    internal bool Recyclable;

    /// <summary>Counts the lives of a recycled object, so a <see cref="TweenHandle"/> of an earlier life goes stale.</summary>
    internal int Generation => _generation;

    /// <summary>Puts a dead, recycled tween back in the state of a new one and lists it again.</summary>
    internal void Revive()
    {
        _generation++;
        DelayValue = 0f;
        DurationValue = 0f;
        LoopsValue = 1;
        LoopTypeValue = TweenSettings.DefaultLoopType;
        EaseValue = Ease.Unassigned;
        EaseCurve = null;
        Overshoot = Easing.DefaultOvershoot;
        AutoKill = TweenSettings.DefaultAutoKill;
        StartCallback = PlayCallback = PauseCallback = UpdateCallback = StepCallback = CompleteCallback = KillCallback = RewindCallback = null;
        _delayDone = false;
        _elapsedDelay = 0f;
        _started = false;
        _playedOnce = false;
        _applied = false;
        _position = 0f;
        Recyclable = false;
        Target = null;
        Id = null;
        TimeScale = 1f;
        IgnoreTimeScale = false;
        IsActive = true;
        IsPlaying = true;
        IsComplete = false;
        CompletedLoops = 0;
        Parent = null;
        TweenManager.Current.Add(this);
    }

    /// <summary>A dead recyclable tween leaves the live list: it lets go of its callbacks and target, and pooled kinds keep it.</summary>
    internal void ReturnToPool(TweenManager manager)
    {
        // Returned once: a child its sequence handed back is not handed back again when the list reaches it.
        Recyclable = false;
        StartCallback = PlayCallback = PauseCallback = UpdateCallback = StepCallback = CompleteCallback = KillCallback = RewindCallback = null;
        EaseCurve = null;
        Target = null;
        Id = null;
        Recycle(manager);
    }

    private protected virtual void Recycle(TweenManager manager) { }

    /// <summary>What the tween animates, for <see cref="KillTarget"/>; set by the target extensions.</summary>
    public object? Target { get; internal set; }

    /// <summary>A free identifier to find or kill tweens by.</summary>
    public object? Id { get; internal set; }

    public float Delay => DelayValue;

    /// <summary>Length of one loop in seconds (for speed-based tweens, known once started).</summary>
    public float Duration => DurationValue;

    public int Loops => LoopsValue;

    public LoopType LoopType => LoopTypeValue;

    /// <summary>Multiplies this tween's time on top of the engine's.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Runs on unscaled time: goes on while <see cref="Time.TimeScale"/> is 0.</summary>
    public bool IgnoreTimeScale { get; internal set; }

    /// <summary>False once killed; a dead tween does nothing and can be killed again harmlessly.</summary>
    public bool IsActive { get; private set; } = true;

    public bool IsPlaying { get; private set; }

    public bool IsComplete { get; private set; }

    public int CompletedLoops { get; private set; }

    /// <summary>Seconds played, delay excluded, loops included.</summary>
    public float Elapsed => _position;

    /// <summary>The sequence that owns this tween, if any; it drives it from then on.</summary>
    public Sequence? Parent { get; internal set; }

    internal bool IsSequenced => Parent != null;

    internal bool Started => _started;

    public float FullDuration => LoopsValue < 0 ? float.PositiveInfinity : DurationValue * LoopsValue;

    internal abstract bool IsSequence { get; }

    /// <summary>Reads start values and prepares the tween; false if its target is gone.</summary>
    protected abstract bool Startup();

    /// <summary>Puts the animated value where it is at <paramref name="to"/> seconds after coming from <paramref name="from"/>.</summary>
    internal abstract void ApplyMove(float from, float to, bool firstApply, bool fireCallbacks);

    internal void Tick(float scaledDelta, float unscaledDelta)
    {
        if (!IsActive || !IsPlaying || IsSequenced) return;
        if (Target is EngineObject target && target == null)
        {
            Kill();
            return;
        }
        float dt = (IgnoreTimeScale ? unscaledDelta : scaledDelta) * TimeScale;
        if (dt <= 0f) return;
        if (!_delayDone)
        {
            _elapsedDelay += dt;
            if (_elapsedDelay < DelayValue) return;
            dt = _elapsedDelay - DelayValue;
            _elapsedDelay = DelayValue;
            _delayDone = true;
        }
        GotoPosition(_position + dt, true);
    }

    /// <summary>Moves the tween to a position (seconds after its delay) and fires what the move crosses.</summary>
    internal void GotoPosition(float target, bool fireCallbacks)
    {
        if (!IsActive) return;
        if (!_started)
        {
            _started = true;
            if (!Startup())
            {
                Kill();
                return;
            }
        }
        if (!_playedOnce && fireCallbacks && IsPlaying)
        {
            _playedOnce = true;
            Fire(StartCallback);
            Fire(PlayCallback);
            if (!IsActive) return;
        }
        float full = FullDuration;
        target = Math.Clamp(target, 0f, full);
        if (_applied && target == _position) return;

        float previous = _position;
        int previousLoops = CompletedLoops;
        bool firstApply = !_applied;
        _applied = true;
        _position = target;
        ApplyMove(previous, target, firstApply, fireCallbacks);
        if (!IsActive) return;

        CompletedLoops = CountCompletedLoops(target);
        bool wasComplete = IsComplete;
        IsComplete = target >= full;
        if (!fireCallbacks) return;
        Fire(UpdateCallback);
        for (int i = previousLoops; i < CompletedLoops && IsActive; i++) Fire(StepCallback);
        if (!IsActive) return;
        if (IsComplete && !wasComplete)
        {
            Fire(CompleteCallback);
            if (AutoKill && !IsSequenced) Kill();
        }
    }

    private int CountCompletedLoops(float position)
    {
        if (position >= FullDuration) return LoopsValue;
        if (DurationValue <= 0f) return 0;
        return (int)MathF.Floor(position / DurationValue);
    }

    /// <summary>Which loop a position falls in; the end of the last loop belongs to the last loop.</summary>
    internal int LoopIndex(float position)
    {
        if (LoopsValue >= 0 && position >= FullDuration) return Math.Max(0, LoopsValue - 1);
        if (DurationValue <= 0f) return 0;
        return (int)MathF.Floor(position / DurationValue);
    }

    internal float EaseProgress(float t)
    {
        if (EaseCurve != null)
        {
            float first = EaseCurve.FirstKeyTime, last = EaseCurve.LastKeyTime;
            return EaseCurve.Evaluate(first + (last - first) * t);
        }
        var ease = EaseValue == Ease.Unassigned ? TweenSettings.DefaultEase : EaseValue;
        return Easing.Evaluate(ease, t, Overshoot);
    }

    private void Fire(Action? callback)
    {
        if (callback == null) return;
        try { callback(); }
        catch (Exception e) { EngineLog.Exception(e); }
    }

    // ----- control -----

    /// <summary>Resumes a paused tween.</summary>
    public Tween Play()
    {
        if (!IsActive || IsPlaying || IsSequenced) return this;
        if (IsComplete) return this;
        IsPlaying = true;
        if (_playedOnce) Fire(PlayCallback);
        return this;
    }

    public Tween Pause()
    {
        if (!IsActive || !IsPlaying || IsSequenced) return this;
        IsPlaying = false;
        Fire(PauseCallback);
        return this;
    }

    public Tween TogglePause() => IsPlaying ? Pause() : Play();

    /// <summary>Back to the start values and paused; the delay runs again on the next play.</summary>
    public Tween Rewind(bool includeDelay = true)
    {
        if (!IsActive || IsSequenced) return this;
        IsPlaying = false;
        RewindSilently(includeDelay);
        Fire(RewindCallback);
        return this;
    }

    /// <summary>Rewinds and plays again from the start.</summary>
    public Tween Restart(bool includeDelay = true)
    {
        if (!IsActive || IsSequenced) return this;
        RewindSilently(includeDelay);
        IsPlaying = true;
        return this;
    }

    internal void RewindSilently(bool includeDelay = true)
    {
        if (_started && _applied) ApplyMove(_position, 0f, false, false);
        _position = 0f;
        CompletedLoops = 0;
        IsComplete = false;
        _applied = false;
        if (includeDelay)
        {
            _delayDone = DelayValue <= 0f;
            _elapsedDelay = 0f;
        }
    }

    /// <summary>
    /// Jumps to the end at once and runs the completion callback now (a tween with infinite loops has no end
    /// and is left as it is); then the tween is killed unless auto-kill was turned off.
    /// </summary>
    public void Complete()
    {
        EngineRuntime.AssertMainThread();
        if (!IsActive || IsSequenced || LoopsValue < 0) return;
        _delayDone = true;
        bool wasPlaying = IsPlaying;
        IsPlaying = true;
        GotoPosition(FullDuration, true);
        if (IsActive && !IsComplete) return;
        if (IsActive) IsPlaying = wasPlaying && !IsComplete;
    }

    /// <summary>Stops the tween for good; with <paramref name="complete"/> it first jumps to the end. Killing twice does nothing.</summary>
    public void Kill(bool complete = false)
    {
        EngineRuntime.AssertMainThread();
        if (!IsActive) return;
        if (IsSequenced)
        {
            EngineLog.Warning("A tween inside a sequence is controlled by the sequence; kill the sequence instead.");
            return;
        }
        if (complete)
        {
            Complete();
            if (!IsActive) return;
        }
        IsActive = false;
        IsPlaying = false;
        Fire(KillCallback);
        OnKilled();
    }

    /// <summary>Marks a nested tween dead with its owner, without callbacks.</summary>
    internal void KillSilently()
    {
        IsActive = false;
        IsPlaying = false;
        OnKilled();
    }

    internal virtual void OnKilled() { }

    internal void ForceDelay(float delay)
    {
        DelayValue = Math.Max(0f, delay);
        _delayDone = DelayValue <= 0f;
        _elapsedDelay = 0f;
    }

    internal void ClearDelayForSequence()
    {
        DelayValue = 0f;
        _delayDone = true;
        _elapsedDelay = 0f;
    }
}
