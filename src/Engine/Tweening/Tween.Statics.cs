namespace BravikWorld.Engine;

public abstract partial class Tween
{
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => new(getter, setter, endValue, duration, TweenValueOps.Float);

    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration)
        => new(getter, setter, endValue, duration, TweenValueOps.Int);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => new(getter, setter, endValue, duration, TweenValueOps.Vector2);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => new(getter, setter, endValue, duration, TweenValueOps.Vector3);

    public static Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration)
        => new(getter, setter, endValue, duration, TweenValueOps.Vector4);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => new(getter, setter, endValue, duration, TweenValueOps.Color);

    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration)
        => new(getter, setter, endValue, duration, TweenValueOps.Quaternion);

    /// <summary>A tween of any value type, interpolated by <paramref name="ops"/>.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, TweenOps<T> ops)
        => new(getter, setter, endValue, duration, ops);

    /// <summary>Tweens a plain number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onValue"/>.</summary>
    public static Tweener<float> Value(float from, float to, float duration, Action<float> onValue)
    {
        float value = from;
        return new Tweener<float>(() => value, v => { value = v; onValue(v); }, to, duration, TweenValueOps.Float);
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds; kill the result to cancel.</summary>
    public static CallbackTween DelayedCall(float delay, Action callback, bool ignoreTimeScale = false)
    {
        var tween = new CallbackTween(delay).SetEase(Ease.Linear).OnComplete(callback);
        tween.IgnoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>A new, empty sequence; it plays from the next tween step.</summary>
    public static Sequence Sequence() => new();

    /// <summary>Kills every tween of <paramref name="target"/>, also inside sequences (which are killed whole); returns how many.</summary>
    public static int KillTarget(object target, bool complete = false)
    {
        int killed = 0;
        foreach (var tween in TweenManager.Current.Alive.ToArray())
        {
            if (!Equals(tween.Target, target) && !Equals(tween.Id, target) && !(tween is Sequence s && s.Contains(target))) continue;
            tween.Kill(complete);
            killed++;
        }
        return killed;
    }

    public static int KillAll(bool complete = false)
    {
        var alive = TweenManager.Current.Alive.ToArray();
        foreach (var tween in alive) tween.Kill(complete);
        return alive.Length;
    }

    /// <summary>Whether <paramref name="target"/> (or an id) has a live tween; with <paramref name="alsoPaused"/> false only playing ones count.</summary>
    public static bool IsTweening(object target, bool alsoPaused = false)
        => TweenManager.Current.Alive.Any(t => (Equals(t.Target, target) || Equals(t.Id, target)) && (alsoPaused || t.IsPlaying));

    /// <summary>Live top-level tweens and sequences.</summary>
    public static int ActiveCount => TweenManager.Current.Alive.Count();
}
