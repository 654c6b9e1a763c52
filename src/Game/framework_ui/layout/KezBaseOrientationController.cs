/*
 * Turns the screen to a requested orientation, one turn at a time per engine instance.
 * ChangeOrientation either completes at once, when no turn is needed or allowed, or starts
 * ChangeRoutine, which requests the turn, waits for the screen, forces it on a timeout, applies
 * the current scheme's permissions and hands the screen back to auto-rotation. The singleton and
 * its running task share a per-engine Holder. Callers may swap the scheme at any time; the routine
 * reads it only near its end.
 */
using System.Collections;
using BravikWorld.Engine;
using BravikWorld.Framework;
using BravikWorld.Framework.Runtime.Platforms;

namespace BravikWorld.FrameworkUI;

/// <summary>
/// The one service that turns the screen: it decides whether a change is needed, turns in a task that waits for the
/// device to follow, restores the allowed auto-rotations and tells subscribers before and after.
/// </summary>
public sealed class KezBaseOrientationController
{
    /// <summary>
    /// Seconds allowed for each of the two waits in ChangeRoutine, so a device that does not follow
    /// holds completion back by about two seconds, plus any configured delays.
    /// </summary>
    private const float OrientationTimeout = 1f;

    private static readonly PerEngineState<Holder> _holder = new();

    private readonly KezBaseOrientationSchemeBase _defaultOrientationScheme;
    private KezBaseOrientationSchemeBase _currentOrientationScheme;
    /// <summary>
    /// Cached platform answer, refreshed only when the instance is made or Initialize runs.
    /// </summary>
    private bool _runtimeOrientationChangeSupported;

    private KezBaseOrientationController()
    {
        PreviousScreenOrientation = Screen.Orientation;
        // The default scheme copies the screen's permissions here, before a turn made by this
        // class has switched some of them off.
        _defaultOrientationScheme = new KezBaseOrientationSchemeBase();
        _currentOrientationScheme = _defaultOrientationScheme;
    }

    /// <summary>Raised with the target before a change starts.</summary>
    public event Action<ScreenOrientation>? OnScreenOrientationWillChange;

    /// <summary>Raised with the target (as requested) when a change has finished.</summary>
    public event Action<ScreenOrientation>? OnScreenOrientationChanged;

    /// <summary>The screen orientation at the last change request.</summary>
    public ScreenOrientation PreviousScreenOrientation { get; private set; }

    public static KezBaseOrientationController Instance
    {
        get
        {
            var holder = _holder.Value;
            if (holder.Instance != null) return holder.Instance;
            holder.Instance = new KezBaseOrientationController();
            holder.Instance._currentOrientationScheme = holder.Instance._defaultOrientationScheme;
            holder.Instance._runtimeOrientationChangeSupported = IsRuntimeOrientationChangeSupported();
            return holder.Instance;
        }
    }

    /// <summary>The instance, if one was made (events are raised only through it).</summary>
    internal static KezBaseOrientationController? Existing => _holder.Value.Instance;

    // The running change task, or none.
    private static KezBaseTask? OrientationChangeTask
    {
        get => _holder.Value.Task;
        set => _holder.Value.Task = value;
    }

    /// <summary>
    /// The editor goes by the window's shape, where equal sides count as portrait; elsewhere the
    /// reported orientation decides.
    /// </summary>
    public bool IsLandscape => Application.IsEditor
        ? Screen.Width > Screen.Height
        : Screen.Orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    public void Initialize()
    {
        _currentOrientationScheme = _defaultOrientationScheme;
        _runtimeOrientationChangeSupported = IsRuntimeOrientationChangeSupported();
    }

    public void SetOrientationScheme(KezBaseOrientationSchemeBase? scheme)
    {
        if (scheme != null) _currentOrientationScheme = scheme;
    }

    public void RevertOrientationScheme() => _currentOrientationScheme = _defaultOrientationScheme;

    /// <summary>False in the editor and on the two education-tablet channels; true on iOS only with Metal.</summary>
    public static bool IsRuntimeOrientationChangeSupported()
    {
        if (Application.IsEditor) return false;
        // iOS builds render with Metal, the one graphics device that turns at run time.
        if (Application.Platform == RuntimePlatform.IPhonePlayer) return true;
        // Reached only outside the editor and iPhonePlayer, so the channel decides for the
        // remaining platforms.
        return KezBaseRuntimePlatformHelper.CurrentPlatform is not (BuBuGao or Hachi);
    }

