namespace BravikWorld.Engine;

/// <summary>Fluent settings and callbacks for any tween; each returns the tween itself. Setting a callback replaces the previous one.</summary>
public static class TweenExtensions
{
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        if (!tween.Started && !tween.IsSequenced) tween.ForceDelay(seconds);
        return tween;
    }

    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.EaseValue = ease;
        tween.EaseCurve = null;
        return tween;
    }

    /// <summary>Back eases overshoot by <paramref name="overshoot"/> (1.70158 by default).</summary>
    public static T SetEase<T>(this T tween, Ease ease, float overshoot) where T : Tween
    {
        tween.Overshoot = overshoot;
        return tween.SetEase(ease);
    }

    /// <summary>Eases by a curve over its key range, read at progress 0..1.</summary>
    public static T SetEase<T>(this T tween, AnimationCurve curve) where T : Tween
    {
        tween.EaseCurve = curve;
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: for ever).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType? loopType = null) where T : Tween
    {
        if (tween.Started) return tween;
        tween.LoopsValue = loops < 0 ? -1 : Math.Max(1, loops);
        if (loopType.HasValue) tween.LoopTypeValue = loopType.Value;
        return tween;
    }

    /// <summary>With true, runs on unscaled time and goes on while the time scale is 0.</summary>
    public static T SetUpdate<T>(this T tween, bool ignoreTimeScale) where T : Tween
    {
        tween.IgnoreTimeScale = ignoreTimeScale;
        return tween;
    }

    public static T SetTimeScale<T>(this T tween, float timeScale) where T : Tween
    {
        tween.TimeScale = Math.Max(0f, timeScale);
        return tween;
    }

    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.AutoKill = autoKill;
        return tween;
    }

    /// <summary>
    /// Lets the engine reuse this object for a later tween once this one is dead (completed and auto-killed, or
    /// killed). Only for a creator that keeps no reference past the end, or keeps a <see cref="TweenHandle"/>
    /// instead: a kept reference would later point at another caller's tween. Delayed calls, value tweens and
    /// sequences are reused (a sequence hands back with it the recyclable tweens put in it); other kinds ignore it.
    /// </summary>
    public static T SetRecyclable<T>(this T tween, bool recyclable = true) where T : Tween
    {
        if (!tween.IsSequenced) tween.Recyclable = recyclable;
        return tween;
    }

    /// <summary>A handle on this life of the tween, which goes stale (inactive, killing nothing) once the object is reused.</summary>
    public static TweenHandle Handle(this Tween tween) => new(tween);

    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.Target = target;
        return tween;
    }

    public static T SetId<T>(this T tween, object? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>The end value is added to the start value.</summary>
    public static Tweener<TValue> SetRelative<TValue>(this Tweener<TValue> tween, bool relative = true)
    {
        if (!tween.Started) tween.Relative = relative;
        return tween;
    }

    /// <summary>The duration is read as units a second instead of seconds.</summary>
    public static Tweener<TValue> SetSpeedBased<TValue>(this Tweener<TValue> tween, bool speedBased = true)
    {
        if (!tween.Started) tween.SpeedBased = speedBased;
        return tween;
    }

    /// <summary>Rounds the values to whole units.</summary>
    public static Tweener<TValue> SetSnapping<TValue>(this Tweener<TValue> tween, bool snapping = true)
    {
        tween.Snapping = snapping;
        return tween;
    }

    /// <summary>Turns the target towards a point <paramref name="lookAhead"/> (a fraction of the path) ahead; 2D turns about z.</summary>
    public static PathTween SetLookAhead(this PathTween tween, float lookAhead, bool twoDimensional = true)
    {
        tween.LookAhead = Mathf.Clamp(lookAhead, 0f, 1f);
        tween.LookAhead2D = twoDimensional;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action? callback) where T : Tween { tween.StartCallback = callback; return tween; }

    public static T OnPlay<T>(this T tween, Action? callback) where T : Tween { tween.PlayCallback = callback; return tween; }

    public static T OnPause<T>(this T tween, Action? callback) where T : Tween { tween.PauseCallback = callback; return tween; }

    public static T OnUpdate<T>(this T tween, Action? callback) where T : Tween { tween.UpdateCallback = callback; return tween; }

    public static T OnStepComplete<T>(this T tween, Action? callback) where T : Tween { tween.StepCallback = callback; return tween; }

    public static T OnComplete<T>(this T tween, Action? callback) where T : Tween { tween.CompleteCallback = callback; return tween; }

    public static T OnKill<T>(this T tween, Action? callback) where T : Tween { tween.KillCallback = callback; return tween; }

    public static T OnRewind<T>(this T tween, Action? callback) where T : Tween { tween.RewindCallback = callback; return tween; }
}
