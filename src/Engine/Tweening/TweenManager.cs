namespace BravikWorld.Engine;

/// <summary>The live tweens of the running engine, updated once a frame in the tween step.</summary>
internal sealed class TweenManager
{
    private static readonly object RegistrationKey = new();
    private static TweenManager? _current;
    private static FrameLoop? _loop;

    private readonly List<Tween> _tweens;
    // Kills may run callbacks that kill again, so each nested walk takes its own list.
    private readonly Stack<List<Tween>> _snapshots = new();
    private readonly Stack<CallbackTween> _callbackPool = new(TweenSettings.PoolRoom);
    private readonly Stack<Sequence> _sequencePool = new(TweenSettings.PoolRoom);
    private int _tweenCapacity;
    private int _sequenceCapacity;
    private int _liveTweens;
    private int _liveSequences;
    private bool _warnedTweens;
    private bool _warnedSequences;

    public Ease DefaultEase = Ease.OutQuad;
    public LoopType DefaultLoopType = LoopType.Restart;
    public bool DefaultAutoKill = true;

    private TweenManager()
    {
        _tweenCapacity = TweenSettings.DefaultTweenCapacity;
        _sequenceCapacity = TweenSettings.DefaultSequenceCapacity;
        _tweens = new List<Tween>(_tweenCapacity + _sequenceCapacity);
    }

    /// <summary>The manager of the current engine host; a new host gets a new, empty one.</summary>
    public static TweenManager Current
    {
        get
        {
            EngineRuntime.AssertMainThread();
            var loop = FrameLoop.Current;
            if (_current == null || !ReferenceEquals(_loop, loop))
            {
                _current = new TweenManager();
                _loop = loop;
            }
            FrameLoop.EnsureRegistered(RegistrationKey, FramePhase.Tweens, static () => Current.Update());
            return _current;
        }
    }

    public int TweenCapacity => _tweenCapacity;

    public int SequenceCapacity => _sequenceCapacity;

    public void SetCapacity(int tweens, int sequences)
    {
        _tweenCapacity = Math.Max(1, tweens);
        _sequenceCapacity = Math.Max(1, sequences);
        _tweens.Capacity = Math.Max(_tweens.Count, _tweenCapacity + _sequenceCapacity);
    }

    public void Add(Tween tween)
    {
        _tweens.Add(tween);
        if (tween is Sequence)
        {
            if (++_liveSequences > _sequenceCapacity) Grow(ref _sequenceCapacity, ref _warnedSequences, "sequences");
        }
        else if (++_liveTweens > _tweenCapacity) Grow(ref _tweenCapacity, ref _warnedTweens, "tweens");
    }

    private static void Grow(ref int capacity, ref bool warned, string what)
    {
        int grown = capacity * 2;
        if (!warned)
            EngineLog.Warning($"Tween capacity exceeded: more than {capacity} {what} alive, growing to {grown}. Raise it with TweenSettings.SetCapacity.");
        warned = true;
        capacity = grown;
    }

    /// <summary>Every listed tween, dead and sequenced ones included until the next compaction.</summary>
    public List<Tween> All => _tweens;

    /// <summary>A copy of the live top-level tweens, safe to walk while killing; hand it back with <see cref="ReturnSnapshot"/>.</summary>
    public List<Tween> RentAliveSnapshot()
    {
        var snapshot = _snapshots.Count > 0 ? _snapshots.Pop() : new List<Tween>();
        for (int i = 0; i < _tweens.Count; i++)
        {
            var t = _tweens[i];
            if (t.IsActive && !t.IsSequenced) snapshot.Add(t);
        }
        return snapshot;
    }

    public void ReturnSnapshot(List<Tween> snapshot)
    {
        snapshot.Clear();
        _snapshots.Push(snapshot);
    }

    public void PoolCallback(CallbackTween tween) => _callbackPool.Push(tween);

    public int PooledCallbacks => _callbackPool.Count;

    /// <summary>A recycled delayed call, revived and listed, or null when none waits.</summary>
    public CallbackTween? TakeCallback() => Revived(_callbackPool);

    public void PoolSequence(Sequence sequence) => _sequencePool.Push(sequence);

    public int PooledSequences => _sequencePool.Count;

    /// <summary>A recycled empty sequence, revived and listed, or null when none waits.</summary>
    public Sequence? TakeSequence() => Revived(_sequencePool);

    private static T? Revived<T>(Stack<T> pool) where T : Tween
    {
        if (pool.Count == 0) return null;
        var tween = pool.Pop();
        tween.Revive();
        return tween;
    }

    public void Update()
    {
        float scaled = Time.DeltaTime, unscaled = Time.UnscaledDeltaTime;
        // Tweens created by callbacks during this step start next frame.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            try { tween.Tick(scaled, unscaled); }
            catch (Exception e)
            {
                EngineLog.Exception(e);
                tween.Kill();
            }
        }
        Compact();
    }

    private void Compact()
    {
        int write = 0;
        for (int read = 0; read < _tweens.Count; read++)
        {
            var tween = _tweens[read];
            if (tween.IsActive && !tween.IsSequenced) _tweens[write++] = tween;
            else if (tween is Sequence)
            {
                _liveSequences--;
                if (tween.Recyclable && !tween.IsActive && tween.Parent == null) tween.ReturnToPool(this);
            }
            else
            {
                _liveTweens--;
                if (tween.Recyclable && !tween.IsActive && tween.Parent == null) tween.ReturnToPool(this);
            }
        }
        _tweens.RemoveRange(write, _tweens.Count - write);
    }
}