    /// <summary>
    /// The old value is passed as the target before ChangeOrientation overwrites it with the
    /// current one, so a second call can lead back again.
    /// </summary>
    public void ChangeOrientationToPrevious(Action? onComplete, RotationChangeExtraConfig? extraConfig)
        => ChangeOrientation(PreviousScreenOrientation, onComplete, extraConfig);

    public void ChangeOrientation(ScreenOrientation target, Action? onComplete, RotationChangeExtraConfig? extraConfig)
    {
        // The && binds tighter than the ||, so IgnoreRotationRestrictions lifts the platform limit
        // but not the editor's.
        bool allowed = _runtimeOrientationChangeSupported || extraConfig is { IgnoreRotationRestrictions: true } && !Application.IsEditor;
        var current = Screen.Orientation;
        bool requiresChange = allowed && !CanKeepRotation(current, target, extraConfig?.TryKeepCurrentDirection ?? true);
        // Recorded even when no turn follows, and before the routine alters Screen.Orientation.
        PreviousScreenOrientation = current;
        EngineLog.Info($"<debug> KezBaseOrientationController.ChangeOrientation: target is {target}, current is {current}, requires change: {requiresChange}.");
        if (!requiresChange)
        {
            // Completion runs synchronously here, and neither event is raised.
            onComplete?.Invoke();
            return;
        }
        OnScreenOrientationWillChange?.Invoke(target);
        // The running turn is stopped first, so that two routines do not compete for the screen.
        OrientationChangeTask?.Stop();
        OrientationChangeTask = new KezBaseTask(ChangeRoutine(target, onComplete, extraConfig));
    }

    /// <summary>
    /// With keepDirection, both orientations of one axis count as equal: LandscapeRight satisfies a
    /// LandscapeLeft target, Portrait does not. Without it only an exact match avoids the turn.
    /// </summary>
    private static bool CanKeepRotation(ScreenOrientation current, ScreenOrientation target, bool keepDirection)
    {
        if (current == target) return true;
        if (!keepDirection) return false;
        return target switch
        {
            ScreenOrientation.Portrait => current == ScreenOrientation.PortraitUpsideDown,
            ScreenOrientation.PortraitUpsideDown => current == ScreenOrientation.Portrait,
            ScreenOrientation.LandscapeLeft => current == ScreenOrientation.LandscapeRight,
            ScreenOrientation.LandscapeRight => current == ScreenOrientation.LandscapeLeft,
            _ => false,
        };
    }

    private IEnumerator ChangeRoutine(ScreenOrientation target, Action? onComplete, RotationChangeExtraConfig? extraConfig)
    {
        if (extraConfig != null) yield return new WaitForSeconds(extraConfig.PreRotateDelay);
        KezOrientationHelper.ChangeOrientation(target);
        float timeLeft = OrientationTimeout;
        // Ends on a match or when the time is used up: at 0.25 s per frame without a match, four
        // frames bring timeLeft to 0 and the target is then assigned directly.
        while (Screen.Orientation != target && timeLeft > 0f)
        {
            timeLeft -= Time.DeltaTime;
            yield return null;
        }
        if (timeLeft <= 0f) Screen.Orientation = target;
        timeLeft = OrientationTimeout;
        while (Screen.Orientation != target && timeLeft > 0f)
        {
            timeLeft -= Time.DeltaTime;
            yield return null;
        }
        // The permissions must be in place before auto-rotation is switched on, and IsLandscape is
        // read only now so that it reflects the orientation reached.
        _currentOrientationScheme.UpdateAutoRotationSettings(IsLandscape, extraConfig);
        Screen.Orientation = ScreenOrientation.AutoRotation;
        if (extraConfig != null) yield return new WaitForSeconds(extraConfig.PostRotateDelay);
        // Cleared before the callbacks, so a handler that requests another turn keeps the task it
        // has just stored.
        OrientationChangeTask = null;
        OnScreenOrientationChanged?.Invoke(target);
        onComplete?.Invoke();
    }

    private sealed class Holder
    {
        public KezBaseOrientationController? Instance;
        public KezBaseTask? Task;
    }
}
