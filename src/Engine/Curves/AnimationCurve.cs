namespace BravikWorld.Engine;

/// <summary>A value over time through keys joined by cubic Hermite segments with the keys' tangents.</summary>
[Serializable]
public sealed class AnimationCurve
{
    [SerializeField] private List<Keyframe> _keys = new();
    // The key list last put in time order; a list read from a file is sorted on first use.
    [NonSerialized] private List<Keyframe>? _orderedKeys;

    public WrapMode PreWrapMode = WrapMode.Clamp;
    public WrapMode PostWrapMode = WrapMode.Clamp;

    public AnimationCurve()
    {
        _orderedKeys = _keys;
    }

    public AnimationCurve(params Keyframe[] keys) : this()
    {
        foreach (var key in keys) AddKey(key);
    }

    /// <summary>The keys in time order (a copy; assign to replace them all).</summary>
    public Keyframe[] Keys
    {
        get { EnsureOrdered(); return _keys.ToArray(); }
        set
        {
            _keys.Clear();
            foreach (var key in value) AddKey(key);
        }
    }

    public int Length { get { EnsureOrdered(); return _keys.Count; } }

    public Keyframe this[int index] { get { EnsureOrdered(); return _keys[index]; } }

    /// <summary>Time of the last key (0 without keys).</summary>
    public float LastKeyTime { get { EnsureOrdered(); return _keys.Count == 0 ? 0f : _keys[^1].Time; } }

    public float FirstKeyTime { get { EnsureOrdered(); return _keys.Count == 0 ? 0f : _keys[0].Time; } }

    public static AnimationCurve Linear(float timeStart, float valueStart, float timeEnd, float valueEnd)
    {
        float slope = timeEnd == timeStart ? 0f : (valueEnd - valueStart) / (timeEnd - timeStart);
        return new AnimationCurve(new Keyframe(timeStart, valueStart, 0f, slope), new Keyframe(timeEnd, valueEnd, slope, 0f));
    }

    public static AnimationCurve EaseInOut(float timeStart, float valueStart, float timeEnd, float valueEnd)
        => new(new Keyframe(timeStart, valueStart), new Keyframe(timeEnd, valueEnd));

    public static AnimationCurve Constant(float timeStart, float timeEnd, float value)
        => new(new Keyframe(timeStart, value), new Keyframe(timeEnd, value));

    /// <summary>Adds a key in time order; a key at an existing time is refused and -1 returned.</summary>
    public int AddKey(Keyframe key)
    {
        EnsureOrdered();
        int index = 0;
        while (index < _keys.Count && _keys[index].Time < key.Time) index++;
        if (index < _keys.Count && _keys[index].Time == key.Time) return -1;
        _keys.Insert(index, key);
        return index;
    }

    public int AddKey(float time, float value) => AddKey(new Keyframe(time, value));

    public void RemoveKey(int index)
    {
        EnsureOrdered();
        _keys.RemoveAt(index);
    }

    public float Evaluate(float time)
    {
        EnsureOrdered();
        if (_keys.Count == 0) return 0f;
        if (_keys.Count == 1) return _keys[0].Value;
        float first = _keys[0].Time, last = _keys[^1].Time, span = last - first;
        if (time < first) time = Wrap(time, first, span, PreWrapMode);
        else if (time > last) time = Wrap(time, first, span, PostWrapMode);
        return EvaluateInside(Mathf.Clamp(time, first, last));
    }

    private void EnsureOrdered()
    {
        if (ReferenceEquals(_orderedKeys, _keys)) return;
        // Keys mostly come in order already (a copied curve too): then only the mark is set, without garbage.
        bool ordered = true;
        for (int i = 1; i < _keys.Count && ordered; i++) ordered = _keys[i - 1].Time < _keys[i].Time;
        if (ordered)
        {
            _orderedKeys = _keys;
            return;
        }
        var keys = _keys.OrderBy(static k => k.Time).ToList();
        _keys.Clear();
        foreach (var key in keys)
            if (_keys.Count == 0 || _keys[^1].Time != key.Time) _keys.Add(key);
        _orderedKeys = _keys;
    }

    private static float Wrap(float time, float first, float span, WrapMode mode)
    {
        if (span <= 0f) return first;
        return mode switch
        {
            WrapMode.Loop => first + Mathf.Repeat(time - first, span),
            WrapMode.PingPong => first + Mathf.PingPong(time - first, span),
            _ => time,
        };
    }

    private float EvaluateInside(float time)
    {
        int i = 0;
        while (i < _keys.Count - 2 && time > _keys[i + 1].Time) i++;
        var a = _keys[i];
        var b = _keys[i + 1];
        float dt = b.Time - a.Time;
        if (dt <= 0f || time >= b.Time) return b.Value;
        if (float.IsInfinity(a.OutTangent) || float.IsInfinity(b.InTangent)) return a.Value; // stepped key
        float t = (time - a.Time) / dt;
        float t2 = t * t, t3 = t2 * t;
        float h00 = 2f * t3 - 3f * t2 + 1f, h10 = t3 - 2f * t2 + t, h01 = -2f * t3 + 3f * t2, h11 = t3 - t2;
        return h00 * a.Value + h10 * dt * a.OutTangent + h01 * b.Value + h11 * dt * b.InTangent;
    }
}
