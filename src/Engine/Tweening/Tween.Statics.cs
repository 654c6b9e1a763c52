namespace BravikWorld.Engine;

public abstract partial class Tween
{
    public static Tweener<float> To(Func<float> getter, Action<float> setter, float endValue, float duration)
        => Tweener<float>.Make(getter, setter, endValue, duration, TweenValueOps.Float);

    public static Tweener<int> To(Func<int> getter, Action<int> setter, int endValue, float duration)
        => Tweener<int>.Make(getter, setter, endValue, duration, TweenValueOps.Int);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 endValue, float duration)
        => Tweener<Vector2>.Make(getter, setter, endValue, duration, TweenValueOps.Vector2);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 endValue, float duration)
        => Tweener<Vector3>.Make(getter, setter, endValue, duration, TweenValueOps.Vector3);

    public static Tweener<Vector4> To(Func<Vector4> getter, Action<Vector4> setter, Vector4 endValue, float duration)
        => Tweener<Vector4>.Make(getter, setter, endValue, duration, TweenValueOps.Vector4);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color endValue, float duration)
        => Tweener<Color>.Make(getter, setter, endValue, duration, TweenValueOps.Color);

    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion endValue, float duration)
        => Tweener<Quaternion>.Make(getter, setter, endValue, duration, TweenValueOps.Quaternion);

    /// <summary>A tween of any value type, interpolated by <paramref name="ops"/>.</summary>
    public static Tweener<T> To<T>(Func<T> getter, Action<T> setter, T endValue, float duration, TweenOps<T> ops)
        => Tweener<T>.Make(getter, setter, endValue, duration, ops);

    /// <summary>Tweens a plain number from <paramref name="from"/> to <paramref name="to"/>, handing each value to <paramref name="onValue"/>.</summary>
    public static Tweener<float> Value(float from, float to, float duration, Action<float> onValue)
    {
        float value = from;
        return new Tweener<float>(() => value, v => { value = v; onValue(v); }, to, duration, TweenValueOps.Float);
    }

    /// <summary>Calls <paramref name="callback"/> after <paramref name="delay"/> seconds; kill the result to cancel.</summary>
    public static CallbackTween DelayedCall(float delay, Action callback, bool ignoreTimeScale = false)
    {
        var tween = CallbackTween.Make(delay).SetEase(Ease.Linear).OnComplete(callback);
        tween.IgnoreTimeScale = ignoreTimeScale;
        return tween;
    }

    /// <summary>A new, empty sequence; it plays from the next tween step.</summary>
    public static Sequence Sequence() => Engine.Sequence.Make();

    /// <summary>Kills every tween of <paramref name="target"/>, also inside sequences (which are killed whole); returns how many.</summary>
    public static int KillTarget(object target, bool complete = false)
    {
        var manager = TweenManager.Current;
        var alive = manager.RentAliveSnapshot();
        int killed = 0;
        try
        {
            for (int i = 0; i < alive.Count; i++)
            {
                var tween = alive[i];
                if (!Equals(tween.Target, target) && !Equals(tween.Id, target) && !(tween is Sequence s && s.Contains(target))) continue;
                tween.Kill(complete);
                killed++;
            }
        }
        finally { manager.ReturnSnapshot(alive); }
        return killed;
    }

    public static int KillAll(bool complete = false)
    {
        var manager = TweenManager.Current;
        var alive = manager.RentAliveSnapshot();
        int count = alive.Count;
        try
        {
            for (int i = 0; i < count; i++) alive[i].Kill(complete);
        }
        finally { manager.ReturnSnapshot(alive); }
        return count;
    }

    /// <summary>Whether <paramref name="target"/> (or an id) has a live tween; with <paramref name="alsoPaused"/> false only playing ones count.</summary>
    public static bool IsTweening(object target, bool alsoPaused = false)
    {
        var tweens = TweenManager.Current.All;
        for (int i = 0; i < tweens.Count; i++)
        {
            var t = tweens[i];
            if (t.IsActive && !t.IsSequenced && (Equals(t.Target, target) || Equals(t.Id, target)) && (alsoPaused || t.IsPlaying)) return true;
        }
        return false;
    }

    /// <summary>Live top-level tweens and sequences.</summary>
    public static int ActiveCount
    {
        get
        {
            var tweens = TweenManager.Current.All;
            int count = 0;
            for (int i = 0; i < tweens.Count; i++)
                if (tweens[i].IsActive && !tweens[i].IsSequenced) count++;
            return count;
        }
    }
}
