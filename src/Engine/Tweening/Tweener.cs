namespace BravikWorld.Engine;

/// <summary>Tweens a value of type <typeparamref name="T"/> read and written through a getter and a setter.</summary>
public sealed class Tweener<T> : ProgressTween
{
    private Func<T> _getter;
    private Action<T> _setter;
    private TweenOps<T> _ops;
    private T _endValue;
    private T _start = default!;
    private T _end = default!;
    private T _change = default!;

    internal bool Relative;
    internal bool SpeedBased;
    internal bool Snapping;
    /// <summary>Adjusts the end once the start is known (rotation modes use it to pick the way round).</summary>
    internal Func<T, T, T>? ResolveEnd;

    public Tweener(Func<T> getter, Action<T> setter, T endValue, float duration, TweenOps<T> ops)
    {
        _getter = getter ?? throw new ArgumentNullException(nameof(getter));
        _setter = setter ?? throw new ArgumentNullException(nameof(setter));
        _ops = ops ?? throw new ArgumentNullException(nameof(ops));
        _endValue = endValue;
        DurationValue = Math.Max(0f, duration);
    }

    // What a pooled tween points at between lives: made with the type, so the first recycling makes none.
    private static readonly Func<T> NoGetter = static () => default!;
    private static readonly Action<T> NoSetter = static _ => { };

    private Tweener() : base(forPool: true)
    {
        _getter = NoGetter;
        _setter = NoSetter;
        _ops = null!;
        _endValue = default!;
    }

    /// <summary>Puts value tweens in the pool until it holds <paramref name="count"/>.</summary>
    internal static void Reserve(TweenManager manager, int count)
    {
        var pool = Pool.Of(manager);
        while (pool.Count < count) pool.Push(new Tweener<T>());
    }

    /// <summary>A tween of the current engine host, recycled when one of this type waits in the pool.</summary>
    internal static Tweener<T> Make(Func<T> getter, Action<T> setter, T endValue, float duration, TweenOps<T> ops)
    {
        var pool = Pool.Of(TweenManager.Current);
        if (pool.Count == 0) return new Tweener<T>(getter, setter, endValue, duration, ops);
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        ArgumentNullException.ThrowIfNull(ops);
        var tween = pool.Pop();
        tween.Revive();
        tween._getter = getter;
        tween._setter = setter;
        tween._ops = ops;
        tween._endValue = endValue;
        tween._start = tween._end = tween._change = default!;
        tween.Relative = tween.SpeedBased = tween.Snapping = false;
        tween.ResolveEnd = null;
        tween.DurationValue = Math.Max(0f, duration);
        return tween;
    }

    private protected override void Recycle(TweenManager manager)
    {
        // Drop what the last life pointed at, so a pooled tween keeps no scene object alive.
        _getter = NoGetter;
        _setter = NoSetter;
        ResolveEnd = null;
        Pool.Of(manager).Push(this);
    }

    // The pool belongs to one engine host; a new host starts an empty one.
    private static class Pool
    {
        private static TweenManager? _owner;
        private static Stack<Tweener<T>>? _stack;

        public static Stack<Tweener<T>> Of(TweenManager manager)
        {
            if (_stack == null || !ReferenceEquals(_owner, manager))
            {
                _owner = manager;
                _stack = new Stack<Tweener<T>>(TweenSettings.PoolRoom);
            }
            return _stack;
        }
    }

    /// <summary>The value read when the tween started (after its delay).</summary>
    public T StartValue => _start;

    public T EndValue => Started ? _end : _endValue;

    /// <summary>
    /// Plays from <paramref name="fromValue"/> to the value the target has now; the target jumps to the
    /// from value at once.
    /// </summary>
    public Tweener<T> From(T fromValue, bool relative = false)
    {
        if (Started) return this;
        var current = _getter();
        _endValue = current;
        var value = relative ? _ops.Add(current, fromValue) : fromValue;
        _setter(value);
        Relative = false;
        return this;
    }

    /// <summary>Plays from the given end value back to the current one.</summary>
    public Tweener<T> From() => From(_endValue, Relative);

    /// <summary>Changes the end value; before the start it is the target, after it the tween heads there from its start.</summary>
    public Tweener<T> ChangeEndValue(T endValue)
    {
        _endValue = endValue;
        if (Started) ComputeEnd();
        return this;
    }

    protected override bool Startup()
    {
        if (Target is EngineObject target && target == null) return false;
        _start = _getter();
        ComputeEnd();
        if (SpeedBased && _ops.Distance != null)
        {
            float speed = DurationValue;
            DurationValue = speed <= 0f ? 0f : _ops.Distance(_start, _end) / speed;
        }
        return true;
    }

    private void ComputeEnd()
    {
        _end = Relative ? _ops.Add(_start, _endValue) : _endValue;
        if (ResolveEnd != null) _end = ResolveEnd(_start, _end);
        _change = _ops.Subtract(_end, _start);
    }

    protected override void Evaluate(float eased, int loop)
    {
        T from = _start, to = _end;
        for (int i = 0; i < loop; i++)
        {
            from = _ops.Add(from, _change);
            to = _ops.Add(to, _change);
        }
        var value = _ops.Lerp(from, to, eased);
        if (Snapping && _ops.Snap != null) value = _ops.Snap(value);
        _setter(value);
    }
}
