namespace BravikWorld.Engine;

/// <summary>
/// Tweens, intervals and callbacks laid out on one time line. Appending places at the end; joining places at
/// the insertion time of the last added item; a tween's own delay moves its place by the delay.
/// A sequence plays on creation; add everything in the same frame.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Item> _items = new();
    // Items of earlier lives of a recycled sequence, reused by the next.
    private readonly Stack<Item> _freeItems;
    private float _lastInsertTime;

    public Sequence() => _freeItems = new Stack<Item>();

    // Made for the pool: room for a short sequence's items (a bounce, say) from the start.
    private Sequence(bool forPool) : base(forPool) => _freeItems = new Stack<Item>(4);

    /// <summary>Puts sequences in the pool until it holds <paramref name="count"/>.</summary>
    internal static void Reserve(TweenManager manager, int count)
    {
        while (manager.PooledSequences < count) manager.PoolSequence(new Sequence(forPool: true));
    }

    /// <summary>An empty sequence, recycled when one waits in the pool.</summary>
    internal static Sequence Make()
    {
        var sequence = TweenManager.Current.TakeSequence();
        if (sequence == null) return new Sequence();
        sequence._lastInsertTime = 0f;
        return sequence;
    }

    /// <summary>Lets go of its items; recyclable tweens in it go back to their pools with it.</summary>
    private protected override void Recycle(TweenManager manager)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.Tween is { Recyclable: true, IsActive: false } child)
            {
                child.Parent = null;
                child.ReturnToPool(manager);
            }
            item.Tween = null;
            item.Callback = null;
            _freeItems.Push(item);
        }
        _items.Clear();
        _lastInsertTime = 0f;
        manager.PoolSequence(this);
    }

    private void AddItem(Tween? tween, Action? callback, float start, float end)
    {
        var item = _freeItems.Count > 0 ? _freeItems.Pop() : new Item();
        item.Tween = tween;
        item.Callback = callback;
        item.Start = start;
        item.End = end;
        _items.Add(item);
    }

    private sealed class Item
    {
        public Tween? Tween;
        public Action? Callback;
        public float Start;
        public float End;
    }

    internal override bool IsSequence => true;

    public Sequence Append(Tween tween) => Insert(DurationValue, tween);

    public Sequence Join(Tween tween) => Insert(_lastInsertTime, tween);

    public Sequence Prepend(Tween tween)
    {
        if (!CanAdd(tween)) return this;
        float shift = tween.DelayValue + ItemLength(tween);
        Shift(shift);
        return Insert(0f, tween);
    }

    /// <summary>Places <paramref name="tween"/> at <paramref name="time"/> seconds (plus its own delay).</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (!CanAdd(tween)) return this;
        float at = Math.Max(0f, time) + tween.DelayValue;
        tween.ClearDelayForSequence();
        if (tween.LoopsValue < 0) tween.LoopsValue = 1; // an endless loop would never let the sequence end
        tween.AutoKill = false;
        tween.Parent = this;
        float end = at + ItemLength(tween);
        AddItem(tween, null, at, end);
        _lastInsertTime = at;
        if (end > DurationValue) DurationValue = end;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        if (CanChange()) DurationValue += Math.Max(0f, seconds);
        return this;
    }

    public Sequence PrependInterval(float seconds)
    {
        if (CanChange()) Shift(Math.Max(0f, seconds));
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(DurationValue, callback);

    public Sequence PrependCallback(Action callback) => InsertCallback(0f, callback);

    public Sequence InsertCallback(float time, Action callback)
    {
        if (!CanChange()) return this;
        time = Math.Max(0f, time);
        AddItem(null, callback, time, time);
        if (time > DurationValue) DurationValue = time;
        return this;
    }

    private static float ItemLength(Tween tween) => tween.DurationValue * Math.Max(1, tween.LoopsValue);

    private void Shift(float shift)
    {
        foreach (var item in _items)
        {
            item.Start += shift;
            item.End += shift;
        }
        DurationValue += shift;
        _lastInsertTime += shift;
    }

    private bool CanChange()
    {
        if (Started)
        {
            EngineLog.Error("A sequence cannot change once it has started playing; build it in the frame you create it.");
            return false;
        }
        return IsActive;
    }

    private bool CanAdd(Tween tween)
    {
        if (!CanChange()) return false;
        if (tween == this || tween.IsSequenced || tween.Started || !tween.IsActive)
        {
            EngineLog.Error("Only a fresh tween that is in no other sequence can be added to a sequence.");
            return false;
        }
        return true;
    }

    protected override bool Startup() => true;

    internal override void ApplyMove(float from, float to, bool firstApply, bool fireCallbacks)
    {
        int fromLoop = LoopIndex(from), toLoop = LoopIndex(to);
        bool yoyo = LoopTypeValue == LoopType.Yoyo;
        if (to < from)
        {
            // Rewinding: children back to their starts, newest first, without callbacks.
            for (int i = _items.Count - 1; i >= 0; i--)
                if (_items[i].Tween is { Started: true } t) t.RewindSilently();
            if (to > 0f) ApplyMove(0f, to, true, false);
            return;
        }
        for (int loop = fromLoop; loop <= toLoop; loop++)
        {
            float a = loop == fromLoop ? from - loop * DurationValue : 0f;
            float b = loop == toLoop ? to - loop * DurationValue : DurationValue;
            bool loopStart = firstApply && loop == fromLoop;
            if (loop != fromLoop && !yoyo)
            {
                for (int i = _items.Count - 1; i >= 0; i--)
                    if (_items[i].Tween is { Started: true } t) t.GotoPosition(0f, false);
                loopStart = true;
            }
            if (yoyo && loop % 2 == 1) ApplyBackward(DurationValue - a, DurationValue - b, loopStart, fireCallbacks);
            else ApplyForward(a, b, loopStart, fireCallbacks);
            if (!IsActive) return;
        }
    }

    private void ApplyForward(float from, float to, bool loopStart, bool fireCallbacks)
    {
        // Items are only ever appended: the count taken here leaves out those added by a callback, as a copy would.
        int count = _items.Count;
        for (int i = 0; i < count; i++)
        {
            if (!IsActive) return;
            var item = _items[i];
            if (item.Callback != null)
            {
                bool crossed = (from < item.Start || (loopStart && from <= item.Start)) && item.Start <= to;
                if (crossed && fireCallbacks) Invoke(item.Callback);
                continue;
            }
            var tween = item.Tween!;
            if (to < item.Start) continue;
            if (from > item.End || (from == item.End && !loopStart && tween.Started)) continue;
            tween.GotoPosition(Math.Min(to, item.End) - item.Start, fireCallbacks);
        }
    }

    private void ApplyBackward(float from, float to, bool loopStart, bool fireCallbacks)
    {
        for (int i = _items.Count - 1; i >= 0; i--)
        {
            if (!IsActive) return;
            var item = _items[i];
            if (item.Callback != null)
            {
                bool crossed = (item.Start < from || (loopStart && item.Start <= from)) && to <= item.Start;
                if (crossed && fireCallbacks) Invoke(item.Callback);
                continue;
            }
            var tween = item.Tween!;
            if (to > item.End || from < item.Start) continue;
            tween.GotoPosition(Math.Max(to, item.Start) - item.Start, fireCallbacks);
        }
    }

    private static void Invoke(Action callback)
    {
        try { callback(); }
        catch (Exception e) { EngineLog.Exception(e); }
    }

    internal override void OnKilled()
    {
        foreach (var item in _items)
            if (item.Tween is { IsActive: true } t) t.KillSilently();
    }

    /// <summary>Whether the sequence holds a tween of <paramref name="target"/> (kill-by-target reaches inside).</summary>
    internal bool Contains(object target)
    {
        for (int i = 0; i < _items.Count; i++)
        {
            var tween = _items[i].Tween;
            if (tween != null && (Equals(tween.Target, target) || (tween is Sequence s && s.Contains(target)))) return true;
        }
        return false;
    }
}
