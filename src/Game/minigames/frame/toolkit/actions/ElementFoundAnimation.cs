/*
 * Shows a found element and fades it away again. Initialize hides the renderers; InvokeAction
 * starts the Play coroutine, which enables them at the large scale, shrinks them, holds them and
 * tweens their colour to clear. _busy covers the whole run and blocks a second one. The tweens are
 * collected in _runningTweens so that OnDestroy can stop those still playing.
 */
using System.Collections;
using BravikWorld.Engine;

namespace BravikWorld.Playables;

/// <summary>A found element zooms in from large, waits, then fades out; calls while it runs are ignored.</summary>
public class ElementFoundAnimation : Invokable
{
    [SerializeField] private float _startScale = 9f;
    [SerializeField] private float _endScale = 1f;
    [SerializeField] private float _scalingTime = 0.5f;
    [SerializeField] private float _fadingDelay = 1f;
    [SerializeField] private float _fadingTime = 1f;
    [SerializeField] private SpriteRenderer?[] _sprites = Array.Empty<SpriteRenderer?>();
    [SerializeField] private SvgRenderer?[] _svgRenderers = Array.Empty<SvgRenderer?>();
    private readonly List<Tween> _runningTweens = new();
    private bool _busy;

    public SpriteRenderer?[] Sprites { get => _sprites; set => _sprites = value ?? Array.Empty<SpriteRenderer?>(); }

    public SvgRenderer?[] SvgRenderers { get => _svgRenderers; set => _svgRenderers = value ?? Array.Empty<SvgRenderer?>(); }

    public bool IsBusy => _busy;

    public override void Initialize()
    {
        // Runs once, since a repeated call would hide an element that is being shown.
        if (IsInitialized) return;
        IsInitialized = true;
        foreach (var renderer in Renderers()) renderer.Enabled = false;
    }

    public override void InvokeAction()
    {
        if (!_busy) StartCoroutine(Play());
    }

    /// <summary>
    /// Evaluated afresh at each loop, so it follows lists replaced through the properties; empty
    /// slots are left out.
    /// </summary>
    private IEnumerable<Renderer> Renderers() => _sprites.Where(static r => r != null).Cast<Renderer>().Concat(_svgRenderers.Where(static r => r != null).Cast<Renderer>());

    private IEnumerator Play()
    {
        _busy = true;
        foreach (var renderer in Renderers())
        {
            renderer.Transform.LocalScale = Vector3.One * _startScale;
            renderer.Enabled = true;
            // OutBack overshoots its goal, so the scale dips a little below _endScale before it
            // settles.
            _runningTweens.Add(renderer.Transform.TweenScale(Vector3.One * _endScale, _scalingTime).SetEase(Ease.OutBack));
        }
        // Counted from the start of the zoom, so the full pause comes after it: 0.5 + 1 = 1.5
        // seconds by default.
        yield return new WaitForSeconds(_scalingTime + _fadingDelay);
        // All four channels are tweened, so the picture darkens towards black while its alpha
        // falls to 0.
        var clear = new Color(0f, 0f, 0f, 0f);
        foreach (var sprite in _sprites)
            if (sprite != null) _runningTweens.Add(FadeTo(() => sprite.Color, c => sprite.Color = c, sprite, clear));
        foreach (var svg in _svgRenderers)
            if (svg != null) _runningTweens.Add(FadeTo(() => svg.Color, c => svg.Color = c, svg, clear));
        yield return new WaitForSeconds(_fadingTime);
        // Keeps _busy on to the end of the frame in which the fade time runs out.
        yield return new WaitForEndOfFrame();
        _busy = false;
    }

    /// <summary>
    /// The setter checks the renderer at each step, because it may sit on another object that is
    /// destroyed during the fade.
    /// </summary>
    private Tween FadeTo(Func<Color> get, Action<Color> set, Renderer owner, Color end)
        => Tween.To(get, c => { if (EngineObject.IsAlive(owner)) set(c); }, end, _fadingTime).SetTarget(owner);

    protected override void OnDestroy()
    {
        foreach (var tween in _runningTweens)
            if (tween.IsActive && tween.IsPlaying) tween.Kill();
        _runningTweens.Clear();
    }
}
