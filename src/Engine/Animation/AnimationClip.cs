using System.Runtime.CompilerServices;

namespace BravikWorld.Engine;

/// <summary>
/// Keyframed changes of an object's members over time, with events. Built in code or loaded by resource name
/// (its name is then the file's); the fields are the file format.
/// </summary>
public sealed class AnimationClip : DataAsset
{
    /// <summary>Seconds; 0 means the last key time.</summary>
    public float Length;
    public WrapMode WrapMode = WrapMode.Once;
    public float FrameRate = 60f;
    public List<AnimationCurveBinding> Curves = new();
    public List<ObjectCurveBinding> ObjectCurves = new();
    public List<AnimationEvent> Events = new();

    [NonSerialized] private ConditionalWeakTable<GameObject, ClipTargets>? _targets;

    public bool IsLooping => WrapMode is WrapMode.Loop or WrapMode.PingPong;

    public float EffectiveLength
    {
        get
        {
            if (Length > 0f) return Length;
            float last = 0f;
            foreach (var c in Curves) last = Math.Max(last, c.Curve.LastKeyTime);
            foreach (var o in ObjectCurves) foreach (var k in o.Keys) last = Math.Max(last, k.Time);
            foreach (var e in Events) last = Math.Max(last, e.Time);
            return last;
        }
    }

    /// <summary>The clip's own time for a play time, after its wrap mode.</summary>
    public float WrapTime(float time)
    {
        float length = EffectiveLength;
        if (length <= 0f) return 0f;
        return WrapMode switch
        {
            WrapMode.Loop => Mathf.Repeat(time, length),
            WrapMode.PingPong => Mathf.PingPong(time, length),
            _ => Mathf.Clamp(time, 0f, length),
        };
    }

    public void SetCurve(string path, string componentType, string property, AnimationCurve curve)
    {
        Curves.RemoveAll(c => c.Path == path && c.ComponentType == componentType && c.Property == property);
        Curves.Add(new AnimationCurveBinding { Path = path, ComponentType = componentType, Property = property, Curve = curve });
    }

    /// <summary>Sets every animated member of <paramref name="root"/> to its value at <paramref name="time"/> seconds.</summary>
    public void SampleAnimation(GameObject root, float time)
    {
        float t = WrapTime(time);
        var targets = TargetsOn(root);
        for (int i = 0; i < Curves.Count; i++) WriteCurve(root, targets, i, Curves[i].Curve.Evaluate(t));
        for (int i = 0; i < ObjectCurves.Count; i++) WriteObjectCurve(root, targets, i, ObjectCurves[i].Evaluate(t));
    }

    /// <summary>Binds every curve to its member on <paramref name="root"/> now, writing nothing, so the clip's first play there binds none.</summary>
    public void BindTargets(GameObject root)
    {
        var targets = TargetsOn(root);
        for (int i = 0; i < Curves.Count; i++)
        {
            var c = Curves[i];
            targets.Float(i).Bind(root, c.Path, c.ComponentType, c.Property);
        }
        for (int i = 0; i < ObjectCurves.Count; i++)
        {
            var o = ObjectCurves[i];
            targets.Object(i).Bind(root, o.Path, o.ComponentType, o.Property);
        }
    }

    /// <summary>The curves' bound targets on an animated object, bound on first use and kept while the object lives.</summary>
    internal ClipTargets TargetsOn(GameObject root)
    {
        _targets ??= new ConditionalWeakTable<GameObject, ClipTargets>();
        if (_targets.TryGetValue(root, out var targets)) return targets;
        targets = new ClipTargets();
        _targets.Add(root, targets);
        return targets;
    }

    internal void WriteCurve(GameObject root, ClipTargets targets, int index, float value)
    {
        var c = Curves[index];
        targets.Float(index).WriteFloat(root, c.Path, c.ComponentType, c.Property, value);
    }

    internal void WriteObjectCurve(GameObject root, ClipTargets targets, int index, object? value)
    {
        var o = ObjectCurves[index];
        targets.Object(index).WriteObject(root, o.Path, o.ComponentType, o.Property, value);
    }

    /// <summary>Calls the events passed when play time moves from <paramref name="from"/> (exclusive) to <paramref name="to"/> (inclusive); loops count each lap.</summary>
    internal void FireEvents(GameObject target, float from, float to, bool includeStart = false)
    {
        if (Events.Count == 0 || to < from || (to == from && !includeStart)) return;
        float length = EffectiveLength;
        if (!IsLooping || length <= 0f)
        {
            foreach (var e in Events)
                if ((e.Time > from || (includeStart && e.Time >= from)) && e.Time <= to) AnimationBinder.Invoke(target, e);
            return;
        }
        int firstLap = (int)MathF.Floor(from / length), lastLap = (int)MathF.Floor(to / length);
        for (int lap = firstLap; lap <= lastLap; lap++)
            foreach (var e in Events)
            {
                float at = lap * length + e.Time;
                if ((at > from || (includeStart && at >= from)) && at <= to) AnimationBinder.Invoke(target, e);
            }
    }
}
