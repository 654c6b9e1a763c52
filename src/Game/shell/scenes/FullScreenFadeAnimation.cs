/*
 * Covers the screen with one graphic by fading its alpha to 1 and uncovers it by fading to 0. The
 * closing and opening calls share a closed flag: closing sets it, and ZoomOut acts only while it
 * is set. They go through Look, which replaces the running tween, and then raise their event, so
 * listeners of a timed fade run as it begins, not when it finishes.
 */
using System.Collections;
using BravikWorld.Core;
using BravikWorld.Engine;

namespace BravikWorld.Shell;

/// <summary>
/// The full-screen iris kept across scenes: closing, closing at once and opening raise their events; its own look
/// fades a full-screen graphic of the iris colour in and out.
/// </summary>
public sealed class FullScreenFadeAnimation : Behaviour
{
    private const string LogTag = "FullScreenFadeAnimation";

    [SerializeField] private UiEvent _zoomIn = new();
    [SerializeField] private UiEvent _zoomInInstantly = new();
    [SerializeField] private UiEvent _zoomOut = new();
    [SerializeField] private Graphic? _renderer;
    [SerializeField] private float _lookDuration = 0.4f;

    private bool _isZoomIn;
    private Tween? _lookTween;

    /// <summary>The iris of the persistent template holder, made from its template on first use; none without a holder.</summary>
    public static FullScreenFadeAnimation? Instance => DonotDestroyOnLoadTemplate.Instance?.GetInstanceByType<FullScreenFadeAnimation>();

    public bool IsZoomIn => _isZoomIn;

    public UiEvent OnZoomIn => _zoomIn;

    public UiEvent OnZoomInInstantly => _zoomInInstantly;

    public UiEvent OnZoomOut => _zoomOut;

    public const int SortingOrder = 29800;

    /// <summary>Without a graphic from its template, the iris makes its own full-screen one over the scenes.</summary>
    protected override void Awake()
    {
        if (!EngineObject.IsAlive(_renderer))
        {
            var canvas = UiBuilder.CreateCanvas("IrisCanvas", new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight));
            canvas.SortingOrder = SortingOrder;
            canvas.Transform.SetParent(Transform, false);
            var panel = UiBuilder.CreatePanel(canvas.Transform, "Iris", Color.White);
            panel.RectTransform.Stretch();
            _renderer = panel;
        }
        // Starts clear and lets pointer hits through, whichever graphic is in use.
        _renderer!.Color = WithAlpha(_renderer.Color, 0f);
        _renderer.RaycastTarget = false;
    }

    public void ZoomIn(Color color)
    {
        KezLogger.Log(LogTag, "ZoomIn " + Now());
        // A repeated call while closed changes neither colour nor tween and raises no event.
        if (_isZoomIn) return;
        _isZoomIn = true;
        SetColor(color);
        Look(1f, _lookDuration);
        _zoomIn.Invoke();
    }

    public void ZoomInInstantly(Color color)
    {
        KezLogger.Log(LogTag, "ZoomInInstantly " + Now());
        // The flag is not checked here: a call during a slow closing still jumps to full cover,
        // and the event is raised even when already closed.
        _isZoomIn = true;
        SetColor(color);
        Look(1f, 0f);
        _zoomInInstantly.Invoke();
    }

    public void ZoomOut(float delay)
    {
        KezLogger.Log(LogTag, "ZoomOut " + Now());
        if (!_isZoomIn) return;
        // Cleared before the delay, so a second ZoomOut during the wait is ignored.
        _isZoomIn = false;
        StopAllCoroutines();
        StartCoroutine(DelayZoomOut(delay));
    }

    public void ChangeBackgroundColor(Color color) => SetColor(color);

    public void DelayDestroy(float delay) => Destroy(GameObject, delay);

    protected override void OnDestroy()
    {
        KezLogger.Log(LogTag, "OnDestroy " + Now());
        _lookTween?.Kill();
    }

    private IEnumerator DelayZoomOut(float delay)
    {
        if (delay > 0f) yield return new WaitForSecondsRealtime(delay);
        Look(0f, _lookDuration);
        _zoomOut.Invoke();
        KezLogger.Log(LogTag, "DelayZoomOut " + Now());
    }

    private void SetColor(Color color)
    {
        if (!EngineObject.IsAlive(_renderer)) return;
        // Keeps the current alpha, so a colour change neither shows nor hides the iris.
        _renderer!.Color = new Color(color.R, color.G, color.B, _renderer.Color.A);
    }

    private void Look(float alpha, float duration)
    {
        // The earlier tween must stop first, or two fades would write the alpha at once.
        _lookTween?.Kill();
        if (!EngineObject.IsAlive(_renderer)) return;
        // Follows the target alpha, not the current one: hits are taken from the first moment of
        // closing and let through as soon as the opening fade starts, after any delay.
        _renderer!.RaycastTarget = alpha > 0f;
        if (duration <= 0f) _renderer.Color = WithAlpha(_renderer.Color, alpha);
        else _lookTween = _renderer.TweenFade(alpha, duration).SetUpdate(true);
    }

    private static Color WithAlpha(Color c, float a) => new(c.R, c.G, c.B, a);

    private static string Now() => Time.TimeSinceStart.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
